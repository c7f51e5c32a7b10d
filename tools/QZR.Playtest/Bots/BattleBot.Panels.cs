using QZR.Gamelogic;
using QZR.Gamelogic.Gameplay;
using QZR.Gamelogic.GamePlay.UI;

namespace QZR.Playtest.Bots;

// Whatever comes up over the battle: tutorial pages, hints, the card choice and the results.
internal sealed partial class BattleBot
{
    private static readonly QZRCardType[] CardsFromWorstToBest =
    [
        QZRCardType.IncreaseCritcalDamage, QZRCardType.IncreaseCriticalHitRate, QZRCardType.CoinsGainPerWave, QZRCardType.AddCoins,
        QZRCardType.IncreaseHealth, QZRCardType.IncreaseAttackSpeed, QZRCardType.IncreaseDamage,
    ];

    /// <summary>Clicks through the result panels until the battle scene is left.</summary>
    public void Leave() => game.RunUntil(() =>
    {
        if (game.SceneIndex == QZRScenes.Battle && game.App.Time.Frame % FramesBetweenLooks == 0 && IsCovered())
            AnswerPanel();
        return game.SceneIndex != QZRScenes.Battle;
    }, "the way back to the menu", timeout: 60);

    // Every panel that waits for an answer covers the whole screen, the Battle button's place included.
    private bool IsCovered()
    {
        var hit = game.App.Ui.HitAt(game.PointOf(Battle._battleButton));
        return hit != null && hit.GetInParents<Canvas>()?.Owner != QZRHeroShopManagerComponent.Instance._shopCanvas;
    }

    private bool CanPress(Button button) =>
        button.CanBePressed && game.App.Ui.HitAt(game.PointOf(button))?.GetInParents<Button>() == button;

    private void AnswerPanel()
    {
        var panel = game.App.Ui.HitAt(game.PointOf(Battle._battleButton))!.GetInParents<Canvas>()!.Owner;
        if (panel.GetInTree<Button>().Where(CanPress).ToList() is not [_, ..] buttons)
            return;
        Note("panel");
        var offers = style == BotStyle.Sensible ? panel.GetInTree<QZRCardPrefabUIComponent>() : [];
        var best = offers.Where(offer => CanPress(offer._button)).MaxBy(offer => Array.IndexOf(CardsFromWorstToBest, offer.CardType));
        game.Tap(game.PointOf(best?._button ?? buttons[^1]));
    }
}
