using Raylib_cs;

namespace QZR.Desktop;

/// <summary>Hands the mouse and the keyboard to the application, and shapes the cursor.</summary>
internal sealed class Controls(App app, Window window)
{
    private static readonly Vector2 Nowhere = new(Canvas.Height);

    private readonly Action _pollWindow = window.Poll;
    private MouseCursor _cursor = MouseCursor.Default;

    public void Poll()
    {
        var (isDown, wasReleased) = LeftButton.Across(_pollWindow);
        if (app.IsPaused)
            return;

        // The window holds on to a pressed mouse, so a release outside it arrives like any other.
        var pointer = isDown || wasReleased || Raylib.IsCursorOnScreen() ? Window.ToCanvas(Raylib.GetMousePosition()) : Nowhere;
        if (wasReleased)
            app.Input.FeedPointer(pointer, down: true);
        app.Input.FeedPointer(pointer, isDown);
        app.Input.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        ReadKeys();
        ShapeCursor();
    }

    private static bool IsEitherDown(KeyboardKey left, KeyboardKey right) => Raylib.IsKeyDown(left) || Raylib.IsKeyDown(right);

    // A line break would submit the field, and a backspace edit it.
    private static unsafe string Clipboard() =>
        string.Concat(Utf8StringUtils.GetUTF8String(Raylib.GetClipboardText())?.Where(letter => !char.IsControl(letter)) ?? []);

    private void ReadKeys()
    {
        for (int codePoint; (codePoint = Raylib.GetCharPressed()) != 0;)
            app.Input.FeedText(char.ConvertFromUtf32(codePoint));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            app.Input.FeedText("\b");

        var isCommand = IsEitherDown(KeyboardKey.LeftControl, KeyboardKey.RightControl)
            || IsEitherDown(KeyboardKey.LeftSuper, KeyboardKey.RightSuper);
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            // The modifier may have been let go again since the last poll.
            isCommand |= key is KeyboardKey.LeftControl or KeyboardKey.RightControl or KeyboardKey.LeftSuper or KeyboardKey.RightSuper;
            app.Input.FeedText(key switch
            {
                KeyboardKey.Backspace => "\b",
                KeyboardKey.Enter or KeyboardKey.KpEnter => "\n",
                KeyboardKey.V when isCommand && app.Ui.Focused != null => Clipboard(),
                _ => "",
            });
        }
    }

    private void ShapeCursor()
    {
        var wanted = app.Ui.Hovered is { CanBePressed: true, ShowsState: true } ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted != _cursor)
            Raylib.SetMouseCursor(_cursor = wanted);
    }
}
