using Raylib_cs;

namespace QZR.Desktop;

/// <summary>
/// The window library keeps only a button's latest state, so a touchpad's tap, which begins and ends between two polls, would be lost.
/// But it mirrors the button in a touch, and counts either as down: a touch planted before a poll is gone after it if a release came.
/// </summary>
internal static class LeftButton
{
    // The library's numbers for these automation events.
    private const uint TouchUp = 14;
    private const uint TouchDown = 15;

    public static (bool IsDown, bool WasReleased) Across(Action poll)
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchDown });
        poll();
        var wasReleased = !Raylib.IsMouseButtonDown(MouseButton.Left);
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TouchUp });
        return (Raylib.IsMouseButtonDown(MouseButton.Left), wasReleased);
    }
}
