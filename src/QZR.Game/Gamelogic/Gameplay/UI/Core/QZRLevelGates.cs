namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>A panel button that appears once enough levels are completed.</summary>
internal sealed class QZRBaseButtonLevelUIComponent : QZRBaseButtonUIComponent
{
    internal int _openLevel = 2;

    protected override void Created()
    {
        base.Created();
        Owner.SetActive(GameManager.SpawnManager.GetMaxLevelCompletedData() >= _openLevel);
    }
}

/// <summary>A lock overlay that goes once enough levels are completed.</summary>
internal sealed class QZRLockLevelUIComponent : QZRLogicZirnBehaviour
{
    internal int _openLevel = 2;

    protected override void Created() => Owner.SetActive(GameManager.SpawnManager.GetMaxLevelCompletedData() < _openLevel);
}

/// <summary>A widget for beginners, gone once they are past the level.</summary>
internal sealed class QZRBaseOpenLevelUIComponent : QZRLogicZirnBehaviour
{
    internal int _openLevel = 10;

    protected override void Created() => Owner.SetActive(GameManager.SpawnManager.GetMaxLevelCompletedData() <= _openLevel);
}
