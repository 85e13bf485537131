using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>The sound card through Raylib: one mono stream that the mixer fills whenever a buffer has played.</summary>
internal sealed unsafe class RaylibAudioOutput
{
    const int Frames = 1024;
    readonly float[] mix = new float[Frames];
    readonly short[] pcm = new short[Frames];
    AudioStream stream;

    RaylibAudioOutput() { }

    /// <summary>Opens the default device; null when there is none.</summary>
    public static RaylibAudioOutput? TryOpen(int rate)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        var o = new RaylibAudioOutput();
        Raylib.SetAudioStreamBufferSizeDefault(Frames);
        o.stream = Raylib.LoadAudioStream((uint)rate, 16, 1);
        Raylib.PlayAudioStream(o.stream);
        return o;
    }

    public void Pump(AudioMixer mixer)
    {
        // Both halves of the stream may have played since the last frame.
        for (int guard = 0; guard < 2 && Raylib.IsAudioStreamProcessed(stream); guard++)
        {
            Array.Clear(mix);
            mixer.Process(mix, Frames);
            for (int i = 0; i < Frames; i++) pcm[i] = (short)(Math.Clamp(mix[i], -1f, 1f) * 32767f);
            fixed (short* p = pcm) Raylib.UpdateAudioStream(stream, p, Frames);
        }
    }

    public void Close()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
