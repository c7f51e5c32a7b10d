/*
 * Follows the detail panel of a hero: ascending, stat texts, level popups, the turning model and
 * leaving through Back or Equip. OpenKnight sets a known base health and number of copies, so that
 * costs and values can be written as plain numbers. Several tests visit one hero and then another,
 * or leave by an unusual way, to show that nothing of the first view stays behind. The cards and
 * slots of the collection page are checked along with the panel, since they show the same hero.
 */
using QZR.Gamelogic.Gameplay;
using QZR.Playtest;

namespace QZR.Game.Tests.Screens;

public sealed class HeroDetailTests : IDisposable
{
    private const int Knight = 1001, Ninja = 1005;

    private readonly Driver _game = new();

    public void Dispose()
    {
        Assert.Empty(_game.CrashReports);
        _game.Dispose();
    }

    [Fact]
    public void A_double_click_ascends_once_and_every_view_of_the_hero_follows()
    {
        OpenKnight(copies: 5);
        Assert.Equal("<color=#5af887>5</color>/2", _game.TextOf("Ascend/Cost"));
        // The next level adds 15% of the base: 620 x 0.15 = 93, which makes the 713 expected after
        // ascending.
        Assert.Equal("620 <size=80%><color=#3cff00>+93</color></size>", _game.TextOf("Health stat/Value"));
        Assert.Equal(("0.9/s", "5%"), (_game.TextOf("Attack speed stat/Value"), _game.TextOf("Crit rate stat/Value")));

        var ascend = _game.PointOf(_game.Find("Ascend"));
        _game.Tap(ascend);
        _game.Tap(ascend);
        // The first tap pays 2 of 5 copies. The 3 left fall short of the 4 the next level costs,
        // so the number turns from green to red.
        Assert.Equal("<color=#ff0000>3</color>/4", _game.TextOf("Ascend/Cost"));
        Assert.StartsWith("713 ", _game.TextOf("Health stat/Value"));
        Assert.Equal((4, 3), (_game.FindAll("Ascension level").Count(), _game.FindAll("Ascension level/Locked").Count()));

        // Left in the middle of the celebration, which must not greet the next hero.
        Assert.True(_game.IsShown("Fanfare"));
        _game.Tap("Hero detail/Back");
        Assert.True(_game.IsShown("Knight card/Stars 2") && _game.IsShown("Slot 1/Stars 2"));
        // Another hero is opened while the fanfare could still be playing, which would show if the
        // panel did not end it on leaving.
        _game.Tap("Archer card");
        Assert.False(_game.IsShown("Fanfare"));
    }

    [Fact]
    public void At_the_highest_level_spare_copies_buy_nothing()
    {
        OpenKnight(copies: 100);
        // Four taps lead from level 1 to level 5, the highest.
        for (var level = 2; level <= 5; level++)
            _game.Tap("Ascend");
        _game.Tap(_game.PointOf(_game.Find("Ascend")));

        // The four levels cost 28 copies together, so 72 of 100 remain and the extra tap took
        // none.
        Assert.Equal(72, _game.Game.HeroManager.GetHeroAmount(Knight));
        Assert.Equal(("MAX", "1,085"), (_game.TextOf("Hero detail/Copies"), _game.TextOf("Health stat/Value")));
        Assert.True(_game.IsShown("Ascend/Maxed") && !_game.IsShown("Ascend/Ready"));
        Assert.Equal("MAX", _game.TextOf("Knight card/Copies"));
        Assert.False(_game.IsShown("Knight card/Ready"));
    }

    [Fact]
    public void A_hero_not_owned_keeps_nothing_of_the_hero_before_it_and_cannot_be_equipped()
    {
        // The Ninja comes first with buttons that can be pressed, so that anything the panel
        // failed to reset would show on the Paladin.
        _game.InLobbyAt(4, game => game.HeroManager.AddHeroAmount(Ninja, 9)).Tap("Collection tab");
        _game.Tap("Ninja card");
        Assert.True(_game.IsShown("Equip") && _game.Find<Button>("Ascend").CanBePressed);
        _game.Tap("Hero detail/Back");

        _game.Tap("Paladin card");
        Assert.False(_game.IsShown("Equip") || _game.IsShown("Equipped") || _game.Find<Button>("Ascend").CanBePressed);
        Assert.Equal(("0/2", "<color=#ff0000>0</color>/2"), (_game.TextOf("Hero detail/Copies"), _game.TextOf("Ascend/Cost")));
        Assert.Equal(4, _game.FindAll("Ascension level/Locked").Count());
    }

