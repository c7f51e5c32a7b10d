using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace QZR.Desktop.Tests;

/// <summary>An X server of the test's own, whose screen can be read and whose windows can be asked to close.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 800;
    public const int Height = 600;

    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("qzr-display");
    private readonly Process _server;

    public VirtualDisplay(params string[] options)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.FullName, "-noreset", .. options];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));
    }

    public string Name { get; }

    /// <summary>0xRRGGBB, top row first.</summary>
    public int[] ReadScreen()
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        return [.. dump[^(Width * Height * 4)..].Chunk(4).Select(pixel => BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xFFFFFF)];
    }

    /// <summary>Sends every window what a window manager sends when its close button is clicked.</summary>
    public void CloseWindows()
    {
        var display = XOpenDisplay(Name);
        XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var windows, out var count);
        for (var i = 0; i < count; i++)
        {
            // An XClientMessageEvent, word by word: type, window, message type, bits per datum and the first datum.
            var message = new nint[24];
            (message[0], message[4]) = (ClientMessage, Marshal.ReadIntPtr(windows, i * nint.Size));
            (message[5], message[6]) = (XInternAtom(display, "WM_PROTOCOLS", 0), 32);
            message[7] = XInternAtom(display, "WM_DELETE_WINDOW", 0);
            XSendEvent(display, message[4], 0, 0, message);
        }

        XCloseDisplay(display);
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Delete(recursive: true);
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern void XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern void XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);
}
