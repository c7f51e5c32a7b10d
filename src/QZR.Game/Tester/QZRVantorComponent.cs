/*
 * Subscribes on creation to the start, win and loss events of main levels and passes each level
 * number to the platform's publisher, with level 1 classed as the tutorial. Its owner is kept
 * across scenes, so one subscription serves them all.
 */
using QZR.Services;

namespace QZR.Gamelogic;

/// <summary>Tells the publisher of every story level that is started, won or lost.</summary>
internal sealed class QZRVantorComponent : QZRLogicZirnBehaviour
{
    private static Publisher Publisher => QZRManager.Platform.Publisher;

    protected override void Created()
    {
        Owner.KeepAcrossScenes();
        Listen<int>(QZREventNames.OnStartMainLevel, level => Publisher.LevelStarted(TypeOf(level), level));
        Listen<int>(QZREventNames.OnWinMainLevel, level => Publisher.LevelCompleted(TypeOf(level), level));
        Listen<int>(QZREventNames.OnLoseMainLevel, level => Publisher.LevelFailed(TypeOf(level), level));
    }

    private static PublisherLevelType TypeOf(int level) => level == 1 ? PublisherLevelType.Tutorial : PublisherLevelType.Regular;
}
