/*
 * Runs SQL as the game's database role and checks which error the database answers with. Direct
 * access must fail for lack of privilege, while calls to the functions in schema qzr must fail
 * with a state of their own that starts with QZ. Each test gets a fresh instance, so the backend
 * address, the sandbox and Eve's open connection are made anew. Fails runs a statement on that
 * connection and returns its error, and Refused builds on it for function calls. An admin
 * connection reads or locks what Eve cannot.
 */
using Npgsql;

namespace QZR.Services.Tests;

/// <summary>Eve has the game's database role, an account of her own, and plain SQL.</summary>
[Collection(nameof(HostedBackend))]
public sealed class HostileRoleTests(HostedBackend hosted) : IDisposable
{
    private readonly Sandbox _sandbox = new();
    private readonly string _address = hosted.Emptied();
    private readonly NpgsqlConnection _eve = hosted.Server.ConnectAsGame();

    public void Dispose()
    {
        _eve.Dispose();
        _sandbox.Dispose();
    }

    /// <summary>
    /// The state must be the privilege error exactly. A syntax error or a missing table has another
    /// state and fails the test, so a statement here must keep naming things that exist.
    /// </summary>
    [Theory]
    [InlineData("SELECT password_hash FROM qzr_private.accounts")]
    [InlineData("SELECT hash FROM qzr_private.tokens")]
    [InlineData("SELECT value FROM qzr_private.records")]
    [InlineData("UPDATE qzr_private.documents SET content = '{}'")]
    [InlineData("INSERT INTO qzr_private.files VALUES ('x', 'x')")]
    [InlineData("SELECT qzr_private.issue_token('anyone')")]
    [InlineData("SELECT rolpassword FROM pg_authid")]
    [InlineData("SELECT pg_read_file('pg_hba.conf')")]
    [InlineData("COPY (SELECT 1) TO PROGRAM 'true'")]
    [InlineData("SET ROLE postgres")]
    [InlineData("ALTER FUNCTION qzr.read_config RESET search_path")]
    [InlineData("CREATE FUNCTION qzr.sign_in(varchar, varchar) RETURNS int RETURN 1")]
    [InlineData("CREATE TABLE public.hoard (value text)")]
    [InlineData("CREATE TEMP TABLE tokens (hash bytea, owner text)")]
    [InlineData("CREATE SCHEMA hoard")]
    [InlineData("SELECT lo_from_bytea(0, 'hoard')")]
    [InlineData("SELECT pg_logical_emit_message(false, 'hoard', 'hoard')")]
    [InlineData("SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE usename = 'qzr_game'")]
    public void Plain_sql_is_denied(string sql) => Assert.Equal(PostgresErrorCodes.InsufficientPrivilege, Fails(sql).SqlState);

    [Fact]
    public async Task The_functions_serve_only_the_owner_of_a_token()
    {
        var ann = await SignUpAsync();
        await ann.Database.SetAsync($"{ann.Private}/Record", "ann's");
        var (eve, token) = SignUpEve();
        using var admin = hosted.Server.ConnectAsAdmin();
        var storedToken = HostedBackend.Run(admin, $"SELECT encode(hash, 'hex') FROM qzr_private.tokens WHERE owner = '{ann.Id}'");

        // The last claim is Eve's own valid token: it proves who she is, and still must not open
        // Ann's paths.
        foreach (var claim in new[] { "NULL", "''", $"'{ann.Id}'", $"'{storedToken}'", $"'{token}'" })
        {
            Refused($"qzr.read_node({claim}, '{ann.Private}')");
            Refused($"qzr.remove_node({claim}, '{ann.Private}')");
            Refused($"qzr.update_records({claim}, '{{{ann.Public}/Record}}', '{{forged}}')");
        }

        // A comparison with NULL is neither true nor false, and must not pass for either.
        Refused($"qzr.sign_in('{Player.CredentialOf("ann").Email}', NULL)");
        Refused($"qzr.read_node('{token}', NULL)");
        Refused($"qzr.remove_node('{token}', NULL)");
        // One path with two values, then a null value, then a value of a million characters: the
        // token and path are Eve's own, so only the value can be at fault.
        Refused($"qzr.update_records('{token}', '{{users_data/{eve}/Record}}', '{{one,surplus}}')");
        Refused($"qzr.update_records('{token}', '{{users_data/{eve}/Record}}', '{{NULL}}')");
        Refused($"qzr.update_records('{token}', '{{users_data/{eve}/Record}}', ARRAY[repeat('x', 1000000)])");
        Assert.Equal("ann's", await ann.TextAsync($"{ann.Private}/Record"));
    }

