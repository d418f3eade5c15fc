using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tolvek.Engine.Audio;

namespace Quarrin.Desktop.Window;

/// <summary>The audio device, which pulls its samples from the engine's mixer on a thread of its own.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int Channels = 2;

    private readonly AudioStream _stream = Raylib.LoadAudioStream(AudioOutput.SampleRate, sampleSize: 32, Channels);

    private Speaker()
    {
        AudioOutput.Open();
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null when the machine has none; the mixer then keeps time by itself.</summary>
    public static Speaker? Open()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new();
        Log.Info("There is no audio device, so the game is silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        AudioOutput.Close();
    }

    /// <summary>On Linux the search for a device would otherwise fill the terminal with what look like errors.</summary>
    private static void QuietenAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            AudioOutput.Render(samples);
        }
        catch (Exception failure)
        {
            // Nothing may be thrown into the device's native thread.
            samples.Clear();
            Log.Exception(failure);
        }
    }
}
