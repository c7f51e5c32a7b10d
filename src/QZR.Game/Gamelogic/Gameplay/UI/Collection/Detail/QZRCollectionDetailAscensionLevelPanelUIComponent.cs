namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The popup that tells what one ascension level gives.</summary>
internal sealed class QZRCollectionDetailAscensionLevelPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _holder;
    internal required Label _levelText;
    internal required Label _descriptionText;

    protected override void Created() => ListenWhileActive<(QZRHeroAscension Step, int Current)>(QZREventNames.OnClickAscensionLevel, click =>
    {
        var prefix = click.Current >= click.Step.AscensionLevel ? "" : "<color=grey>Locked.</color> ";
        _holder.SetActive(true);
        _levelText.Text = $"{prefix}Ascension Lv.{click.Step.AscensionLevel}";
        _descriptionText.Text = click.Step.Description;
    });

    protected override void BecameActive() => _holder.SetActive(false);
}
