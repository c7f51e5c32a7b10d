namespace QZR.Content.Kit;

/// <summary>
/// Keeps the order of the overlays that show at once. A popup's window fades out while another overlay shows above it, with its
/// cross and its banner, so that only the top one's controls are seen; it comes back when that one closes.
/// </summary>
internal sealed class Stacking : Component
{
    private const float FadeSeconds = 0.15f;

    private Canvas? _canvas;

    /// <summary>What fades while it is covered; nothing for an overlay without a window.</summary>
    public SceneObject? Window { get; set; }

    /// <summary>In the order in which they were shown.</summary>
    private static List<Stacking> Shown
    {
        get
        {
            if (App.Slot<List<Stacking>>() is not { } shown)
                App.SetSlot(shown = []);
            return shown;
        }
    }

    private int Order => _canvas?.Order ?? 0;

    protected override void BecameActive()
    {
        _canvas = Owner.GetInParents<Canvas>();
        Shown.Remove(this);
        Shown.Add(this);
    }

    protected override void BecameInactive()
    {
        Shown.Remove(this);
        Window?.Opacity = 1;
    }

    protected override void LateFrame()
    {
        if (Window is null)
            return;
        var step = Time.RealDelta / FadeSeconds;
        Window.Opacity = IsCovered() ? MathF.Max(0, Window.Opacity - step) : MathF.Min(1, Window.Opacity + step);
    }

    // By an overlay shown later on a canvas drawn no earlier, unless it lies inside this window, which it would fade too.
    private bool IsCovered()
    {
        var shown = Shown;
        for (var i = shown.IndexOf(this) + 1; i > 0 && i < shown.Count; i++)
        {
            if (shown[i].Order >= Order && !IsInside(shown[i].Owner, Window!))
                return true;
        }

        return false;
    }

    private static bool IsInside(SceneObject node, SceneObject ancestor)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent == ancestor)
                return true;
        }

        return false;
    }
}
