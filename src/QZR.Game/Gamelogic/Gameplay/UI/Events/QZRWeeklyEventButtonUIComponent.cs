/*
 * Picks between two calendar panels by asking the FirstWeekEventManager whether its rewards are
 * all claimed. The answer isn't stored but asked again on a click and on a highlight update, so
 * the button moves on to the 30-day calendar without a reload. CanClaimCalendar is static so that
 * the lobby's rewards button can apply the same choice to its own dot.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Opens the running calendar: the first week's until all of it is claimed, then the 30-day one.</summary>
internal sealed class QZRWeeklyEventButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _firstWeekPanel;
    internal required SceneObject _loginPanel;
    internal required SceneObject _highlight;

    public static bool CanClaimCalendar => IsFirstWeekOver
        ? GameManager.LoginEventManager.GetCanClaimOneReward()
        : GameManager.FirstWeekEventManager.GetCanClaimOneReward();

    private static bool IsFirstWeekOver => GameManager.FirstWeekEventManager.GetFinishClaimFirstWeekRewards();

    protected override void Created()
    {
        _button.OnClick(() =>
        {
            // Both panels are set from the same condition, so opening one closes the other.
            _firstWeekPanel.SetActive(!IsFirstWeekOver);
            _loginPanel.SetActive(IsFirstWeekOver);
            UpdateHighlight();
        });
        UpdateHighlight();
        Listen(QZREventNames.OnClaimFirstWeekReward, UpdateHighlight);
        Listen(QZREventNames.OnClaimLoginReward, UpdateHighlight);
        ListenOneFrameLate(QZREventNames.OnRefreshDay, UpdateHighlight);
    }

    private void UpdateHighlight() => _highlight.SetActive(CanClaimCalendar);
}