    [Fact]
    public async Task Watching_a_players_call_shows_neither_token_nor_record()
    {
        var ann = await SignUpAsync();
        using var admin = hosted.Server.ConnectAsAdmin();
        // LOCK without a mode takes the strictest one and holds it until COMMIT, so Ann's write
        // stays visible as a waiting query.
        HostedBackend.Run(admin, "BEGIN; LOCK qzr_private.records");
        var write = ann.Database.SetAsync($"{ann.Private}/Record", "ann's");
        object? seen = null;
        // If the write ends unseen, the loop ends too, and the comparison below fails on null
        // instead of hanging.
        while (seen is null && !write.IsCompleted)
        {
            seen = HostedBackend.Run(_eve, "SELECT query FROM pg_stat_activity WHERE wait_event_type = 'Lock'");
        }

        HostedBackend.Run(admin, "COMMIT");
        await write;
        Assert.Equal("SELECT qzr.update_records($1, $2, $3)", seen);
    }

    [Fact]
    public void An_old_snapshot_does_not_get_round_the_quota()
    {
        var (eve, token) = SignUpEve();
        string Hoard(string name) => $"""
            SELECT qzr.update_records('{token}', array_agg('users_data/{eve}/{name}' || n), array_agg(repeat('x', 250000)))
            FROM generate_series(1, 16) n
            """;

        // A repeatable read transaction takes its snapshot at its first query, not at BEGIN, so
        // SELECT 1 fixes it before the accomplice writes.
        HostedBackend.Run(_eve, "BEGIN ISOLATION LEVEL REPEATABLE READ; SELECT 1");
        using var accomplice = hosted.Server.ConnectAsGame();
        HostedBackend.Run(accomplice, Hoard("First"));

        // Each call carries 16 values of 250,000 characters, 4,000,000 in all. The second must
        // fail as a conflict with the accomplice's commit, not succeed on what the old snapshot
        // shows.
        Assert.Equal(PostgresErrorCodes.SerializationFailure, Fails(Hoard("Second")).SqlState);
    }

    [Fact]
    public async Task Changing_the_roles_defaults_does_not_stop_other_players()
    {
        // Defaults of a role apply to sessions that start later, so Ann signs up after the change.
        HostedBackend.Run(_eve, """
            ALTER ROLE qzr_game SET default_transaction_read_only = on;
            ALTER ROLE qzr_game SET statement_timeout = 1;
            ALTER ROLE qzr_game SET local_preload_libraries = missing
            """);

        // The exception is recorded, not thrown, so that Rehost runs whatever became of the
        // sign-up.
        var failure = await Record.ExceptionAsync(SignUpAsync);
        hosted.Rehost();
        Assert.Null(failure);
    }

    private Task<Player> SignUpAsync() =>
        Player.SignUpAsync(_sandbox.Open(_sandbox.Options() with { Backend = _address, Inline = false }), "ann");

    private (string Id, string Token) SignUpEve()
    {
        var account = (string[])HostedBackend.Run(_eve, "SELECT ARRAY[player, token] FROM qzr.create_user('eve@x', 'password')")!;
        return (account[0], account[1]);
    }

    private PostgresException Fails(string sql) => Assert.Throws<PostgresException>(() => HostedBackend.Run(_eve, sql));

    /// <summary>
    /// Asking for the QZ prefix keeps a privilege or syntax error from passing as a refusal by the
    /// function itself.
    /// </summary>
    private void Refused(string call) => Assert.StartsWith("QZ", Fails($"SELECT * FROM {call}").SqlState);
}
