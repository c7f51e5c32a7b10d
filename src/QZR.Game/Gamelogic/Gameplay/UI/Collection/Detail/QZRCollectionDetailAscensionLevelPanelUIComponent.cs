/*
 * Waits, while active, for a clicked ascension step and shows its title and text; the holder is
 * hidden whenever the panel becomes active, so no earlier step shows.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The popup that tells what one ascension level gives.</summary>
internal sealed class QZRCollectionDetailAscensionLevelPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _holder;
    internal required Label _levelText;
    internal required Label _descriptionText;

    protected override void Created() =>
        ListenWhileActive<(QZRHeroAscension Step, int Level)>(QZREventNames.OnClickAscensionLevel, click => Show(click.Step, click.Level));

    protected override void BecameActive() => _holder.SetActive(false);

    private void Show(QZRHeroAscension step, int currentLevel)
    {
        var title = $"Ascension Lv.{step.AscensionLevel}";
        _holder.SetActive(true);
        // The hero's own level counts as reached: at level 3, step 3 has a plain title and step 4
        // is marked locked.
        _levelText.Text = currentLevel >= step.AscensionLevel ? title : $"<color=grey>Locked.</color> {title}";
        _descriptionText.Text = step.Description;
    }
}
