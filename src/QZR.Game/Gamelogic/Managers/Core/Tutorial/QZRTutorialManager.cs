namespace QZR.Gamelogic;

/// <summary>The script of the first levels: what the shop offers, and when a reroll is hinted at.</summary>
internal sealed class QZRTutorialManager : QZRLogicManager
{
    private QZRTutorialConfig _config = null!;
    private QZRTutorialData _data = null!;
    private int _showRerollTutorial;

    public QZRTutorialManager(Action onComplete) => Load<QZRTutorialConfig, QZRTutorialData>(QZRConfigType.TutorialConfig, (config, data) =>
    {
        _config = config;
        _data = data ?? new();
        Listen(QZREventNames.OnStartLevel, OnStartLevel);
        onComplete();
    });

    /// <summary>Every true answer counts as one hint shown.</summary>
    public bool GetNeedShowRerollTutorial(QZRLevelType levelType, int level)
    {
        if (levelType != QZRLevelType.MainStory || level > _config.MaxRerollTutorialLevel)
            return false;
        if (_showRerollTutorial >= _config.ShowRerollTutorial)
            return false;
        _showRerollTutorial++;
        return true;
    }

    public int[] GetTutorialSoawnHerosUniqueIds(int currentWave) =>
        _config.TutorialSpawnHerosUniqueIds.ClampedAt(currentWave)?.UniqueIds ?? [];

    private void OnStartLevel(object? payload) => _showRerollTutorial = 0;
}
