namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>Covers a feature while it is locked; a click asks when it opens.</summary>
internal sealed class QZRLockButtonUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required QZRLockType _lockType;

    protected override void Created()
    {
        _button.Clicked += () => InvokeEvent(QZREventNames.OnLockedPanel, _lockType);
        _button.Owner.SetActive(!GameManager.LockManager.GetIsUnLock(_lockType));
    }
}
