namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A mail with a reward to claim; it follows the mailbox while it is shown.</summary>
internal abstract class QZRBaseMailPrefabUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _title;
    internal required Image _scoreTypeRewardImage;
    internal required Label _scoreTypeRewardText;
    internal required Button _claimButton;

    protected override void Created() => _claimButton.Clicked += ClaimButton;

    protected override void BecameActive()
    {
        UpdateUI(null);
        AddListener(QZREventNames.OnUpdateMails, UpdateUI);
    }

    protected override void BecameInactive() => RemoveListener(QZREventNames.OnUpdateMails, UpdateUI);

    protected abstract void ClaimButton();

    protected abstract void UpdateUI(object? payload);
}
