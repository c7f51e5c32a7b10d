/*
 * Fills both labels on the first frame from the managers, then rewrites the wave label from each
 * OnUpdateNextWave event, which brings its own index and total.
 */
using QZR.Gamelogic.Gameplay;

namespace QZR.Gamelogic.GamePlay.UI;

/// <summary>The level and the wave.</summary>
internal sealed class QZRCombatTopPanelUIComponent : QZRLogicZirnBehaviour
{
    internal required Label _levelText;
    internal required Label _waveText;

    /// <summary>The wave that is shown, from 1.</summary>
    private int _counter;

    protected override void Created() =>
        Listen<(int Index, int Count)>(QZREventNames.OnUpdateNextWave, wave => ShowWave(wave.Index, wave.Count));

    protected override void FirstFrame()
    {
        var story = GameManager.SpawnManager;
        ShowWave(0, story.GetMaxWaves(story.GetCurrentLevel()));
        _levelText.Text = $"LV. {QZRGameManagerComponent.Instance.GetLevel()}";
    }

    private void ShowWave(int index, int count)
    {
        // The index counts from 0, so index 0 with a count of 10 reads Wave 1/10.
        _counter = index + 1;
        _waveText.Text = $"Wave {_counter}/{count}";
    }
}
