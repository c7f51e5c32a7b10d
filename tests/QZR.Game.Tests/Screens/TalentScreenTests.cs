/*
 * Drives the talent screen through a scripted game: the wheel draw, its price, the order of the
 * cards and their details. OpenWith sets coins and talent levels and opens the tab, and
 * SecondsUntilResult runs the game until a draw shows its result and tells how long that took.
 * Tests that need other configuration edit the document before calling OpenWith, so that the
 * screen opens with the edited values.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class TalentScreenTests : IDisposable
{
    private readonly Driver _game = new();

    private int Coins => _game.Game.ScoreManager.GetScore(QZRScoreType.Coin);

    /// <summary>
    /// Searched anew on each use and given in tree order, which is what the sorting test compares.
    /// </summary>
    private IEnumerable<QZRTalentPrefabUIComponent> Cards => _game.Find("Talents/Grid").GetInTree<QZRTalentPrefabUIComponent>();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void The_wheel_stops_with_the_rarity_won_under_its_pointer()
    {
        OpenWith(coins: 100_000);
        var wheel = _game.App.Stage.Root.GetInTree<QZRTalentWheelUIComponent>().Single();
        for (var draw = 0; draw < 8; draw++)
        {
            _game.Tap("Draw");
            _game.Tap("Faster");
            // Faster cuts the wait to about 4 seconds, against about 7 for a draw left alone.
            Assert.InRange(SecondsUntilResult(), 3.9, 4.2);

            // Takes each segment's own upward direction into world space; the one that reaches
            // highest is the segment at the top, under the pointer.
            var top = wheel._wheelRect.Children.ToArray().MaxBy(segment => segment.ToWorld(Vector3.UnitY).Y)!;
            Assert.Equal($"{wheel._talentCard.TalentConfig.RarityType} segment", top.Name);
            _game.Tap("Talent wheel/Continue");
        }
    }

    [Fact]
    public void Clicks_during_a_draw_neither_charge_nor_close_and_the_wheel_can_be_switched_off()
    {
        OpenWith(coins: 230);
        var draw = _game.PointOf(_game.Find("Draw"));
        for (var click = 0; click < 30; click++)
            _game.Tap(draw);
        // Only the first of the 30 taps is charged: 230 - 100 = 130. The result still takes its
        // full time afterwards, so the clicks did not hurry it either.
        Assert.Equal(130, Coins);
        Assert.InRange(SecondsUntilResult(), 6.9, 7.2);
        Assert.Equal("<color=#66FF66>100%</color> Off First Reroll", _game.TextOf("Talent wheel/Stats"));

        _game.Tap("Skip the wheel");
        _game.Tap("Talent wheel/Continue");
        _game.Tap("Draw");
        Assert.False(_game.IsShown("Wheel view"));
        // Without the wheel the result comes after about one second. The choice was made once the
        // first draw had ended, and holds for the next.
        Assert.InRange(SecondsUntilResult(), 0.9, 1.1);
        Assert.True(_game.IsShown("Ticked"));
        _game.Tap("Talent wheel/Continue");
        // The price rises with the draws, from 100 for the first to 170 for the third, which is
        // more than what is left of the 130 coins and therefore red.
        Assert.Equal("<color=#ff0000>170</color>", _game.TextOf("Draw/Price"));
    }

    [Fact]
    public void A_rarity_that_the_wheel_lacks_is_revealed_without_it()
    {
        _game.EditDocument(QZRConfigType.TalentConfig, document =>
        {
            document["TalentConfigs"]!.AsArray()[^1]!["RarityType"] = "Mythic";
            // Renamed together with the last talent, so that the rarity drawn has a talent to give
            // while the wheel has no segment for it.
            document["RarityProbabilities"]![3]!["RarityType"] = "Mythic";
        });
        OpenWith(coins: 100);
        _game.Tap("Draw");
        // Called for its effect of running the game to the result; the time is of no interest
        // here.
        SecondsUntilResult();
        Assert.Equal("Fresh Deal", _game.TextOf("Card view/Name"));
    }

    [Fact]
    public void Cards_are_sorted_by_ownership_rarity_and_level_and_open_their_details()
    {
        OpenWith(coins: 0, talent => talent.TalentName switch { "Veteran" => 3, "Precision" or "Vigor" => 5, "War Camp" => 2, _ => 0 });
        // War Camp at level 2 precedes Precision at level 5, and Veteran at 3 precedes Vigor at 5,
        // so rarity outweighs level. Head Start has level 0 and follows the owned ones.
        Assert.Equal(["War Camp", "Precision", "Veteran", "Vigor", "Head Start"], Cards.Take(5).Select(card => card._nameText.Text));
        Assert.Equal(["Stars 5", "Max"], Cards.ElementAt(1)._ascensionStars.Where(star => star.IsActive).Select(star => star.Name));

        (int Card, string Stats)[] cases =
        [
            (0, "Extra Cells <color=#66FF66>2</color>"),
            (1, "<color=#66FF66>+10%</color> Crit Rate"),
            (2, "<color=#66FF66>+15%</color> ATK Damage\n<color=#66FF66>+15%</color> Health"),
            (4, "<color=#66FF66>+0%</color> Level 2 Chance"),
        ];
        // Card 4 is not owned, and its details still open, with a bonus of +0%.
        foreach (var (card, stats) in cases)
        {
            _game.Tap(Cards.ElementAt(card));
            Assert.Equal(stats, _game.TextOf("Talent details/Stats"));
            _game.Tap("Talent details/Close");
        }
    }

    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(12_500, "12.5K")]
    public void A_long_price_is_shortened(int cost, string text)
    {
        // No talent has been drawn, so the first cost applies. The balance equals it, which keeps
        // the red markup out of the label.
        _game.EditDocument(QZRConfigType.TalentConfig, document => document["DrawCosts"]![0] = cost);
        OpenWith(coins: cost);
        Assert.Equal(text, _game.TextOf("Draw/Price"));
    }

    [Fact]
    public void The_last_draw_takes_the_button_and_the_dot_away()
    {
        // Leaves a single level to win in the whole game, so one draw exhausts the talents.
        OpenWith(coins: 100_000, talent => talent.TalentName == "Might" ? talent.MaxLevel - 1 : talent.MaxLevel);
        Assert.True(_game.IsShown("Talent tab/Dot"));
        _game.Tap("Draw");
        Assert.False(_game.IsShown("Draw") || _game.IsShown("Talent tab/Dot"));
    }

    /// <summary>
    /// Without levelOf each talent is set to level 0, that is, not owned.
    /// </summary>
    private void OpenWith(int coins, Func<TalentConfig, int>? levelOf = null) => _game.InLobbyAt(5, game =>
    {
        game.ScoreManager.SetScore(QZRScoreType.Coin, coins);
        foreach (var talent in game.TalentManager.GetTalentConfigs())
            game.TalentManager.SetTalentLevel(talent.TalentType, levelOf?.Invoke(talent) ?? 0);
    }).Tap("Talent tab");

    private double SecondsUntilResult()
    {
        // Reads the real clock of the game's own time, before and after the run, so the result is
        // the span between the two.
        var start = _game.App.Time.RealNow;
        _game.RunUntil(() => _game.IsShown("Talent wheel/Effect"));
        return _game.App.Time.RealNow - start;
    }
}
