namespace QZR.Gamelogic;

/// <summary>The test buttons: one flips the test panels, the other switches between normal and triple speed.</summary>
internal sealed class QZRAdsTesterComponent : Component
{
    internal required Button _button;
    internal required SceneObject[] _panels;
    internal required Button _speedButton;

    protected override void Created()
    {
        _button.Clicked += () => Array.ForEach(_panels, panel => panel.SetActive(!panel.IsShown));
        _speedButton.Clicked += () => Time.Scale = Time.Scale == 1 ? 3 : 1;
    }
}
