/*
 * Takes a pooled row for each configured achievement at creation and keeps the rows in a list, so
 * they can be reordered when the panel becomes active and after a claim.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The list of achievements.</summary>
internal sealed class QZRAchievementPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _contentHolder;

    private readonly List<QZRAchievementPrefabUIComponent> _achievementPrefabs = [];

    protected override void Created()
    {
        foreach (var achievement in GameManager.AchievementManager.GetAchievementConfigs())
        {
            // When the pool yields no row, that achievement is left out and the loop goes on.
            if (QZRPoolName.AchievementPrefab.Take<QZRAchievementPrefabUIComponent>() is not { } row)
                continue;
            row.SetAchievementPrefab(achievement);
            row.AppendTo(_contentHolder);
            _achievementPrefabs.Add(row);
        }

        ListenWhileActive(QZREventNames.OnClaimAchievement, OrderRows);
    }

    protected override void BecameActive() => OrderRows();

    private void OrderRows() => QZRQuestRowUIComponent.Order(_achievementPrefabs);
}
