namespace RagBrawl.Platform;

/// <summary>
/// Plays synthesized clips through the sound card when the desktop host opens one, otherwise silently: the silent
/// backend advances every sound by the real time of each frame, so delayed starts, endings and loops keep the
/// same timing (headless hosts are always silent).
/// </summary>
public sealed class AudioSystem : EngineModule
{
    public const int SampleRate = 44100;
    double carry;
    RaylibAudioOutput? device;

    internal AudioSystem(Engine engine) : base(engine) { Mixer = new AudioMixer(SampleRate); }

    internal AudioMixer Mixer { get; }

    /// <summary>True when sound goes to a device (false in headless hosts and where none opened).</summary>
    public bool HasDevice => device != null;

    /// <summary>Sounds playing or waiting to start.</summary>
    public int ActiveVoices => Mixer.ActiveVoices;

    /// <summary>Opens the sound card (desktop host only); stays silent when there is none.</summary>
    internal bool TryOpenDevice()
    {
        if (Engine.Headless || device != null) return device != null;
        try { device = RaylibAudioOutput.TryOpen(SampleRate); }
        catch (Exception e) { Log.Warn($"audio device failed: {e.Message}"); device = null; }
        if (device == null) Log.Info("no audio device; sound is silent");
        return device != null;
    }

    protected internal override void BeginFrame()
    {
        if (device != null) return;
        // Silent: the time since the last frame passes for every voice.
        carry += Engine.Time.UnscaledDelta * SampleRate;
        int n = (int)carry;
        carry -= n;
        if (n > 0) Mixer.Process(Span<float>.Empty, n);
    }

    protected internal override void EndFrame() => device?.Pump(Mixer);

    protected internal override void Shutdown()
    {
        Mixer.Clear();
        device?.Close();
        device = null;
    }
}
