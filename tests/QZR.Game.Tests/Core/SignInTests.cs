/*
 * Checks how the anonymous account made at the first start is remembered, and what a later start
 * does when its credentials are moved, damaged or impossible to keep. Every test begins with a
 * booted game that has already signed in; it then alters the record, through Rewrite or directly
 * in the files, and starts again. Comparing UserId with _firstUser tells the same account from a
 * new one.
 */
using System.Text;
using QZR.Playtest;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

public sealed class SignInTests : IDisposable
{
    private readonly Driver _game = Driver.Boot();
    /// <summary>
    /// Relies on field order: initializers run from top to bottom, so the game has booted and
    /// signed in when the id is read.
    /// </summary>
    private readonly string _firstUser = UserId;

    private string Record => _game.Platform.Credentials.Read(nameof(QZRAuthData))!;

    private string ProtectedFile => _game.PathOf("credentials/QZRAuthData.protected");

    private string PlainFile => _game.PathOf("QZR.Core.QZRAuthData.QZRSave");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstStartsAccountIsKeptAndItsPasswordIsInNoFile()
    {
        var email = Hub.AuthManager.GetAuthInfo(QZRAuthType.Anonymous, QZRAuthDataType.Email)!.Value;
        var password = Hub.AuthManager.GetAuthInfo(QZRAuthType.Anonymous, QZRAuthDataType.Password)!.Value;
        // A letter, the first six characters of the device id and one to seven digits stand before
        // the at sign.
        Assert.Matches($@"^[a-zA-Z]{_game.Platform.Device.Id[..6]}\d{{1,7}}@[a-zA-Z]qzr\.invalid$", email);
        Assert.Matches(@"^[a-zA-Z]\d{5,6}$", password);
        Assert.Equal(
            $$"""{"AuthTypeDatas":[{"AuthType":1,"AuthInfos":[{"AuthDataType":1,"Value":"{{email}}"},"""
            + $$"""{"AuthDataType":2,"Value":"{{password}}"}]}]}""",
            Record);

        _game.Restart();
        Assert.Equal(_firstUser, UserId);
        _game.Quit();
        // Latin-1 maps each byte to one character, so binary files such as the database can be
        // searched as well.
        Assert.All(
            Directory.GetFiles(_game.DataFolder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(password, File.ReadAllText(file, Encoding.Latin1)));
    }

    [Fact]
    public void APlainRecordMovesIntoTheCredentialStore()
    {
        // Record reads from the credential store, so it is copied before the protected file is
        // deleted.
        File.WriteAllText(PlainFile, Record);
        File.Delete(ProtectedFile);
        _game.Restart();
        Assert.False(File.Exists(PlainFile));
        // The plain file is gone by now, so this second start can only sign in from the credential
        // store.
        _game.Restart();
        Assert.Equal(_firstUser, UserId);
    }

    [Theory]
    [InlineData("damaged store")]
    [InlineData("damaged plain file")]
    [InlineData("wrong password")]
    [InlineData("other kind")]
    public void ARecordThatDoesNotSignInNeverStartsANewAccount(string fault)
    {
        if (fault == "damaged store")
            File.WriteAllText(ProtectedFile, "damaged");
        if (fault == "wrong password")
            Rewrite("2,\"Value\":\"", "2,\"Value\":\"x");
        if (fault == "other kind")
            Rewrite("\"AuthType\":1", "\"AuthType\":3");
        if (fault == "damaged plain file")
        {
            // Cutting five characters off the end leaves JSON that cannot be parsed. The protected
            // file goes too, so that the plain one is the only record.
            File.WriteAllText(PlainFile, Record[..^5]);
            File.Delete(ProtectedFile);
        }

        // Twice, because a first failed start that replaced the record would let the second one
        // through with a new account.
        for (var start = 0; start < 2; start++)
            _game.StopsOn("SignInFailurePanel");
        Assert.Equal("", UserId);
    }

    [Fact]
    public void ARecordWithoutAPasswordGetsANewAccountInItsPlace()
    {
        // Turns the password entry into one of another type, so the record still parses but holds
        // no password.
        Rewrite("\"AuthDataType\":2", "\"AuthDataType\":3");
        _game.Restart();
        Assert.NotEqual(_firstUser, UserId);
        // Single shows that the new account replaced the old entry and was not added beside it.
        Assert.Equal(QZRAuthDataType.Password, Assert.Single(QZRJson.Read<QZRAuthData>(Record).AuthTypeDatas).AuthInfos[1].AuthDataType);
    }

    [Fact]
    public void AnAccountWhoseCredentialsCannotBeKeptIsNotPlayedOn()
    {
        File.Delete(ProtectedFile);
        // A directory at the ".new" path blocks the writing of new credentials, and with the old
        // ones deleted the start has to make an account it cannot keep.
        Directory.CreateDirectory(ProtectedFile + ".new");

        _game.StopsOn("SignInFailurePanel");

        Assert.Null(Hub.SaveDBManager);
    }

    /// <summary>
    /// The text to replace must match the stored JSON to the letter; without a match the record is
    /// written back unchanged and the test alters nothing.
    /// </summary>
    private void Rewrite(string from, string to) => _game.Platform.Credentials.Write(nameof(QZRAuthData), Record.Replace(from, to));
}
