namespace RagBrawl.Platform;

/// <summary>
/// Plays clips: one main clip (<see cref="Play"/>, <see cref="PlayDelayed"/>, optionally looping) and any number of
/// overlapping one-shots. Volume changes reach the sounds already playing. Switching the source off stops it.
/// Playback runs on real time, whatever the game's time scale.
/// </summary>
public sealed class SoundSource : Behaviour
{
    float volume = 1f, pitch = 1f;

    public SoundClip? Clip;
    public bool Loop;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Mathf.Clamp01(value) : volume;
    }

    /// <summary>Playback speed and pitch, 1 normal (0.1..4).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Mathf.Clamp(value, 0.1f, 4f) : pitch;
    }

    AudioMixer Mixer => Engine.Audio.Mixer;

    /// <summary>True while the main clip or a one-shot plays (or waits for a delayed start), and is not paused.</summary>
    public bool IsPlaying { get { if (IsDestroyed) return false; Mixer.Query(this, out var p, out _, out _, out _); return p; } }

    /// <summary>Seconds into the main clip (0 while a delayed start waits).</summary>
    public float Time { get { if (IsDestroyed) return 0f; Mixer.Query(this, out _, out _, out _, out var s); return (float)s; } }

    /// <summary>Plays the main clip from its start; a paused source resumes instead.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        Mixer.Query(this, out _, out bool paused, out bool hasMain, out _);
        if (paused && hasMain) { UnPause(); return; }
        Mixer.Stop(this, true);
        Mixer.Start(this, Clip!, 1f, pitch, Loop, true, 0);
    }

    /// <summary>Plays the main clip after a delay in real seconds.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay()) return;
        Mixer.Stop(this, true);
        Mixer.Start(this, Clip!, 1f, pitch, Loop, true, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f);
    }

    /// <summary>Plays a clip once over whatever already plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale = 1f) => PlayOneShot(clip, volumeScale, pitch);

    /// <summary>As <see cref="PlayOneShot(SoundClip?, float)"/> at a pitch of its own.</summary>
    public void PlayOneShot(SoundClip? clip, float volumeScale, float pitchScale)
    {
        if (clip == null || !IsActiveAndEnabled || !float.IsFinite(volumeScale)) return;
        Mixer.Start(this, clip, Math.Max(0f, volumeScale), float.IsFinite(pitchScale) ? Mathf.Clamp(pitchScale, 0.1f, 4f) : 1f, false, false, 0);
    }

    public void Pause() => Mixer.SetPaused(this, true);
    public void UnPause() => Mixer.SetPaused(this, false);

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => Mixer.Stop(this, false);

    bool CanPlay() => Clip != null && IsActiveAndEnabled;

    protected internal override void OnDisable() => Stop();
    protected internal override void OnDestroy() => Engine.Audio.Mixer.Stop(this, false);
}
