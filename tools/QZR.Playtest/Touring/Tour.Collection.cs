/*
 * Pictures the collection twice: at level 4 with its starting heroes, then at level 14 with heroes
 * grown to different stages. The second lobby prepares the states that the later taps rely on: a
 * maxed hero, one ready to ascend, and one to equip in place of another.
 */
namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    private void Collection()
    {
        _game.InLobbyAt(4).Tap("Collection tab");
        Shot("starters");
        _game.Tap("Undead King card");
        Shot("hero-not-owned");
        _game.Tap("Hero detail/Back");
        _game.Wheel(_game.Find("Undead King card"), -30);
        Shot("not-found", after: 1);

        _game.InLobbyAt(14, game =>
        {
            // Copies are set before the upgrades are tried. Hero 1001 gets 9999 copies and four
            // tries; hero 1009 gets one copy and skips the loop.
            foreach (var (hero, copies, ascensions) in new[] { (1001, 9999, 4), (1003, 8, 2), (1005, 3, 1), (1006, 7, 1), (1009, 1, 0) })
            {
                game.HeroManager.SetHeroAmount(hero, copies);
                for (var i = 0; i < ascensions; i++)
                    game.HeroManager.TryUpgradeHeroAscension(hero);
            }
        }).Tap("Collection tab");
        _game.Tap("Sort by Ascension");
        Shot("grown");
        _game.Tap("Knight card");
        Shot("hero-maxed");
        _game.Tap("Hero detail/Back");

        _game.Tap("Succubus card");
        Shot("hero-ready");
        _game.Tap("Hero detail/Ascend");
        Shot("ascension", after: 0.45f);
        // Lets the ascension play out before the pedestal is looked up and dragged.
        _game.Run(2);
        var pedestal = _game.PointOf(_game.Find("Pedestal"));
        _game.Drag(pedestal, pedestal + new Vector2(120, 0));
        Shot("hero-turned");
        _game.Tap(_game.FindAll("Ascension level").Last());
        Shot("ascension-level");
        _game.Tap("Level popup/Close");

        _game.Tap("Hero detail/Equip");
        Shot("switch-hero");
        _game.Tap("Replace 2");
        Shot("switched");
    }
}
