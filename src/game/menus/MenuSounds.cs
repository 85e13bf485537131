using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The menu scene's synthesized clips.</summary>
public static class MenuSounds
{
    /// <summary>A bright rising arpeggio for a skin unlock.</summary>
    public static SoundClip Unlock()
    {
        var s = new SoundSynth(0.7f);
        float[] notes = { 523.3f, 659.3f, 784f, 1046.5f };
        for (int i = 0; i < notes.Length; i++)
            s.Tone(Waveform.Square, notes[i], notes[i], 0.25f, Envelope.Percussive(0.005f, 0.25f), i * 0.08f)
             .Tone(Waveform.Sine, notes[i] * 2f, notes[i] * 2f, 0.2f, Envelope.Percussive(0.005f, 0.3f), i * 0.08f);
        return s.Normalize(0.7f).Build("unlock");
    }

    static Task<SoundClip>? menuLoop;

    /// <summary>
    /// Starts making the menu loop on a worker thread, once a run: it takes a good share of the menu's start-up and
    /// is not heard before the menu has shown.
    /// </summary>
    public static void PrepareMenuLoop() => menuLoop ??= Task.Run(MakeMenuLoop);

    /// <summary>A quiet, bouncy eight-bar loop for the menu (waits for it if it is still being made).</summary>
    public static SoundClip MenuLoop()
    {
        PrepareMenuLoop();
        return menuLoop!.Result;
    }

    static SoundClip MakeMenuLoop()
    {
        const float beat = 0.25f;
        var s = new SoundSynth(beat * 32f);
        float[] bass = { 130.8f, 130.8f, 174.6f, 174.6f, 196f, 196f, 146.8f, 164.8f };
        for (int i = 0; i < bass.Length; i++)
        {
            s.Tone(Waveform.Triangle, bass[i], bass[i], 0.55f, new Envelope(0.01f, beat * 1.5f, beat * 0.8f), i * beat * 4f);
            s.Tone(Waveform.Triangle, bass[i] * 1.5f, bass[i] * 1.5f, 0.3f, Envelope.Percussive(0.01f, beat * 0.8f), i * beat * 4f + beat * 2f);
        }
        float[] melody = { 523.3f, 0f, 659.3f, 587.3f, 523.3f, 0f, 440f, 0f, 698.5f, 0f, 659.3f, 587.3f, 523.3f, 0f, 587.3f, 0f,
                           784f, 0f, 698.5f, 659.3f, 587.3f, 0f, 523.3f, 0f, 587.3f, 659.3f, 587.3f, 0f, 523.3f, 0f, 0f, 0f };
        for (int i = 0; i < melody.Length; i++)
            if (melody[i] > 0f) s.Tone(Waveform.Sine, melody[i], melody[i], 0.28f, Envelope.Percussive(0.01f, beat * 1.2f), i * beat);
        for (int i = 0; i < 16; i++)
            s.Noise(0.08f, Envelope.Percussive(0.001f, 0.04f), 9000f, 6000f, i * beat * 2f + beat);
        return s.Normalize(0.5f).Build("menu music");
    }
}
