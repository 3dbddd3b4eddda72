using Raylib_cs;
using Vostra.Engine.Audio;

namespace Vostra.Engine.RaylibHost;

/// <summary>
/// Feeds the engine's software mixer into one stereo float stream. Without a sound device the game runs in
/// silence: voices then only advance in time.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    const int ChunkFrames = 1024;
    readonly float[] _buffer = new float[ChunkFrames * 2];
    AudioStream _stream;

    public bool ready { get; }

    public RaylibAudio(bool enabled)
    {
        if (!enabled) return;
        QuietStderr.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("No sound device: the game runs in silence.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream(AudioSystem.OutputRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(_stream))
        {
            Debug.Log("Sound stream could not be opened: the game runs in silence.");
            Raylib.CloseAudioDevice();
            return;
        }
        Raylib.PlayAudioStream(_stream);
        ready = true;
    }

    /// <summary>Called once per frame: fills every buffer the device has finished playing.</summary>
    public unsafe void Pump(float frameSeconds)
    {
        if (!ready)
        {
            AudioSystem.AdvanceSilently(frameSeconds);
            return;
        }
        int guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 8)
        {
            AudioSystem.Mix(_buffer, ChunkFrames);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
