/*
 * Works through the list of newly unlocked features that the LockManager returns on creation.
 * AnnounceFirst shows the entry at index 0 and runs Announce, which offers the continue button
 * only once the animation time is over. OnContinue then removes that entry and announces the next,
 * or, at the last one, clicks the button that opens its feature.
 */
namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <param name="ButtonPanel">The button that opens the feature.</param>
internal sealed record QZRLockPanel(QZRLockType LockType, Button ButtonPanel);

/// <summary>Announces, one by one, the features that opened since the last visit, and leads to the last of them.</summary>
internal sealed class QZRUnlockPanelComponent : QZRLogicZirnBehaviour
{
    /// <summary>When, in an announcement, the lock bursts open.</summary>
    public const float RevealSeconds = 1.1f;

    internal required Button _button;
    internal required SceneObject _tapToContinue;
    internal required SceneObject _holder;
    internal required Image _image;
    internal required Label _panelNameText;
    internal required QZRLockPanel[] _lockPanels;
    /// <summary>
    /// Has to be longer than RevealSeconds, which is subtracted from it: 3.467 - 1.1 leaves 2.367
    /// seconds between the reveal and the offer to continue.
    /// </summary>
    internal float _duration = 3.467f;

    private Routine? _coroutine;
    private List<LockConfig> _tryShowUnlocks = [];

    protected override void Created()
    {
        _tryShowUnlocks = GameManager.LockManager.TryShowUnLockPanel();
        _holder.SetActive(false);
        if (_tryShowUnlocks.Count == 0)
            return;
        _button.Clicked += OnContinue;
        AnnounceFirst();
    }

    private void AnnounceFirst()
    {
        var feature = _tryShowUnlocks[0];
        _image.Sprite = feature.PanelSprite;
        _panelNameText.Text = $"<color=yellow>{feature.PanelName}</color> unlocked!";
        // Recorded as the announcement starts, not when the player taps, so leaving halfway still
        // counts it as shown.
        GameManager.LockManager.AddAlreadyShowed(feature.LockType);
        StopAndStartCoroutine(ref _coroutine, Announce());
    }

    private IEnumerable<Wait> Announce()
    {
        _holder.SetActive(true);
        // The button is hidden until the end, so OnContinue can't be clicked in the middle of an
        // announcement.
        OfferToContinue(false);
        yield return Wait.Seconds(RevealSeconds);
        GameManager.SettingsManager.TryVibrate(QZRVibrationType.Medium);
        PlaySound(QZRSoundName.NewPanelUnlock);
        yield return Wait.Seconds(_duration - RevealSeconds);
        OfferToContinue(true);
    }

    private void OfferToContinue(bool offered)
    {
        _tapToContinue.SetActive(offered);
        _button.Owner.SetActive(offered);
    }

    private void OnContinue()
    {
        _holder.SetActive(false);
        // Matches a list of exactly one entry, so the earlier features are announced but not
        // opened.
        if (_tryShowUnlocks is [var last])
        {
            OpenLockPanel(last.LockType);
            return;
        }

        _tryShowUnlocks.RemoveAt(0);
        WaitForFrame(AnnounceFirst);
    }

    private void OpenLockPanel(QZRLockType lockType)
    {
        // Goes through the button's own click, so the feature opens just as if the player had
        // pressed it. Without a matching panel nothing happens.
        foreach (var panel in _lockPanels.Where(panel => panel.LockType == lockType))
            panel.ButtonPanel.Click();
    }
}
