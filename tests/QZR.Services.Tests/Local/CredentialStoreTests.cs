/*
 * Checks that a stored secret is encrypted on disk, can still be read after its folder moves, and
 * fails loudly when damaged. The constructor writes one secret through a platform and closes it,
 * so each test opens the folder afresh and reads from disk.
 */
namespace QZR.Services.Tests;

public sealed class CredentialStoreTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public CredentialStoreTests()
    {
        using var platform = _sandbox.Open();
        platform.Credentials.Write("Auth", "hunter2");
    }

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void A_secret_is_stored_encrypted_for_the_user_alone_and_moves_with_its_folder()
    {
        foreach (var file in Directory.GetFiles(_sandbox.PathOf("data/credentials")))
        {
            Assert.DoesNotContain("hunter2", File.ReadAllText(file));
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }

        // Moving the whole folder shows that decryption depends on nothing tied to the old path.
        Directory.Move(_sandbox.PathOf("data"), _sandbox.PathOf("moved"));
        var credentials = _sandbox.Open(_sandbox.Options("moved")).Credentials;
        Assert.Equal("hunter2", credentials.Read("Auth"));
        Assert.Null(credentials.Read("Other"));
    }

    [Theory]
    [InlineData("*.protected", "")]
    [InlineData("*.protected", "not a record!")]
    [InlineData("*.xml", "<key")]
    [InlineData("*.xml", "<key/>")]
    [InlineData("*.xml", "<lost/>")]
    public void A_damaged_record_or_key_is_an_error_and_never_an_absent_record(string files, string damage)
    {
        // Single also demands that exactly one file matches, so the damage hits the only record or
        // key.
        File.WriteAllText(Directory.GetFiles(_sandbox.PathOf("data/credentials"), files).Single(), damage);
        Assert.Throws<ServiceException>(() => _sandbox.Open().Credentials.Read("Auth"));
    }
}
