namespace QZR.Desktop.Tests;

public class WindowTests
{
    [LinuxFact]
    public void TheGameFillsAnUprightWindowAndClosesCleanly()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, "--seed", "1");

        // Gradients, sprites and smooth glyphs have hundreds of colours; a blank or garbled window has a handful. The screen may be
        // read while a first frame is being drawn on it, so the test waits for one that reaches down the window.
        int[] screen = [];
        static int Rows(int[] screen) => Enumerable.Range(0, VirtualDisplay.Height)
            .Count(row => screen.AsSpan(row * VirtualDisplay.Width, VirtualDisplay.Width).ContainsAnyExcept(0));
        var hasDrawn = SpinWait.SpinUntil(
            () => game.HasEnded || (Rows(screen = display.ReadScreen()) >= VirtualDisplay.Height * 0.85 && screen.Distinct().Count() > 500),
            GameProcess.Patience);
        Assert.True(hasDrawn, "The window stayed blank, or short of its height.");
        display.CloseWindows();

        var (exitCode, errors) = game.AwaitEnd();
        Assert.True(exitCode == 0, errors);
        var lit = Enumerable.Range(0, screen.Length).Where(i => screen[i] != 0).ToList();
        var (columns, rows) = (lit.CountBy(i => i % VirtualDisplay.Width).Count(), Rows(screen));
        Assert.InRange(rows, VirtualDisplay.Height * 0.85, VirtualDisplay.Height);
        Assert.Equal(rows / 2, columns);
        Assert.DoesNotContain(game.Folder.GetFiles("crashes*"), log => log.Length > 0);
    }

    [LinuxFact]
    public void ADisplayWithoutOpenGLIsRefused()
    {
        using var display = new VirtualDisplay("-extension", "GLX");
        AssertRefused("OpenGL", display);
    }

    [LinuxFact]
    public void NoDisplayIsRefused() => AssertRefused("display", null);

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("many", "--seed", "many")]
    [InlineData("postgresql://...@host", "postgresql://me:secret@host")]
    public void BadOptionsAreRefused(string named, params string[] arguments) => AssertRefused(named, null, arguments);

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefused() =>
        AssertRefused("data folder", null, "--data-dir", Path.Combine(typeof(Window).Assembly.Location, "below-a-file"));

    private static void AssertRefused(string named, VirtualDisplay? display, params string[] arguments)
    {
        using var game = new GameProcess(display, arguments);
        var (exitCode, errors) = game.AwaitEnd();
        Assert.Contains(named, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Equal(1, exitCode);
    }
}
