/*
 * Synthesizes the demo's clips in code: each method layers tones or noise on a SoundSynth of a
 * fixed length in seconds, normalizes the mix and builds a named clip. DemoScene.BuildInterface
 * calls each once and gives the clips to DemoPanel.
 */
using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>The demo's synthesized sounds.</summary>
public static class DemoSounds
{
    public static SoundClip Click() => new SoundSynth(0.06f)
        .Tone(Waveform.Square, 1800f, 900f, 0.3f, Envelope.Percussive(0.001f, 0.04f))
        .Normalize(0.6f).Build("click", 0.04f);

    public static SoundClip Hit() => new SoundSynth(0.3f)
        .Noise(0.7f, Envelope.Percussive(0.001f, 0.15f), 9000f, 700f)
        .Tone(Waveform.Sine, 190f, 55f, 0.9f, Envelope.Percussive(0.002f, 0.25f))
        .Normalize(0.9f).Build("hit", 0.06f);

    public static SoundClip Whoosh() => new SoundSynth(0.45f)
        .Noise(0.8f, new Envelope(0.15f, 0.05f, 0.25f), 600f, 4000f)
        .Normalize(0.7f).Build("whoosh", 0.05f);

    public static SoundClip Explosion() => new SoundSynth(1.2f)
        .Noise(1f, Envelope.Percussive(0.005f, 1.1f), 5000f, 150f)
        .Tone(Waveform.Noise, 90f, 30f, 0.8f, Envelope.Percussive(0.01f, 1f))
        .Normalize(0.95f).Build("explosion");

    /// <summary>A quiet four-bar loop: a bass line and a soft triangle melody.</summary>
    public static SoundClip MusicLoop()
    {
        const float beat = 0.3f;
        var s = new SoundSynth(beat * 16f);
        float[] bass = { 110f, 110f, 146.8f, 146.8f, 130.8f, 130.8f, 98f, 98f };
        // Each bass note starts two beats (0.6 s) after the last, and its envelope adds up to 0.01
        // + 0.42 + 0.15 = 0.58 s, so the eighth, starting at 4.2 s, ends just inside the 4.8 s
        // loop.
        for (int i = 0; i < 8; i++) s.Tone(Waveform.Triangle, bass[i], bass[i], 0.5f, new Envelope(0.01f, beat * 1.4f, beat * 0.5f), i * beat * 2f);
        float[] melody = { 440f, 523.3f, 587.3f, 523.3f, 440f, 392f, 440f, 0f, 587.3f, 659.3f, 587.3f, 523.3f, 440f, 392f, 329.6f, 0f };
        // A melody entry of 0 is a rest: it is skipped but keeps its beat.
        for (int i = 0; i < 16; i++)
            if (melody[i] > 0f) s.Tone(Waveform.Sine, melody[i], melody[i], 0.25f, Envelope.Percussive(0.01f, beat * 0.9f), i * beat);
        return s.Normalize(0.5f).Build("music");
    }
}
