/*
 * Checks the windows opened from the lobby's profile and settings buttons: renaming, icons,
 * statistics, switches and gift codes. Names get the most care, since a character on screen can be
 * many UTF-16 units long, and a stored name may be broken in the middle of one. Tests act through
 * the driver, then reopen the window or restart the game to see what was kept. AssertDrawnAs
 * compares what a label draws, which may differ from the text it holds.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class ProfileTests : IDisposable
{
    private readonly Driver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    /// <summary>
    /// Pairs of what is typed and what is kept. The limit of 16 counts characters as seen, not
    /// units: the 16 families that are kept take 176 units.
    /// </summary>
    public static TheoryData<string, string> LongNames => new()
    {
        { new string('a', 16) + "Xe\u0301\u0301\u0301\u0301", new string('a', 16) },
        { Families(17), Families(16) },
        { Paste, "Legendéß漢مرحباनम" },
        // Each of these is as large as a character may be: the leaderboard's record holds ten of them.
        { Towers(16), Towers(10) },
    };

    /// <summary>A paste whose first 128 units are what an older version of the name box kept of it.</summary>
    private static string Paste { get; } = "Legendéß漢مرحباनम" + string.Concat(Enumerable.Repeat("\u094D\u0947", 2491));

    /// <summary>
    /// A null for typed means that the first name is typed again, and a null for saved that no
    /// rename happens. One visible character is too few, even if it takes several units as a flag
    /// does, and blanks around it don't help. Markup counts as plain text: the 9 characters of the
    /// tag and the 7 of "A name " make 16.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongNames), DisableDiscoveryEnumeration = true)]
    [InlineData(" x ", null)]
    [InlineData(null, null)]
    [InlineData(" ab ", " ab ")]
    [InlineData(" 🇩🇪 ", null)]
    [InlineData("e\u0301", null)]
    [InlineData("🇩🇪🇯🇵🇧🇷🇮🇳🇰🇷🇹🇭🇮🇱🇪🇬🇨🇳🇲🇽🇩🇪🇯🇵🇧🇷🇮🇳🇰🇷🇹🇭🇮🇱🇪🇬🇨🇳🇲🇽", "🇩🇪🇯🇵🇧🇷🇮🇳🇰🇷🇹🇭🇮🇱🇪🇬🇨🇳🇲🇽🇩🇪🇯🇵🇧🇷🇮🇳🇰🇷🇹🇭")]
    [InlineData("<#FF0000>A name far too long", "<#FF0000>A name ")]
    public void Closing_the_profile_renames_once(string? typed, string? saved)
    {
        _game.InLobbyAt(3).Tap("Open profile");
        var first = _game.Find<TextField>("Player name").Text;
        _game.Type("Player name", typed ?? first);
        _game.Tap("Profile/Backdrop");

        _game.InLobbyAt(3).Tap("Open profile");
        var field = _game.Find<TextField>("Player name");
        Assert.Equal((saved ?? first, saved is null, true), (field.Text, _game.IsShown("Rename"), field.Label.IsPlain));
        // If the first name was saved, the rename is used up and the field must refuse this text.
        // If not, the rename is still there and the text stays.
        _game.Type(field, "Second try");
        Assert.Equal(saved ?? "Second try", field.Text);
    }

    /// <summary>
    /// The player holds the broken name at this index, while the rivals hold all three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_name_that_an_older_version_kept_broken_is_drawn_whole_everywhere_and_stays_until_renamed(int own)
    {
        // The second name is 128 units long too: 11 families of 11 units make 121, and the
        // unfinished one adds 7.
        string[] broken = [Paste[..128], Families(11) + "👨\u200D👩\u200D\u200D", "Merlin\uFFFD"];
        string[] whole = ["Legendéß漢مرحباनम", Families(11), "Merlin"];
        _game.InLobbyAt(9, game =>
        {
            game.LeaderBoardManager.GetPlayerData().NameData = broken[own];
            game.LeaderBoardManager.GetPlayerData().SaveLeaderBoardDB();
        }).AmongRivals([.. broken.Select(name => new QZRLeaderBoardData { NameData = name, BestLevelData = 2 })]);

        _game.Tap("Open profile");
        AssertDrawnAs(whole[own], _game.Find<TextField>("Player name").Label);
        _game.Tap("Profile/Backdrop");
        var board = _game.Game.LeaderBoardManager;
        // Opening and closing the profile without typing must neither repair the stored name nor
        // spend the free rename.
        Assert.Equal((broken[own], false), (board.GetPlayerData().NameData, board.GetPersonalData().UsedFreeChangeName));

        _game.Tap("Ranking");
        _game.Run(0.5f);
        var labels = _game.FindAll("Leaderboard/Name").Select(node => node.Get<Label>()!).ToArray();
        // The three rivals have one label each and the player has two: the entry on the board and
        // the strip with the own place.
        Assert.Equal(5, labels.Length);
        foreach (var label in labels)
            AssertDrawnAs(whole[Array.IndexOf(broken, label.Text)], label);
    }

    [Fact]
    public void The_profile_shows_the_record_and_a_chosen_icon_everywhere_and_for_good()
    {
        _game.InLobbyAt(3, game =>
        {
            game.LeaderBoardManager.SetPlayerIcon(QZRIconType.ArcherIcon);
            game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, 12_345);
            // Spending must not lower the gems earned, which stay at 12,345 while the balance
            // drops to 345.
            game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, -12_000);
            game.SpawnManager.AddWin();
            game.SpawnManager.AddWin();
            game.SpawnManager.AddLose();
        }).Tap("Open profile");
        string[] statistics = ["Rank", "Gems earned", "Battles", "Victories", "Defeats"];
        Assert.Equal(["1", "12,345", "3", "2", "1"], statistics.Select(name => _game.TextOf($"Profile/{name}")));

        _game.Tap("Change icon");
        var tiles = _game.FindAll("Icon tile").ToArray();
        Assert.Same(tiles[0], Assert.Single(_game.FindAll("Icon tile/Selected")).Parent);
        _game.Step();
        _game.Tap(tiles[3]);
        Assert.Same(tiles[3], Assert.Single(_game.FindAll("Icon tile/Selected")).Parent);
        Assert.Equal(("MageIcon", "MageIcon"), (IconOf("Change icon"), IconOf("Open profile")));
        _game.Restart();
        Assert.Equal("MageIcon", IconOf("Open profile"));
    }

    [Fact]
    public void A_switch_outlasts_a_restart_and_the_terms_open_without_a_web_page()
    {
        _game.InLobbyAt(3).Tap("Open settings");
        _game.Step();
        _game.Tap("Music switch");
        _game.InLobbyAt(3).Tap("Open settings");
        // Each Off side is traced up to the button that holds it, so the list names the switches
        // that are off, and no other may be among them.
        Assert.Equal(["Music switch"], _game.FindAll("Settings/Off").Select(side => side.GetInParents<Button>()!.Owner.Name));
        _game.Step();
        _game.Tap("Terms of service");
        _game.Tap("TermsText/Close");
        _game.Tap("Settings/Close");
        _game.Tap("Start");
    }

    [Fact]
    public void A_code_pays_once_and_the_box_rests_for_a_second_after_every_try()
    {
        _game.SetDocument(QZRConfigType.ReedemConfig,
            """{ "ReedemConfigs": [{ "ReedemKey": "GIFT", "ScoreRewards": [{ "ScoreType": "Gem", "ScoreAmount": 70 }] }] }""");
        _game.InLobbyAt(3).Tap("Open settings");
        _game.Step();
        _game.Tap("Redeem a code");
        // The case of the letters counts, so "gift" fails where "GIFT" pays, and the second "GIFT"
        // pays nothing.
        foreach (var (code, answer) in new[] { ("gift", "Invalid code!"), ("GIFT", "Exchange successful"), ("GIFT", "Already Reedemed") })
        {
            // Slightly more than the second of rest, so that the next try is accepted.
            _game.Run(1.1f);
            _game.Type("Code", code);
            _game.Tap("Redeem");
            Assert.Equal((answer, false), (_game.TextOf("Gift code/Result"), _game.Find<Button>("Redeem").Interactable));
            // The line break submits the text, but the box is resting: typing clears the last
            // answer and no new one may appear.
            _game.Type("Code", "Too soon\n");
            Assert.False(_game.IsShown("Gift code/Result"));
        }

        Assert.Equal(70, _game.Game.ScoreManager.GetScore(QZRScoreType.Gem));
        _game.Tap("Gift code/Close");
        _game.Tap("Redeem a code");
        Assert.Equal(("", false), (_game.Find<TextField>("Code").Text, _game.IsShown("Gift code/Result")));
        _game.Tap("Redeem");
    }

    /// <summary>
    /// One character of 24 units: a thumb of 2 and eleven skin tones of 2 each.
    /// </summary>
    private static string Towers(int count) => string.Concat(Enumerable.Repeat("👍" + string.Concat(Enumerable.Repeat("🏻", 11)), count));

    private static string Families(int count) => string.Concat(Enumerable.Repeat("👨\u200D👩\u200D👧\u200D👦", count));

    // The stand-in font has one glyph for each character, named by it.
    private static void AssertDrawnAs(string whole, Label label)
    {
        // The expected text is drawn by the same label, so that font, size and width are equal and
        // a cut falls at the same place. The label's own text is put back at the end.
        var (text, drawn) = (label.Text, Drawn());
        label.Text = whole;
        Assert.Equal(Drawn(), drawn);
        Assert.Equal(label.IsCut, drawn.EndsWith('…'));
        label.Text = text;

        string Drawn() => string.Concat(label.Glyphs.ToArray().Select(glyph => char.ConvertFromUtf32(glyph.Id.Index)));
    }

    private string IconOf(string button) => _game.Find<Image>($"{button}/Icon").Sprite!.Name;
}
