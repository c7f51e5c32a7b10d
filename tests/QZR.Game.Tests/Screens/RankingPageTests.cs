/*
 * Checks the ranking page with rivals made up for each test: places, names, icons and the weekly
 * reward. Open enters the lobby at level 9, adds the rivals and opens the page, so a rival's level
 * decides whether it stands above or below the player. The player appears twice, as an entry on
 * the podium or in the rows and in the strip with the own place. Entries end at place 100, but the
 * strip goes on.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.GamePlay.UI.Core;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class RankingPageTests : IDisposable
{
    private readonly Driver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    /// <summary>
    /// A null for own means that the place is past the hundredth, so no entry is marked. 999 rivals
    /// ahead make the player 1000th, which the strip writes as 999+.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1", "Place 1")]
    [InlineData(1, 0, "2", "Place 2")]
    [InlineData(49, 100, "50", "Places")]
    [InlineData(119, 30, "120", null)]
    [InlineData(998, 5, "999", null)]
    [InlineData(999, 0, "999+", null)]
    public void The_podium_and_the_rows_hold_the_first_hundred_and_the_strip_the_true_place(
        int ahead, int behind, string place, string? own)
    {
        var players = ahead + 1 + behind;
        Open([.. Enumerable.Repeat(Rival("Ahead", 20), ahead), .. Enumerable.Repeat(Rival("Behind", 2), behind)]);

        Assert.Equal((place, "9"), (_game.TextOf("Own place/Place"), _game.TextOf("Own place/Score")));
        // The podium has three stands: a lone player leaves two vacant, and rows start only with a
        // fourth player.
        Assert.Equal(Math.Max(0, 3 - players), _game.FindAll("Vacant").Count());
        Assert.Equal(players <= 3, _game.IsShown("No rows"));
        // The podium takes the first three places, so 150 players give the rows 4 to 100.
        Assert.Equal(Enumerable.Range(1, Math.Min(players, 100)).Skip(3).Select(row => $"{row}"), Texts("Places/Place"));
        Assert.Equal(own is null ? 0 : 1, _game.FindAll("Podium/Own").Concat(_game.FindAll("Places/Own")).Count());
        Assert.True(own is null || _game.IsShown($"{own}/Own"));

        Assert.False(_game.IsShown("Start"));
        _game.Tap("Leaderboard/Back");
        Assert.Equal((true, false), (_game.IsShown("Start"), _game.IsShown("Standings")));
    }

    [Fact]
    public void No_name_can_restyle_or_leave_its_box()
    {
        // Markup, control characters, great length and no name at all. Given twice, they make
        // eight rivals, enough to fill the podium and go on into the rows.
        string[] names = ["<size=900%><#FF0000>Huge", "a\nb\u202Ec\0", new('W', 1500), null!];
        Open([.. names.Concat(names).Select(name => Rival(name, 20))]);

        var labels = _game.FindAll("Leaderboard/Name").Select(node => node.Get<Label>()!).ToArray();
        // Eight rivals, the player's entry and the player's strip.
        Assert.Equal(10, labels.Length);
        foreach (var label in labels)
        {
            // Each glyph must start inside the label's box, measured one unit right of its origin,
            // and have the label's own colour, which a colour tag in the name would have changed.
            Assert.All(label.Glyphs.ToArray(), glyph =>
                Assert.True(label.Owner.Rect!.Box.Contains(glyph.Origin + Vector2.UnitX) && glyph.Color == label.Color, label.Text));
        }
    }

    [Fact]
    public void A_rival_whose_name_shows_nothing_stands_as_a_player_of_that_place_and_a_missing_icon_leaves_the_image_empty()
    {
        // Falling levels fix the places: the first nameless rival is 1st, on the podium, and the
        // second is 5th, in the rows. The second one's name has characters in it, but none that
        // show.
        Open(
        [
            new() { NameData = null!, IconTypeData = QZRIconType.None, BestLevelData = 20 },
            Rival("A", 19), Rival("B", 18), Rival("C", 17),
            new() { NameData = " \u200D\u3164\u202E ", IconTypeData = QZRIconType.KnightIcon, BestLevelData = 16 },
            new() { NameData = "Dee", IconTypeData = (QZRIconType)99, BestLevelData = 15 },
        ]);

        // Grouping comes first because a dictionary would throw if two entries had the same name.
        var entries = _game.FindAll<QZRRankedPlayerComponent>().GroupBy(entry => entry._playerNameText.Text).ToDictionary(group => group.Key, group => group.First());
        Assert.Superset(new HashSet<string> { "Player 1", "Player 5", "Dee" }, entries.Keys.ToHashSet());
        Assert.Equal([null, "KnightIcon", null], new[] { "Player 1", "Player 5", "Dee" }.Select(name =>
            entries[name]._iconImage is { Enabled: true, Sprite: { } sprite } ? sprite.Name : null));
    }

    /// <summary>
    /// With nobody ahead the player's entry is on the podium; with three ahead it is the first of
    /// the rows.
    /// </summary>
    [Theory]
    [InlineData(0, "Place 1")]
    [InlineData(3, "Places")]
    public void The_own_entries_follow_a_new_name_and_icon_and_nobody_else_does(int ahead, string entry)
    {
        Open([.. Enumerable.Repeat(Rival("Ahead", 20), ahead)]);
        _game.Tap("Open profile");
        _game.Tap("Change icon");
        _game.Tap(_game.FindAll("Icon tile").Last());
        _game.Tap("Choose an icon/Close");
        // The line break submits the name while the profile is still open.
        _game.Type("Player name", "Merlin\n");

        Assert.Equal([.. Enumerable.Repeat("Ahead", ahead), "Merlin", "Merlin"], Texts("Leaderboard/Name").Order());
        Assert.Equal("UndeadKingIcon", _game.Find<Image>($"{entry}/Icon").Sprite!.Name);
    }

    [Fact]
    public void When_the_week_turns_the_row_of_the_place_held_pays_once()
    {
        // A Sunday, 90 seconds before the week ends at midnight, which the timer rounds down to
        // 1m.
        _game.Calendar.Now = new DateTime(2026, 3, 8, 23, 58, 30);
        Open([.. Enumerable.Repeat(Rival("Ahead", 20), 4)]);
        _game.Tap("Week rewards");
        Assert.Equal(("1m", false, false), (_game.TextOf("Week timer"), _game.IsShown("Claim"), _game.IsShown("Week rewards/Dot")));

        // 95 steps of 1.01 seconds make about 96, enough to pass midnight by a few seconds.
        for (var second = 0; second < 95; second++)
            _game.StepBy(1.01);
        Assert.Equal(("6d 23h 59m", true), (_game.TextOf("Week timer"), _game.IsShown("Week rewards/Dot")));
        // Four rivals ahead put the player 5th, so the row for places 4 to 10 is the one due.
        Assert.Equal("4-10", Assert.Single(_game.FindAll("Ranking Rewards/Due")).Parent!.Find("Places")!.Get<Label>()!.Text);
        var claim = _game.PointOf(_game.Find("Ranking Rewards/Claim"));
        _game.Tap(claim);
        _game.Tap(claim);
        _game.Run(1);
        _game.Tap("Collect rewards");

        var gems = _game.Game.LeaderBoardManager.GetScoreHelpers(5)!.Single(reward => reward.ScoreType == QZRScoreType.Gem);
        // The whole gem balance must equal one reward for place 5; a second payment from the
        // double tap would show here.
        Assert.Equal(gems.ScoreAmount, _game.Game.ScoreManager.GetScore(QZRScoreType.Gem));
        Assert.False(_game.IsShown("Ranking Rewards/Claim") || _game.IsShown("Week rewards/Dot"));
        _game.Tap("Ranking Rewards/Close");
        _game.Tap("Leaderboard/Back");
        Assert.False(_game.IsShown("Ranking/Dot"));
        Assert.True(_game.Restart(TimeSpan.FromDays(7)).IsShown("Ranking/Dot"));
    }

    private static QZRLeaderBoardData Rival(string name, int level) =>
        new() { NameData = name, IconTypeData = QZRIconType.MageIcon, BestLevelData = level };

    private void Open(QZRLeaderBoardData[] rivals)
    {
        _game.InLobbyAt(9).AmongRivals(rivals).Tap("Ranking");
        _game.Run(0.5f);
    }

    private IEnumerable<string> Texts(string path) => _game.FindAll(path).Select(node => node.Get<Label>()!.Text);
}
