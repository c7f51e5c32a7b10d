/*
 * Drives one level 8 battle by pointer, holding cards and heroes over different targets and
 * picturing each hold before letting go. The local Hold moves the pressed pointer without
 * releasing it, so holds can follow one another in a single drag, and the caller must end the drag
 * with Release.
 */
using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Touring;

internal sealed partial class Tour
{
    /// <summary>The build phase under the finger, a fight, and the walk to the next wave.</summary>
    private void Board()
    {
        // The edit comes before Start. It serves the drag of a cell card below, which takes the
        // first container card and needs one on offer.
        _game.EditDocument(QZRConfigType.HeroConfig, document => document["PossibleContainerPercentage"] = 1).Start();
        var battle = new BattleSetup(8) { Formation = [1001] }.Enter(_game);
        var bot = new BattleBot(_game);
        bot.WaitForBuildPhase();
        Shot("cards");

        var (cards, cell) = (Recruit.Cards<QZRShopHeroPrefabComponent>(), _game.PointOf(_game.Find("Cells/Cell")));
        _game.Press(bot.GripOf(cards[0]));
        Hold("over-an-equal-card", _game.PointOf(cards[1]));
        // This hold and the next are at the same height, 140 apart across the cell: one at x + 70,
        // the other at x - 70.
        Hold("fits", cell + new Vector2(70, -20));
        Hold("does-not-fit", cell - new Vector2(70, 20));
        _game.Release(Canvas.Bounds.Min);
        _game.Step(2);
        _game.Press(bot.GripOf(Recruit.Cards<QZRShopContainerPrefabComponent>()[0]));
        Hold("cell-card", cell - new Vector2(150, 20));
        _game.Release(cell - new Vector2(150, 20));
        _game.Step(2);

        bot.Build();
        Shot("ready", after: 1);
        // Needs two active heroes; with fewer, this picture is skipped and the tour goes on.
        if (QZRGameManagerComponent.Instance.AllActiveHeros() is [var held, var other, ..])
        {
            _game.Press(bot.GripOf(held.Owner));
            Hold("over-a-hero", Camera.Main!.ToCanvas(other.Owner.Position));
            _game.Release(bot.GripOf(held.Owner));
            _game.Step(2);
        }

        bot.Fight();
        Shot("fight", after: 3);
        // A result also ends the wait, so a lost battle does not run on to the timeout.
        _game.RunUntil(() => battle.ActiveEnemies.Count == 0 || battle.HasResult, timeout: BattleBot.LongestWave);
        Shot("wave-won", after: 0.8f);

        void Hold(string name, Vector2 point)
        {
            _game.Press(point);
            _game.Run(0.3f);
            Snap(name);
        }
    }
}
