using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvane.Engine.Audio;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The speakers. The device pulls from the <see cref="Mixer"/> on its own thread, whatever the frames are doing.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const uint BitsPerSample = 32;
    private const uint Channels = 2;

    private readonly AudioStream _stream;

    private SoundDevice()
    {
        _stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Null on a machine without a sound device, where the game runs silently.</summary>
    public static SoundDevice? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Read(new Span<Vector2>(buffer, (int)frames));
}
