namespace QZR.Gamelogic;

// Panels that fix the time scale can overlap, and whichever closes first must not restart time under the other.
internal sealed partial class QZRStaticManagerComponent
{
    private readonly List<(Component Holder, float Scale)> _holds = [];

    public bool IsTimeHeld => HeldScale() != null;

    /// <summary>Keeps the time scale there until the holder releases it or is destroyed. Of several holds the slowest counts.</summary>
    public void HoldTime(Component holder, float scale = 0)
    {
        _holds.Add((holder, scale));
        SetGameSpeedToDefault();
    }

    /// <summary>Returns to the chosen game speed, unless something else still holds time.</summary>
    public void ReleaseTime(Component holder)
    {
        _holds.RemoveAll(hold => hold.Holder == holder);
        SetGameSpeedToDefault();
    }

    private float? HeldScale()
    {
        _holds.RemoveAll(hold => hold.Holder.IsDestroyed);
        return _holds.Count > 0 ? _holds.Min(hold => hold.Scale) : null;
    }
}
