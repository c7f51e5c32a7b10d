/*
 * Builds the coin counter, the speed button and the manager component that drives them. Build
 * needs a finished shop strip and hero panel, because the manager takes references to the strip's
 * buttons and texts. It returns the component rather than the object, and the scene places that in
 * its tree.
 */
using QZR.Content.Kit;
using QZR.Content.Screens.Menu;
using QZR.Content.Templates;
using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using static QZR.Content.Kit.Widgets;

namespace QZR.Content.Screens.Battle;

/// <summary>The battle's manager, with its coins and the speed button.</summary>
internal static class BattleFlow
{
    public static QZRGameManagerComponent Build(ShopStrip strip, SceneObject heroStatPanel)
    {
        // The counter rests 18 above the strip's height and slides by that same height, so it
        // travels together with the strip.
        var pill = Pill(QZRScoreType.Coin, out var coins, 220).Named("Coins").At(Anchor.Bottom, 14, ShopStrip.Height + 18)
            .Running(new Transition { Slide = new Vector2(0, -ShopStrip.Height) }).Running(new NumberFree()).Hidden();
        // The pill must carry an Image, or this line throws.
        pill.Get<Image>()!.Color = Theme.Ink;
        var shower = Shower(QZRScoreType.Coin, pill, count: 10).At(0, -120);
        var fast = Surface(Skin.Frame()).Tinted(Theme.Gold.Top).Named("Fast").Filling(-10).Blinking();
        var speedText = Text("X1", 52, 100);
        var speed = GlossyButton("Speed", Theme.Violet, speedText).Sized(116, 116).Docked(Anchor.TopRight, 28, 28)
            .Holding(fast, LockCover(QZRLockType.GameSpeed, 60)).Running(new NumberFree());
        var winPoint = Battlefield.WinPoint();
        // The manager is made only further down, so its Instance is looked up inside the lambda,
        // when the condition is tested, and not here. The coins show while the strip does, or
        // while no enemy is left and the battle has no result.
        var controls = Screen("Battle controls", order: 1, pill, speed, shower, MenuNotices.LockToast())
            .Running(new ShownWhile(pill, () => strip.IsShown || IsBetweenWaves(QZRGameManagerComponent.Instance)));
        return new SceneObject("Battle flow", winPoint, controls).Add(new QZRGameManagerComponent
        {
            _heroStatPanel = heroStatPanel,
            WinTransform = winPoint,
            _bottomPanel = strip.Buttons,
            _gameSpeedShader = fast,
            _gameSpeedButton = speed,
            _gameSpeedText = speedText,
            _offBattleColor = Theme.Muted,
            _battleButton = strip.Battle,
            _rerollButton = strip.Reroll,
            _rerollOff = strip.RerollOff,
            _rerollHighlight = strip.RerollHighlight,
            _rerollCostTexts = strip.RerollCosts,
            _coinsText = coins,
            _coinsParticle = shower,
        });
    }

    // The coins leave with the strip, and come back ahead of it to take the wave's pay.
    private static bool IsBetweenWaves(QZRGameManagerComponent battle) => battle.ActiveEnemies.Count == 0 && !battle.HasResult;
}
