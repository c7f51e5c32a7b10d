/*
 * Plays the summon screen through a scripted game and checks prices, charges, the card reveal and
 * the displayed odds. A test opens the tab with a chosen gem balance, taps controls by path or by
 * point, lets game time pass with Run, and compares labels and balance. xUnit builds a new
 * instance for each test, so no balance or timing carries over.
 */
using QZR.Gamelogic;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class SummonScreenTests : IDisposable
{
    private readonly Driver _game = new();

    private int Gems => _game.Game.ScoreManager.GetScore(QZRScoreType.Gem);

    private int CardsShown => _game.FindAll("Summoning/Hero card").Count();

    public void Dispose()
    {
        // Runs after each test, so a crash reported during play fails a test whose own assertions
        // passed.
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void A_price_is_red_and_dead_until_the_balance_reaches_it()
    {
        OpenWith(gems: 899);
        Assert.Equal("<color=#ff0000>900</color>", _game.TextOf("Summon x10/Price"));
        Assert.False(_game.Find<Button>("Summon x10").Interactable);

        _game.Game.ScoreManager.ChangeScoreByAmount(QZRScoreType.Gem, 1);
        Assert.Equal("900", _game.TextOf("Summon x10/Price"));
        _game.Tap("Summon x10");
        Assert.Equal(0, Gems);
    }

    [Fact]
    public void A_single_summon_shows_the_hero_won_charges_once_a_double_click_and_offers_another_while_it_can_be_paid()
    {
        OpenWith(gems: 250);
        _game.Game.SummonManager.SetGuaranteeAmount(19);
        DoubleClick("Summon x1");
        _game.Run(2);
        // 250 - 100 = 150: the second click of the pair was not charged.
        Assert.Equal(150, Gems);
        Assert.Equal("Succubus", _game.TextOf("Hero card/Name"));
        Assert.Equal((1, 0), (_game.Find("Hero card/Front").Opacity, _game.Find("Hero card/Back").Opacity));

        DoubleClick("Again x1");
        _game.Run(0.4f);
        // 150 - 100 = 50, which no longer covers a price of 100, so the offer of another summon
        // must be gone.
        Assert.Equal(50, Gems);
        Assert.False(_game.IsShown("Again x1"));

        _game.Tap("Single/OK");
        Assert.False(_game.IsShown("Summoning"));
        Assert.Contains($"[{_game.Game.SummonManager.GetGuaranteeLeft()}]", _game.TextOf("Guarantee"));
        Assert.False(_game.Find<Button>("Summon x1").Interactable);
    }

    [Fact]
    public void Ten_cards_come_one_by_one_and_a_click_hurries_them_before_another_leaves()
    {
        // Pays for exactly three summons of 900: the first, the one from Again, and the one after
        // reopening.
        OpenWith(gems: 2700);
        _game.Tap("Summon x10");
        _game.Run(1);
        Assert.Equal(4, CardsShown);
        Assert.False(_game.IsShown("Multi/OK"));
        _game.Run(2.5f);

        _game.Tap("Again x10");
        Assert.Equal(1, CardsShown);
        // The first click brings the remaining cards at once; the second must not close the
        // reveal.
        DoubleClick("Multi/Skip");
        _game.Run(1);
        Assert.Equal((10, 900), (CardsShown, Gems));

        DoubleClick("Multi/OK");
        Assert.False(_game.IsShown("Summoning"));
        _game.Tap("Summon tab");
        _game.Tap("Summon x10");
        _game.Run(3.5f);
        _game.Tap("Multi/Skip");
        Assert.False(_game.IsShown("Summoning"));
    }

    [Fact]
    public void A_double_click_that_closes_the_reveal_does_not_buy_again_from_the_button_behind_it()
    {
        OpenWith(gems: 2700);
        // Taken before the reveal covers the button, so the later taps land on whatever then lies
        // at that spot.
        var button = _game.PointOf(_game.Find("Summon x10"));
        _game.Tap(button);
        _game.Run(3.5f);
        _game.Tap(button);
        _game.Run(0.15f);
        _game.Tap(button);
        Assert.Equal((1800, false), (Gems, _game.IsShown("Summoning")));

        // 0.15 seconds after closing a tap is ignored; at 0.3 seconds it buys again, 1800 - 900 =
        // 900.
        _game.Run(0.15f);
        _game.Tap(button);
        Assert.Equal(900, Gems);
    }

    [Fact]
    public void The_odds_are_shares_of_the_rarities_that_are_unlocked()
    {
        OpenWith(gems: 0);
        _game.Tap("Summon/Odds");
        Assert.Equal(["0%", "8%", "16%", "29%", "47%"], _game.FindAll("Share").Select(share => share.Get<Label>()!.Text));
    }

    private void OpenWith(int gems) => _game.InLobbyAt(5, game => game.ScoreManager.SetScore(QZRScoreType.Gem, gems)).Tap("Summon tab");

    private void DoubleClick(string path)
    {
        // Looked up once, because the first tap may hide the control and a second lookup by path
        // would then not find it.
        var point = _game.PointOf(_game.Find(path));
        _game.Tap(point);
        _game.Tap(point);
    }
}
