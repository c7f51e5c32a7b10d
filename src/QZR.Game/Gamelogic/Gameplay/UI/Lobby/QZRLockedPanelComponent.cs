/*
 * Listens for OnLockedPanel, which the lock buttons raise with their lock type, and shows the
 * unlock level for _duration seconds.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The toast that tells after which level a locked feature opens.</summary>
internal sealed class QZRLockedPanelComponent : QZRLogicZirnBehaviour
{
    internal required SceneObject _holder;
    internal required Label _text;
    internal required float _duration;

    private Routine? _coroutine;

    protected override void Created()
    {
        _holder.SetActive(false);
        Listen<QZRLockType>(QZREventNames.OnLockedPanel, Show);
    }

    private void Show(QZRLockType lockType)
    {
        // Clicks while a toast is showing are dropped, so they neither change its text nor extend
        // its time. A lock type without a config shows nothing.
        if (_coroutine is { IsRunning: true } || GameManager.LockManager.GetLockConfig(lockType) is not { } config)
            return;
        _text.Text = $"Unlock {lockType} After Level {config.UnlockLevel}";
        _holder.SetActive(true);
        _coroutine = WaitForSeconds(_duration, () => _holder.SetActive(false));
    }
}
