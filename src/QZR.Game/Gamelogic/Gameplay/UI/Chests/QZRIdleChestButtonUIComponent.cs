/*
 * Opens the chest's window and runs the icon's dot. At start the dot follows the idle coins; a
 * claim puts it out and starts the wait, after which it lights without asking for the coins again.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>The idle chest's lobby icon; after a claim its dot rests for ten minutes.</summary>
internal sealed class QZRIdleChestButtonUIComponent : QZRLogicZirnBehaviour
{
    private const float RestSeconds = 600;

    internal required Button _button;
    internal required SceneObject _panel;
    internal required SceneObject _highlight;

    private Routine? _coroutine;

    protected override void Created()
    {
        _button.OnClick(() => _panel.SetActive(true), QZRSoundName.IdleChestPanel);
        _highlight.SetActive(GameManager.IdleChestManager.GetIdleCoins() > 0);
        Listen(QZREventNames.OnCollectIdleChest, () =>
        {
            _highlight.SetActive(false);
            ZirnManager.StopAndStartWaitForSeconds(ref _coroutine, RestSeconds, () => _highlight.SetActive(true));
        });
    }

    /// <summary>
    /// The wait is started through ZirnManager, so it is ended here; otherwise it could reach for
    /// the highlight after this icon is gone.
    /// </summary>
    protected override void Destroyed() => StopWithNullifyCoroutine(ref _coroutine);
}
