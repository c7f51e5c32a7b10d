/*
 * Ties the icon's highlight and the window's content to one flag in the mail manager: whether
 * today's mail is claimed. Opening the window, the first frame, a mail update and a new day all
 * end in UpdateUI, which reads the flag afresh and keeps no copy.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The mail icon and its window, which holds today's mail until it is claimed.</summary>
internal sealed class QZRMailPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _mailButton;
    internal required SceneObject _panel;
    internal required SceneObject _highlight;
    internal required SceneObject _mails;
    internal required QZRBaseMailPrefabUIComponent _dailyMailPrefab;

    protected override void Created()
    {
        _mailButton.OnClick(() =>
        {
            _panel.SetActive(true);
            UpdateUI();
        });
        _panel.SetActive(false);
        ListenOneFrameLate(QZREventNames.OnRefreshDay, UpdateUI);
        Listen(QZREventNames.OnUpdateMails, UpdateUI);
    }

    protected override void FirstFrame() => UpdateUI();

    private void UpdateUI()
    {
        var isPending = !GameManager.MailManager.GetIsClaimedDaily();
        _dailyMailPrefab.Owner.SetActive(isPending);
        _highlight.SetActive(isPending);
        _mails.SetActive(isPending);
    }
}
