namespace QZR.Gamelogic.GamePlay.UI.Core;

/// <summary>Opens a list at its top, with no inertia left from the last visit.</summary>
internal sealed class QZRResetScrollRectUIComponent : QZRLogicZirnBehaviour
{
    internal required Rect _rectTransform;
    internal required ScrollView _scrollRect;

    protected override void BecameActive()
    {
        _rectTransform.AnchoredPosition = default;
        _scrollRect.Enabled = false;
        WaitForFrame(() => _scrollRect.Enabled = true);
    }
}
