/*
 * Follows one main-event result through a full disk, with the local backend and with a hosted one.
 * Play must run first, since it creates the server and the game that the rest of the test and
 * Dispose use. A first result is stored normally, a second is earned while nothing takes writes,
 * and once writes work again the backend calls are counted to see that it is sent a single time.
 */
using System.Runtime.Versioning;
using QZR.Gamelogic;
using QZR.Playtest;
using QZR.Playtest.Load;
using QZR.Services;
using static QZR.Game.Tests.Core.Probes;

namespace QZR.Game.Tests.Core;

/// <summary>A main-event result that cannot be stored is kept as the rest of the progress is, and stored once it can be.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class KeptResultTests : IDisposable
{
    private const int Level = 5;

    private readonly TroubledFolder _folder = new();
    private TempBackend? _server;
    private Driver _game = null!;

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
        _server?.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_result_earned_while_the_disk_is_full_is_told_and_stored_once_when_it_takes_writes_again(bool hosted)
    {
        Play(hosted);
        // A stored result to start from. The later 14,258 is lower, so finding it in the end shows
        // that the newest result replaces the old one and that the higher number does not win.
        _game.Game.MainEventManager.UpdateMainEventTable(Level, new() { TotalDamage = 17_923 });
        _game.Run(1);
        Assert.Equal(17_923, StoredDamage());

        // Hosted, the server is down too, so that only the disk could keep the result.
        _server?.Stop();
        _folder.Fill();
        var table = _game.Game.MainEventManager.UpdateMainEventTable(Level, new() { TotalDamage = 14_258 });
        // The returned table already holds the new result, although it could not be stored.
        Assert.Equal(14_258, table[UserId].TotalDamage);
        _game.RunUntil(() => _game.IsShown("SaveNotice"), "the notice", timeout: 20);
        Assert.Contains("the disk is full", _game.TextOf("SaveNotice/Headline"));
        Assert.False(_game.CloseWindow());
        Assert.Contains("main-event results", _game.TextOf("QuitQuestion/Losses"));
        _game.Tap("QuitQuestion/Close");
        _game.Run(10);

        var sent = new List<BackendCall>();
        // Only watches: returning null lets the call go on to the backend. It is set before the
        // server and the disk come back, so the first successful send is counted too.
        _game.BeforeBackendCall = call =>
        {
            if (call.Operation == BackendOperation.Update && call.Paths.Any(path => path.StartsWith("main_event/")))
                sent.Add(call);
            return null;
        };
        _server?.Start();
        _folder.Empty();
        _game.RunUntil(() => !_game.IsShown("SaveNotice"), "the notice to go", timeout: 20);
        // Time for a second send to show up, which would break the Single below.
        _game.Run(20);
        Assert.Single(sent);
        Assert.Equal(14_258, StoredDamage());

        // Whoever reads the standings from now on sees it.
        _game.Restart();
        Assert.Equal(14_258, _game.Game.MainEventManager.GetLevelLeaderBoard(Level)[UserId].TotalDamage);
    }

    private void Play(bool hosted)
    {
        _server = hosted ? new TempBackend() : null;
        // Without a server the options pass through unchanged, and the game uses its local
        // backend.
        _game = new Driver(new() { DataFolder = _folder.Path, Platform = options => _server?.Options(options) ?? options }).InLobbyAt(6);
    }

    private int? StoredDamage() => _game.Stored($"main_event/level_{Level}/{UserId}/{nameof(QZRMainEventData)}") is { } text
        ? QZRJson.Read<QZRMainEventData>(text).TotalDamage
        : null;
}
