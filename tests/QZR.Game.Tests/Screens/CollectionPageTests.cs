/*
 * Drives the collection page of the main menu: the order of the hero cards, the counts and hints
 * on them, and the change of a hero in a formation. Each test starts a lobby at a chosen level,
 * prepares heroes through the managers, and then works through taps. Expected orders are compared
 * as joined names read from the page in tree order. Changes made behind the page's back show up
 * after leaving the tab and coming back, or after an event is raised.
 */
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay.UI.MainMenu;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class CollectionPageTests : IDisposable
{
    private const int Knight = 1001, Archer = 1002, Priest = 1004, Ninja = 1005, Succubus = 1006;

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets a game of its own.
    /// </summary>
    private readonly Driver _game = new();

    public void Dispose()
    {
        // A crash the game caught and reported fails the test even if all its own checks passed.
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Theory]
    [InlineData("Rarity", "Ninja, Priest, Mage, Archer, Knight, Farmer", "Undead King, Succubus, Paladin, Samurai")]
    [InlineData("Ascension", "Archer, Priest, Ninja, Mage, Knight, Farmer", "Undead King, Succubus, Paladin, Samurai")]
    [InlineData("Attack", "Archer, Priest, Knight, Mage, Ninja, Farmer", "Succubus, Paladin, Samurai, Undead King")]
    public void Each_order_ranks_the_owned_heroes_and_the_others_apart(string order, string owned, string notOwned)
    {
        // With one base attack for all, ascension and then the id decide the order by attack.
        _game.EditDocument(QZRConfigType.HeroConfig, document =>
        {
            foreach (var hero in document["HeroConfigs"]!.AsArray())
                hero!["HeroStats"]![0]!["BaseStat"] = 20;
        });
        _game.InLobbyAt(4, game =>
        {
            game.HeroManager.AddHeroAmount(Ninja, 1);
            // Archer stands in the list twice and so ascends twice, Priest once, and Ninja is
            // merely owned. That puts Archer and Priest in front by ascension, and the rest follow
            // in the same sequence as by rarity.
            foreach (var hero in new[] { Archer, Archer, Priest })
            {
                game.HeroManager.AddHeroAmount(hero, 4);
                game.HeroManager.TryUpgradeHeroAscension(hero);
            }
        }).Tap("Collection tab");
        _game.Tap($"Sort by {order}");

        Assert.Equal((owned, notOwned), (Names("Owned"), Names("Not owned")));
        // Exactly one heading may be highlighted, so the mark must also have left the order chosen
        // before.
        Assert.Equal($"Sort by {order}", Assert.Single(_game.FindAll("Heading/Highlight")).Parent!.Name);
    }

    [Fact]
    public void A_hero_found_since_the_last_visit_is_counted_and_takes_its_place_in_the_order()
    {
        _game.InLobbyAt(7).Tap("Collection tab");
        Assert.Equal("5/15", _game.TextOf("Owned count"));
        Assert.Equal("Not found", _game.TextOf("Samurai card/Hint"));
        Assert.Equal("Unlock At Level 12", _game.TextOf("Paladin card/Hint"));

        // The hero is added while another tab is open, so the page has to take up the change when
        // it is visited again.
        _game.Tap("Lobby tab");
        _game.Game.HeroManager.AddHeroAmount(Succubus, 2);
        _game.Tap("Collection tab");
        Assert.Equal("6/15", _game.TextOf("Owned count"));
        Assert.StartsWith("Succubus", Names("Owned"));
        Assert.Equal("2/2", _game.TextOf("Succubus card/Copies"));
        Assert.True(_game.IsShown("Succubus card/Ready"));
        // Knight serves as the counterpart, showing that the ready mark follows the copies of each
        // hero and is not on for all.
        Assert.False(_game.IsShown("Knight card/Ready"));
    }

    [Fact]
    public void Equipping_changes_one_slot_of_the_active_formation_and_is_kept()
    {
        StartEquippingTheNinja(formation: 2);
        // Both portraits are kept from before the change: the first must stay as it is, and the
        // second is needed again for the other formation.
        var (first, second) = (Portrait(1), Portrait(2));
        var slot = _game.PointOf(_game.Find("Replace 2"));
        _game.Tap(slot);
        Assert.False(_game.IsShown("Switch hero"));
        Assert.Equal((first, _game.Game.HeroManager.GetHeroConfig(Ninja)!.GetHeroShopSprite(3)), (Portrait(1), Portrait(2)));

        _game.Tap("Formation 1");
        // Formation 1 began with the same hero in this slot as formation 2, so the old portrait
        // proves that only the active formation changed.
        Assert.Equal(second, Portrait(2));
        Assert.Equal("Formation 1", Assert.Single(_game.FindAll("Formation/Highlight")).Parent!.Name);

        var decks = _game.Restart().Game.DeckManager;
        // Formations count from 1 here but slots from 0, so the button Replace 2 corresponds to
        // index 1.
        Assert.Equal((Archer, Knight, Ninja), (decks.GetDeckData(1, 1), decks.GetDeckData(2, 0), decks.GetDeckData(2, 1)));
    }

    [Theory]
    [InlineData("Switch hero/Close")]
    [InlineData("Switch hero/Backdrop")]
    [InlineData("Lobby tab")]
    public void Leaving_the_switch_panel_keeps_the_formation(string wayOut)
    {
        StartEquippingTheNinja(formation: 1);
        _game.Tap(wayOut);
        // Needed for the way out through the lobby, which leaves the page. After the other two the
        // tab is already open.
        _game.Tap("Collection tab");
        Assert.False(_game.IsShown("Switch hero"));
        Assert.False(_game.Game.DeckManager.GetIsAlreadyInDeck(Ninja));
    }

    [Fact]
    public void A_slot_fades_out_when_it_is_emptied_and_in_when_it_is_filled()
    {
        _game.InLobbyAt(4).Tap("Collection tab");
        var card = _game.Find("Slot 1/Card");
        // Emptying comes first, so that the second round has an empty slot to fill.
        foreach (var hero in new[] { QZRDeckManager.EmptySlot, Knight })
        {
            _game.Game.DeckManager.SetDeckData(0, hero);
            // The event only names the slot, so the deck must hold the new value before it is
            // raised.
            QZRZirnBehaviour.InvokeEvent(QZREventNames.OnClickSwitchDeckHero, 0);
            _game.Run(0.15f);
            // At 0.15 seconds the card must be partly transparent in both directions. It stays
            // active while it fades out, and is switched off only by the time of the second check.
            Assert.True(card is { IsActive: true, Opacity: > 0.2f and < 0.8f });
            _game.Run(0.3f);
            Assert.Equal(hero == Knight, card.IsActive);
        }
    }

    private void StartEquippingTheNinja(int formation)
    {
        _game.InLobbyAt(4, game => game.HeroManager.AddHeroAmount(Ninja, 1)).Tap("Collection tab");
        _game.Tap($"Formation {formation}");
        _game.Tap("Ninja card");
        _game.Tap("Hero detail/Equip");
        _game.Step();
        // Confirms the starting point shared by the callers: Equip has closed the detail panel and
        // opened the choice of slot.
        Assert.True(_game.IsShown("Switch hero") && !_game.IsShown("Hero detail"));
    }

    private Sprite? Portrait(int slot) => _game.Find<Image>($"Slot {slot}/Portrait").Sprite;

    private string Names(string area) => string.Join(", ",
        _game.Find($"Collection/{area}").GetInTree<QZRCollectionHeroCardUIComponent>().Select(card => card.HeroConfig!.HeroName));
}
