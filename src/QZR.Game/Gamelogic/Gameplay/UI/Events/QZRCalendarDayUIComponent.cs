/*
 * Holds what the day cells of both calendars share: subclasses supply CanClaim, IsClaimed and
 * Claim, and this base draws from them. State is read again on activation and after a click, so
 * the cell itself stores no claim status.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>One day's cell in either calendar.</summary>
internal abstract class QZRCalendarDayUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _claimButton;
    internal required SceneObject _canCollect;
    internal required SceneObject _collected;
    internal required Label _dayText;
    internal Image? _rewardImage;
    internal Label? _rewardText;
    internal int _day;

    protected abstract bool CanClaim { get; }

    protected abstract bool IsClaimed { get; }

    protected override void Created() => _claimButton.Clicked += () =>
    {
        Claim();
        UpdateUI();
    };

    protected override void BecameActive() => UpdateUI();

    protected abstract void Claim();

    protected void ShowCurrency(QZRScoreHelper reward)
    {
        // If the image is null, the right side isn't evaluated either, so a cell without one skips
        // the sprite lookup.
        _rewardImage?.Sprite = GameManager.ScoreManager.GetScoreSprite(reward.ScoreType);
        _rewardText?.Text = reward.ScoreAmount.GetNumberFormatOne();
    }

    private void UpdateUI()
    {
        _canCollect.SetActive(CanClaim);
        _claimButton.Owner.SetActive(CanClaim);
        _collected.SetActive(IsClaimed);
    }
}
