namespace QZR.Gamelogic.Gameplay;

/// <summary>One cell of the board.</summary>
internal sealed class QZRBaseContainer : QZRLogicZirnBehaviour
{
    internal required SceneObject _redHighlight;
    internal required SceneObject _blueHighlight;

    /// <param name="allContainersHit">Whether the dragged hero fits where it is.</param>
    public void ShowIndicator(bool allContainersHit)
    {
        _blueHighlight.SetActive(allContainersHit);
        _redHighlight.SetActive(!allContainersHit);
    }

    public void DisableIndicator()
    {
        _blueHighlight.SetActive(false);
        _redHighlight.SetActive(false);
    }

    protected override void FirstFrame() => DisableIndicator();
}
