using QZR.Gamelogic.Gameplay;
using QZR.Playtest.Bots;

namespace QZR.Playtest.Monkey;

internal sealed partial class MonkeyPlayer
{
    private const string GiveUp = "Main menu";

    // In such a battle the bot has most of the say and nobody gives up, so that the results are reached.
    private bool _meansToFinish;

    private (Camera? Scene, double Deadline)? _botsTurn;

    private static bool IsBuilding => QZRGameManagerComponent.Instance._battleButton.Owner.IsActive;

    private void StartBattle()
    {
        FindWayOn();
        var isDungeon = _dice.Chance(0.3) && _game.IsShown("Dungeon");
        _log.Note(isDungeon ? "make for the dungeon" : "make for the story");
        foreach (var name in (string[])(isDungeon ? ["Dungeon", "Enter dungeon"] : [StartButton]))
            TapIfInReach(button => button.Owner.Name == name);
    }

    private void DragRecruit()
    {
        // A refill takes a moment, so the heroes can be counted only in a strip that has come to rest.
        var (scene, isCounted) = (_camera, _dice.Chance(0.6) && IsBuilding);
        _game.Run(isCounted ? 0.3f : 0);
        if (scene != _camera)
            return;
        List<SceneObject> things = [.. Recruit.All().Select(each => each.Object), .. Recruit.Cards<QZRShopContainerPrefabComponent>()];
        if (things.Count == 0)
            return;
        var bot = new BattleBot(_game);
        var board = Shown<QZRBaseContainer>() is [_, ..] cells
            ? _dice.PointIn(Box.Around(_game.PointOf(_dice.OneOf(cells)), new Vector2(200)))
            : AnyPoint();
        var from = bot.GripOf(_dice.OneOf(things));
        var (before, presses) = (isCounted && _game.App.Time.Scale > 0 ? Troops() : null, _presses);
        Drag(from, _dice.Chance(0.3) ? bot.GripOf(_dice.OneOf(things)) : _dice.Chance(0.7) ? board : AnyPoint());
        if (before is null)
            return;
        _game.Step();

        // A drag that a minimise cuts short goes on as a new press, which may be one of Reroll or Battle.
        if (scene == _camera && presses == _presses && Troops() != before)
            throw new MonkeyFault($"A drag turned the heroes {before} into {Troops()}.");
    }

    /// <summary>How many cards have gone into each kind of hero, on the board and in the strip; no drag may change it.</summary>
    private static string Troops() => string.Join(", ", Recruit.All()
        .GroupBy(recruit => recruit.Config.UniqueId, recruit => 1 << (recruit.MergeLevel - 1))
        .Select(kind => $"{kind.Key} x{kind.Sum()}")
        .Order());

    /// <summary>The fight under way must end; then the bot builds, the monkey may meddle, and as a rule the next fight begins.</summary>
    private void LetBotPlay()
    {
        if (QZRGameManagerComponent.Instance.HasResult)
            return;
        _log.Note("the bot plays a wave");
        TapIfInReach(button => button.Owner.Name == "Resume");

        // Only a careless player leaves the coins that bring up the hint about rerolls.
        var bot = new BattleBot(_game, _dice.Chance(0.25) ? BotStyle.Careless : BotStyle.Sensible) { Hurries = true };
        _botsTurn = (_camera, _log.Seconds + 2 * BattleBot.LongestWave);
        try
        {
            if (!bot.WaitForBuildPhase())
                return;
            bot.Build();
            for (var drags = _dice.Chance(0.3) ? _dice.Next(12) : 0; drags > 0; drags--)
                DragRecruit();
            if (_dice.Chance(0.85) && IsBuilding && bot.WaitForBuildPhase() && Recruit.All().Exists(recruit => !recruit.IsCard))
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
