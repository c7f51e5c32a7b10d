using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    private const string GiveUp = "Main menu";

    // In such a battle the bot has most of the say and nobody gives up, so that the results are reached.
    private bool _meansToFinish;

    private (Camera? Scene, double Deadline)? _botsTurn;

    private void StartBattle()
    {
        FindWayOn();
        var isDungeon = _dice.Chance(0.3) && _game.IsShown("Dungeon");
        _log.Note(isDungeon ? "make for the dungeon" : "make for the story");
        foreach (var name in (string[])(isDungeon ? ["Dungeon", "Enter dungeon"] : [StartButton]))
        {
            if (FirstInReach(Shown<Button>().Where(button => button.Owner.Name == name)) is var (_, point))
                _game.Tap(point);
            _game.Run(0.4f);
        }
    }

    private void DragRecruit()
    {
        var recruits = Recruit.All();
        List<SceneObject> things = [.. recruits.Select(each => each.Object), .. Recruit.Cards<QZRShopContainerPrefabComponent>()];
        if (things.Count == 0)
            return;
        var bot = new BattleBot(_game);
        var board = Camera.Main!.ToCanvas(QZRActiveContainersComponent.Instance.Owner.Position) + _dice.PointIn(Canvas.Bounds) * new Vector2(0.8f, 0.3f);
        var to = _dice.Chance(0.3) ? bot.GripOf(_dice.OneOf(things)) : _dice.Chance(0.7) ? board : AnyPoint();
        Drag(bot.GripOf(_dice.OneOf(things)), to);
    }

    /// <summary>One build phase and, as a rule, its fight, which must come to an end.</summary>
    private void LetBotPlay()
    {
        if (QZRGameManagerComponent.Instance.HasResult)
            return;
        _log.Note("the bot plays a wave");
        if (FirstInReach(Shown<Button>().Where(button => button.Owner.Name == "Resume")) is var (_, resume))
            _game.Tap(resume);
        var bot = new BattleBot(_game) { Hurries = true };
        _botsTurn = (_camera, _log.Seconds + 2 * BattleBot.LongestWave);
        try
        {
            if (!bot.WaitForBuildPhase())
                return;
            bot.Build();
            bot.Fight();
        }
        catch (OperationCanceledException)
        {
            _log.Note("the battle ended under the bot");
        }
        finally
        {
            _botsTurn = null;
        }
    }

    private void WatchBot()
    {
        if (_botsTurn is not var (scene, deadline))
            return;
        if (scene != _camera || _game.App.Ui.HitAt(default)?.Name == "Black cover")
            throw new OperationCanceledException();
        if (_log.Seconds > deadline)
            throw new MonkeyFault("No way on: the bot cannot begin the next fight.");
    }
}
