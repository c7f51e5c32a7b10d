/*
 * Lights the tab while an achievement can be claimed; the base handles selection and progress, and
 * this class adds a refresh after claims.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The achievements tab.</summary>
internal sealed class QZRAchievementButtonUIComponent : QZRQuestTabUIComponent
{
    protected override void Created()
    {
        base.Created();
        ListenWhileActive(QZREventNames.OnClaimAchievement, UpdateHighlight);
    }

    protected override void UpdateHighlight() => _highlight.SetActive(GameManager.AchievementManager.GetCanClaimAnyAchievement());
}
