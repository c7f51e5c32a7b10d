using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>Opens the audio device and keeps it fed, on a thread of its own so that a long frame leaves no gap.</summary>
internal sealed class Speaker : IDisposable
{
    // Longer than a device's own period, or the library pads every block with silence; two blocks are the delay of an effect.
    private const int BlockLength = 1536;
    private const int PollMilliseconds = 4;

    private readonly Thread _thread;
    private volatile bool _isClosing;

    public Speaker()
    {
        _thread = new Thread(Run) { Name = "Speaker", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    public Mixer Mixer { get; } = new();

    public void Dispose()
    {
        _isClosing = true;
        _thread.Join(TimeSpan.FromSeconds(1));
    }

    // On a machine without a sound card, ALSA would fill the terminal with complaints.
    private static unsafe void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    private unsafe void Run()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        Raylib.SetAudioStreamBufferSizeDefault(BlockLength);
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 8 * sizeof(float), channels: 1);
        var block = stackalloc float[BlockLength];
        Raylib.PlayAudioStream(stream);
        while (!_isClosing)
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                Mixer.Fill(new Span<float>(block, BlockLength));
                Raylib.UpdateAudioStream(stream, block, BlockLength);
            }

            Thread.Sleep(PollMilliseconds);
        }

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
