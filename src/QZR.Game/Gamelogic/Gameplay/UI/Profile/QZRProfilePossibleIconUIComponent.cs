/*
 * Lets the player pick a profile icon. A click stores the choice and raises OnClickProfileIcon, on
 * which each listening tile compares the icon with its own, so the new mark appears and the old
 * one goes.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A tile of the icon picker.</summary>
internal sealed class QZRProfilePossibleIconUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required Image _image;
    internal required SceneObject _selected;

    private QZRIconType _iconType;

    public void SetPossibleIcon(bool isActive, QZRIconType iconType, Sprite sprite)
    {
        _selected.SetActive(isActive);
        _iconType = iconType;
        _image.Sprite = sprite;
    }

    protected override void Created()
    {
        // _iconType is read at the click, so SetPossibleIcon may run after Created.
        _button.OnClick(() =>
        {
            GameManager.LeaderBoardManager.SetPlayerIcon(_iconType);
            InvokeEvent(QZREventNames.OnClickProfileIcon, _iconType);
        });
        Listen<QZRIconType>(QZREventNames.OnClickProfileIcon, chosen => _selected.SetActive(chosen == _iconType));
    }
}
