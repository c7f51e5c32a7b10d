/*
 * Shows tutorial pages over the battle while holding time. FirstFrame picks the trigger by level:
 * level 1 listens for wave changes, level 2 waits half a second for the merge page. Both go
 * through OpenPanel, which takes the hold and reveals the way out after a delay, and both close
 * buttons go through ClosePanel, which gives the hold back. Wave pages also switch the drag
 * handler off until the confirm click; the merge page leaves it alone.
 */
namespace QZR.Gamelogic.Gameplay;

/// <summary>The pages that stop time to teach the battle: on chosen waves of level 1, and about merging on level 2.</summary>
internal sealed class QZRTutorialManagerComponent : QZRLogicZirnBehaviour
{
    private const float WavePageSeconds = 3;
    private const float MergePageDelay = 0.5f;
    private const float MergePageSeconds = 1;

    internal required SceneObject _newTutorialPanel;
    internal required Button _confirmButton;
    internal required SceneObject _tapToContinue;
    internal required QZRTutorialHelper[] _tutorials;
    internal required SceneObject _tutorialMerge;
    internal required Button _tutorialMergeCloseButton;
    internal required QZRRerollButtonTutorialComponent _rerollButtonTutorial;

    private Routine? _coroutine;

    public static QZRTutorialManagerComponent Instance
    {
        get => App.Slot<QZRTutorialManagerComponent>()!;
        private set => App.SetSlot(value);
    }

    private static QZRGameManagerComponent Battle => QZRGameManagerComponent.Instance;

    public void SetRerollTutorial(string costText)
    {
        _rerollButtonTutorial.SetCostText(costText);
        _rerollButtonTutorial.Owner.SetActive(true);
    }

    public void OnClickRerollButtonTutorial() => _rerollButtonTutorial.Owner.SetActive(false);

    protected override void Created()
    {
        Instance = this;
        _tutorialMergeCloseButton.Clicked += OnClickMergeClose;
        _confirmButton.Clicked += OnClickConfirm;
    }

    protected override void FirstFrame()
    {
        if (GameManager.SpawnManager.LevelType == QZRLevelType.BronzeDungeon)
            return;
        if (Battle.GetLevel() == 1)
            Listen<(int Index, int Count)>(QZREventNames.OnUpdateNextWave, wave => ShowWavePage(wave.Index));
        else if (Battle.GetLevel() == 2)
            WaitForSeconds(MergePageDelay, ShowMergePage);
    }

    private void ShowWavePage(int waveIndex)
    {
        foreach (var (page, waveNumber) in _tutorials)
        {
            // Each page is set on every wave, so one left from an earlier wave goes off. A page
            // with WaveNumber 0 opens the panel at wave index 0; an index that no page names opens
            // nothing.
            page.SetActive(waveNumber == waveIndex);
            if (waveNumber != waveIndex)
                continue;
            OpenPanel(_confirmButton, WavePageSeconds);
            Battle.TryChangeStatusDragHandler(false);
        }
    }

    private void ShowMergePage()
    {
        // The panel is shared with the wave pages, which must not show beside the merge page.
        foreach (var tutorial in _tutorials)
            tutorial.Page.SetActive(false);
        _tutorialMerge.SetActive(true);
        OpenPanel(_tutorialMergeCloseButton, MergePageSeconds);
    }

    // The way out comes late, so that a click meant for the battle does not dismiss the page unread.
    private void OpenPanel(Button wayOut, float readingSeconds)
    {
        StaticManager.HoldTime(this);
        _newTutorialPanel.SetActive(true);
        OfferWayOut(false);
        // The wait runs on real time because game time is already held, and a wait on game time
        // would not end.
        StopAndStartWaitForSecondsRealtime(ref _coroutine, readingSeconds, () => OfferWayOut(true));

        void OfferWayOut(bool offered)
        {
            wayOut.Owner.SetActive(offered);
            _tapToContinue.SetActive(offered);
        }
    }

    private void ClosePanel()
    {
        PlaySound(QZRSoundName.GenericSound);
        _newTutorialPanel.SetActive(false);
        StaticManager.ReleaseTime(this);
    }

    private void OnClickConfirm()
    {
        ClosePanel();
        Battle.TryChangeStatusDragHandler(true);
    }

    private void OnClickMergeClose()
    {
        ClosePanel();
        _tutorialMerge.SetActive(false);
        // ClosePanel has given up this component's hold, so one still in force belongs to another
        // owner and the scale is left alone.
        if (!StaticManager.IsTimeHeld)
            Time.Scale = 1;
    }
}

/// <param name="WaveNumber">The index, from 0, of the wave of level 1 that opens with the page.</param>
internal sealed record QZRTutorialHelper(SceneObject Page, int WaveNumber);
