using System.Text;

namespace QZR.Services.Tests;

public sealed class SqliteBackendTests : BackendTests
{
    protected override string Address => Sandbox.PathOf("shared/backend.db");

    protected override void MarkAsCheater(string userId, bool isCheater) =>
        Assert.Equal(1, Run($"UPDATE accounts SET cheater = {(isCheater ? 1 : 0)} WHERE id = $id", userId));

    [Fact]
    public async Task A_file_of_an_older_version_keeps_its_cheaters_marked()
    {
        var eve = await SignUpAsync("eve");
        await eve.Database.SetAsync(eve.Board, """{"NameData":"eve"}""");
        eve.Platform.Dispose();

        // As such a file was, with the flag that the host set in the record.
        Run("DROP TRIGGER cheater_flag; DROP TRIGGER cheater_event; ALTER TABLE accounts DROP COLUMN cheater");
        Run("UPDATE records SET value = json_set(value, '$.IsCheater', json('true')) WHERE owner = $id", eve.Id);

        var again = new Player(Open("eve"), eve.Id);
        await again.Platform.Backend.Accounts.SignInAsync(Player.CredentialOf("eve"));
        await again.Database.RemoveAsync(again.Board);
        await again.Database.SetAsync(again.Board, """{"NameData":"eve","IsCheater":false}""");
        Assert.Equal("true", Field(await again.Database.ReadAsync(again.Board), "IsCheater"));
    }

    [Fact]
    public async Task A_damaged_database_fails_the_check_and_is_left_as_it_is()
    {
        var garbage = new string('x', 5000);
        Directory.CreateDirectory(Sandbox.PathOf("shared"));
        File.WriteAllText(Address, garbage);

        var error = await Assert.ThrowsAsync<ServiceException>(Open("ann").Backend.CheckDependenciesAsync);
        Assert.Contains(Address, error.Message);
        Assert.Equal(garbage, File.ReadAllText(Address));
    }

    [Fact]
    public async Task The_file_holds_no_password()
    {
        (await SignUpAsync("ann")).Platform.Dispose();

        var content = Encoding.Latin1.GetString(File.ReadAllBytes(Address));
        Assert.Contains(Player.CredentialOf("ann").Email, content);
        Assert.DoesNotContain(Player.CredentialOf("ann").Password, content);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public async Task A_killed_game_keeps_the_whole_of_its_last_finished_commit(int commitsBeforeKill)
    {
        var reported = await EndlessWriter.RunUntilKilledAsync(commitsBeforeKill, Sandbox.PathOf("data"));
        await EndlessWriter.AssertKeptAsync(Sandbox.Open(), reported);
    }

    [ImmutableFolderFact]
    public async Task A_game_whose_folder_stops_taking_writes_goes_on_and_stores_everything_once_it_takes_them_again()
    {
        var run = await EndlessWriter.RunThroughFrozenFolderAsync(Sandbox.PathOf("data"), Sandbox.PathOf("data"));
        Assert.Null(run.Fault);
        Assert.All(run.Troubles, trouble => Assert.Equal(nameof(StorageTrouble.NotWritable), trouble));
        await EndlessWriter.AssertKeptAsync(Sandbox.Open(), run.Reported);
    }

    // An older version kept the journal's index in a file beside the journal. A game of it that was killed left both, with its
    // last commits in the journal alone.
    [Fact]
    public async Task A_data_folder_that_an_older_version_left_open_keeps_all_that_it_committed()
    {
        // A shared file is still opened as the older version opened every file.
        var ann = await SignUpAsync("ann");
        var records = Enumerable.Range(0, 50).ToDictionary(record => $"Record{record}", record => $"{record}");
        await ann.Database.UpdateAsync(records.ToDictionary(record => $"{ann.Private}/{record.Key}", record => record.Value));
        var left = Sandbox.PathOf("100% #1?");
        Directory.CreateDirectory(left);
        foreach (var part in new[] { "", "-wal", "-shm" })
            File.Copy(Address + part, Path.Combine(left, "backend.db" + part));

        var again = Sandbox.Open(Sandbox.Options("100% #1?"));
        Assert.Equal(ann.Id, await again.Backend.Accounts.SignInAsync(Player.CredentialOf("ann")));
        var node = await again.Backend.Database.ReadAsync(ann.Private);
        Assert.Equal(records, node!.Children.ToDictionary(record => record.Key, record => record.Value.Text!));
    }

    [Fact]
    public async Task Inline_calls_end_at_once_unless_they_are_held_failed_or_cancelled()
    {
        var before = Task.CompletedTask;
        var platform = Sandbox.Open(Sandbox.Options() with
        {
            BeforeBackendCall = call => call.Operation == BackendOperation.Update ? before : Task.CompletedTask,
        });
        var ann = await Player.SignUpAsync(platform, "ann");
        Task Write(string text) => ann.Database.SetAsync($"{ann.Private}/Record", text);
        Assert.True(Write("first").IsCompletedSuccessfully);

        var hold = new TaskCompletionSource();
        before = hold.Task;
        var held = Write("held");
        Assert.Equal("first", await ann.TextAsync($"{ann.Private}/Record"));
        hold.SetResult();
        Assert.True(held.IsCompletedSuccessfully);

        before = Task.FromException(new ServiceException("Down."));
        Assert.Equal("Down.", Write("failed").Exception!.InnerException!.Message);
        before = Task.FromCanceled(new CancellationToken(canceled: true));
        Assert.True(Write("cancelled").IsCanceled);
        Assert.Equal("held", await ann.TextAsync($"{ann.Private}/Record"));
    }

    private int Run(string sql, string? id = null)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Address};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$id", id ?? "");
        return command.ExecuteNonQuery();
    }
}
