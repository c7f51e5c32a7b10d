namespace QZR.Gamelogic.Gameplay.UI.MainMenu;

/// <summary>A lobby icon that opens a window, and carries a dot while something in it can be claimed.</summary>
internal abstract class QZRFeatureIconUIComponent : QZRLogicZirnBehaviour
{
    internal required Button _button;
    internal required SceneObject _panel;
    internal required SceneObject _highlight;

    protected abstract bool CanClaimAny { get; }

    protected override void Created()
    {
        _button.OnClick(() =>
        {
            _panel.SetActive(true);
            UpdateHighlight();
        });
        UpdateHighlight();
    }

    protected void UpdateHighlight() => _highlight.SetActive(CanClaimAny);
}
