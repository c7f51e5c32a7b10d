namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Closes a panel at the end of its closing clip. It sits beside the animator, whose clip calls it.</summary>
internal sealed class QZRCloseAnimationButtonUIComponent : QZRLogicZirnBehaviour
{
    public const string CLOSE = "Close";

    internal required Animator _animator;
    internal required Button[] _closeButtons;
    internal required SceneObject _panel;

    public void ClosePanelAnimationEvent() => _panel.SetActive(false);

    protected override void Created()
    {
        foreach (var button in _closeButtons)
            button.Clicked += () => _animator.Play(CLOSE);
    }
}