    [Fact]
    public void A_hero_that_ascended_takes_its_new_place_when_its_panel_is_left_by_equipping()
    {
        _game.InLobbyAt(4, game => game.HeroManager.AddHeroAmount(Ninja, 9)).Tap("Collection tab");
        _game.Game.HeroManager.SetHeroAmount(Knight, 2);
        // One ascension puts the Knight ahead of the Ninja, which therefore starts at index 1 and
        // has a place to gain.
        _game.Game.HeroManager.TryUpgradeHeroAscension(Knight);
        _game.Tap("Sort by Ascension");
        Assert.Equal(1, _game.Find("Ninja card").SiblingIndex);

        // Ascends twice to pass the Knight, then leaves through Equip instead of Back, so the new
        // order must not depend on the Back button.
        foreach (var button in new[] { "Ninja card", "Ascend", "Ascend", "Equip" })
            _game.Tap(button);
        Assert.Equal(0, _game.Find("Ninja card").SiblingIndex);
    }

    [Fact]
    public void An_ascension_level_tells_its_bonus_and_whether_it_is_locked()
    {
        OpenKnight(copies: 2);
        _game.Tap("Ascend");
        _game.Step();
        var steps = _game.Game.HeroManager.GetHeroConfig(Knight)!.HeroAscensions;
        // Index 0 belongs to level 2, because level 1 has no step of its own. One ascension
        // unlocks that step and leaves the next one locked.
        foreach (var (index, title) in new[] { "Ascension Lv.2", "<color=grey>Locked.</color> Ascension Lv.3" }.Index())
        {
            _game.Tap(_game.FindAll("Ascension level").ElementAt(index));
            Assert.Equal(title, _game.TextOf("Level popup/Level"));
            Assert.Equal(steps[index].Description, _game.TextOf("Level popup/Description"));
            _game.Tap("Level popup/Close");
        }
    }

    [Fact]
    public void The_model_faces_the_player_without_its_battle_gear_and_turns_only_under_a_drag_on_it()
    {
        OpenKnight(copies: 1);
        var hero = _game.Find<QZRHeroPrefabComponent>().Owner;
        Assert.Equal(1, hero.Forward.Z, 0.001f);
        // The model comes from the same prefab as in battle, so its floating canvas and its
        // container must be out of the scene here.
        Assert.Empty(_game.FindAll<WorldCanvas>());
        Assert.Empty(_game.FindAll<QZRHeroContainer>());

        var (beside, on) = (_game.PointOf(_game.Find("Ultimate")), _game.PointOf(_game.Find("Pedestal")));
        _game.Drag(beside, beside + new Vector2(100, 0));
        // Opens the level popup over the panel, so the press and drag that follow must not reach
        // the pedestal. The same drag further down does turn the model.
        _game.Tap("Ascension level");
        _game.Press(on);
        _game.Press(on + new Vector2(100, 0));
        _game.Release(on + new Vector2(100, 0));
        Assert.Equal(1, hero.Forward.Z, 0.001f);

        _game.Drag(on, on + new Vector2(100, 0));
        Assert.True(hero.Forward.X > 0.3f);
    }

    [Fact]
    public void Only_the_last_hero_has_a_model_and_none_is_left_for_the_battle()
    {
        _game.InLobbyAt(4, game => game.HeroManager.AddHeroAmount(Ninja, 1)).Tap("Collection tab");
        // Goes out through Equip and closes the slot choice, a path that never touches Back and so
        // must clear the model by itself.
        void LeaveTheNinjaByEquipping()
        {
            _game.Tap("Ninja card");
            _game.Tap("Equip");
            _game.Tap("Switch hero/Close");
        }

        LeaveTheNinjaByEquipping();
        _game.Tap("Knight card");
        // One entry proves both that the Knight is there and that the Ninja seen before is gone.
        Assert.Equal([QZRPoolName.KnightPrefab3], Models());
        _game.Tap("Hero detail/Back");
        Assert.Empty(Models());

        LeaveTheNinjaByEquipping();
        _game.Tap("Lobby tab");
        _game.Tap("Start");
        _game.Step(3);
        // Two Ninjas are taken from the pool, each with its holder shown, so a model once used by
        // the panel must come back fit for battle. An empty result yields null and fails as well.
        Assert.All(Enumerable.Range(0, 2), _ => Assert.True(QZRPoolName.NinjaPrefab3.Take<QZRHeroPrefabComponent>()?.Holder.IsShown));
    }

    private void OpenKnight(int copies)
    {
        // Looks the health entry up by its type, and Single fails at once if it is missing or
        // doubled. The Knight must be the first hero in the document.
        _game.EditDocument(QZRConfigType.HeroConfig, document => document["HeroConfigs"]![0]!["HeroStats"]!.AsArray()
            .Single(stat => (string?)stat!["StatType"] == "Health")!["BaseStat"] = 620);
        _game.InLobbyAt(4, game => game.HeroManager.SetHeroAmount(Knight, copies)).Tap("Collection tab");
        _game.Tap("Knight card");
    }

    /// <summary>
    /// Searches the whole stage and not just the panel, so a model left behind anywhere in the
    /// scene is found.
    /// </summary>
    private IEnumerable<QZRPoolName> Models() => _game.App.Stage.Root.GetInTree<QZRHeroPrefabComponent>().Select(hero => hero.PoolName);
}
