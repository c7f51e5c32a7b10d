using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace QZR.Desktop;

/// <summary>Opens the audio device and keeps it fed, on a thread of its own so that a long frame leaves no gap.</summary>
internal sealed class Speaker : IDisposable
{
    // Two blocks are the delay of an effect.
    private const int ShortestBlock = 1536;
    private const int PollMilliseconds = 4;

    private readonly Thread _thread;
    private volatile bool _isClosing;

    public Speaker()
    {
        _thread = new Thread(Run) { Name = "Speaker", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Processor(nint samples, int count);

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

    /// <summary>How many samples the device takes at a time. The library tells only those who listen in on its output.</summary>
    private unsafe int MeasurePeriod()
    {
        var period = 0;
        Processor listener = (_, count) => Volatile.Write(ref period, count);
        var pointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(listener);
        Raylib.AttachAudioMixedProcessor(pointer);
        while (Volatile.Read(ref period) == 0 && !_isClosing)
            Thread.Sleep(PollMilliseconds);
        Raylib.DetachAudioMixedProcessor(pointer);
        GC.KeepAlive(listener);
        return period;
    }

    private unsafe void Run()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        // The library pads a block that is shorter than the device's period with silence.
        var block = new float[Math.Max(ShortestBlock, MeasurePeriod() * 3 / 2)];
        Raylib.SetAudioStreamBufferSizeDefault(block.Length);
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 8 * sizeof(float), channels: 1);
        Raylib.PlayAudioStream(stream);
        while (!_isClosing)
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                Mixer.Fill(block);
                fixed (float* samples = block)
                    Raylib.UpdateAudioStream(stream, samples, block.Length);
            }

            Thread.Sleep(PollMilliseconds);
        }

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
