using System.Security.Cryptography;
using QZR.Services;

namespace QZR.Core;

/// <summary>Signs the player in without a screen: the first start creates an account whose credentials the device keeps.</summary>
internal sealed partial class QZRAuthManager
{
    private const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string EmailDomain = "qzr.invalid";
    private const string GameServicesPage = "https://play.google.com/store/apps/details?id=com.google.android.play.games";

    /// <summary>For a sign-in with Apple, which this platform never starts.</summary>
    internal Routine? _appleAuthCoroutine = null;

    private readonly IAccounts _firebaseAuth = QZRManager.Platform.Backend.Accounts;

    public QZRAuthManager(Action<bool> onCompleteAuth)
    {
        if (TryStorage(LoadRecord))
            Login(onCompleteAuth);
        else
            onCompleteAuth(false);
    }

    public bool IsSwitchedAccount => false;

    /// <summary>Why sign-in failed, in the player's words, where the game can tell; null otherwise.</summary>
    public string? FailureText { get; private set; }

    public static string GenerateUniqueEmail()
    {
        var letters = RandomNumberGenerator.GetString(Letters, 2);
        return $"{letters[0]}{QZRManager.Platform.Device.Id[..6]}{RandomNumberGenerator.GetInt32(1, 1_000_001)}@{letters[1]}{EmailDomain}";
    }

    /// <summary>Short, but of no use without the random e-mail address, which is kept as secret and which no backend shows.</summary>
    public static string GenerateRandomPassword() =>
        RandomNumberGenerator.GetString(Letters, 1) + RandomNumberGenerator.GetInt32(10_000, 1_000_000);

    public static string GenerateRawNonce()
    {
        const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        return new([.. RandomNumberGenerator.GetBytes(32).Select(value => Alphabet[value % Alphabet.Length])]);
    }

    public static void OpenGooglePlayGamesPage() => QZRManager.Platform.Device.OpenUrl(GameServicesPage);

    /// <summary>Empty while nobody is signed in.</summary>
    public string GetFirebaseUserId() => _firebaseAuth.CurrentUserId ?? "";

    /// <summary>Only anonymous accounts can sign in here; a record of any other kind is answered with false and left as it is.</summary>
    public void Login(Action<bool> onComplete)
    {
        if (_data.AuthTypeDatas is [] or [{ AuthType: QZRAuthType.Anonymous }, ..])
            AnonymousLogin(onComplete);
        else
            onComplete(false);
    }

    public void HandleSignInResult(bool success, Credential? credential, Action<bool> onComplete) =>
        FirebaseSignInWithCredential(success ? credential : null, onComplete);

    public void FirebaseSignInWithCredential(Credential? credential, Action<bool> onComplete)
    {
        if (credential is null)
            onComplete(false);
        else
            App.Current.Continue(_firebaseAuth.SignInAsync(credential), signIn => onComplete(GaveUser(signIn, withStoredCredentials: true)));
    }

    private bool GaveUser(Task<string> request, bool withStoredCredentials = false)
    {
        if (!request.IsCompletedSuccessfully)
        {
            // The panel tells the player what it means; what the backend said goes to the log.
            var said = $"Sign-in failed. {request.FailureText()}";
            Console.Error.WriteLine(said);
            QZRManager.Instance.CrashManager.LogExceptionHandling(said);

            FailureText = QZRTroubleWords.SignIn(request.Exception, withStoredCredentials);
        }

        return request is { IsCompletedSuccessfully: true, Result.Length: > 0 };
    }

    private void AnonymousLogin(Action<bool> onComplete)
    {
        var email = GetValue(QZRAuthType.Anonymous, QZRAuthDataType.Email);
        var password = GetValue(QZRAuthType.Anonymous, QZRAuthDataType.Password);
        if (email != "" && password != "")
            SigninAnonymous(onComplete, email, password);
        else
            CreateAnonymous(onComplete, GenerateUniqueEmail(), GenerateRandomPassword());
    }

    private void SigninAnonymous(Action<bool> onComplete, string email, string password) =>
        FirebaseSignInWithCredential(new Credential(email, password), onComplete);

    private void CreateAnonymous(Action<bool> onComplete, string email, string password)
    {
        var entry = new AuthData
        {
            AuthType = QZRAuthType.Anonymous,
            AuthInfos =
            [
                new AuthInfo { AuthDataType = QZRAuthDataType.Email, Value = email },
                new AuthInfo { AuthDataType = QZRAuthDataType.Password, Value = password },
            ],
        };

        // Progress on an account whose credentials could not be kept would be lost at the next start, so that fails too.
        App.Current.Continue(
            _firebaseAuth.CreateUserAsync(new Credential(email, password)),
            creation => onComplete(GaveUser(creation) && TryStorage(() => SetAuthData(entry))));
    }
}
