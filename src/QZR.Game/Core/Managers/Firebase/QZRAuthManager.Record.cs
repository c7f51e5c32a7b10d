/*
 * Keeps the sign-in record in memory and in the credential store. LoadRecord fills _data, the
 * lookups read it, and SetAuthData changes it and writes the whole record back. Storage and JSON
 * errors travel up to TryStorage, which turns them into false and a FailureText.
 */
using System.Text.Json;
using QZR.Services;

namespace QZR.Core;

internal sealed partial class QZRAuthManager
{
    private QZRAuthData _data = new();

    private static CredentialStore Credentials => QZRManager.Platform.Credentials;

    public static AuthInfo? GetAuthInfo(AuthData? authData, QZRAuthDataType dataType) =>
        authData?.AuthInfos.Find(info => info?.AuthDataType == dataType);

    public AuthInfo? GetAuthInfo(QZRAuthType authType, QZRAuthDataType dataType) => GetAuthInfo(GetAuthData(authType), dataType);

    public AuthData? GetAuthData(QZRAuthType authType) => _data.AuthTypeDatas.Find(entry => entry?.AuthType == authType);

    public string GetGoogleEmail() => GetValue(QZRAuthType.Google, QZRAuthDataType.Email);

    public string GetGooglePlayName() => GetValue(QZRAuthType.GooglePlayGames, QZRAuthDataType.Name);

    /// <summary>
    /// Replaces the infos of an entry whose type is already present, because GetAuthData returns
    /// the first match and would not reach a second one. Null changes and writes nothing.
    /// </summary>
    public void SetAuthData(AuthData? authData)
    {
        if (authData is null)
            return;
        if (GetAuthData(authData.AuthType) is { } entry)
            entry.AuthInfos = authData.AuthInfos;
        else
            _data.AuthTypeDatas.Add(authData);
        WriteRecord();
    }

    /// <summary>
    /// Other exception types pass through to the caller.
    /// </summary>
    private bool TryStorage(Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error is ServiceException or JsonException)
        {
            // The JSON reader's own message may quote the record.
            var cause = error is ServiceException ? error.Message : "The sign-in record cannot be read.";
            FailureText = QZRTroubleWords.SignInRecord(error);
            Console.Error.WriteLine(cause);
            QZRManager.Instance.CrashManager.LogExceptionHandling(cause);
            return false;
        }
    }

    private string GetValue(QZRAuthType authType, QZRAuthDataType dataType) => GetAuthInfo(authType, dataType)?.Value ?? "";

    private void WriteRecord() => Credentials.Write(nameof(QZRAuthData), QZRJson.Write(_data));

    // An unreadable record throws and stays where it is: read as absent, it would start a new account.
    private void LoadRecord()
    {
        var files = QZRManager.Instance.SaveManager;
        if (Credentials.Read(nameof(QZRAuthData)) is { } stored)
        {
            _data = QZRJson.Read<QZRAuthData>(stored);
        }
        else if (files.Read<QZRAuthData>() is { } plain)
        {
            // Must come before WriteRecord, which serialises _data and not the record just read.
            _data = plain;
            WriteRecord();
        }

        // Reached only if reading or writing the store did not throw, so a failed move leaves the
        // plain file in place.
        files.Load<QZRAuthData>(plain =>
        {
            // Compared as JSON because these classes have no value equality. A plain file that
            // differs from the record in memory is kept.
            if (plain != null && QZRJson.Write(plain) == QZRJson.Write(_data))
                files.Delete<QZRAuthData>();
        });
    }
}
