/*
 * Builds two clips in code from tones and noise placed at start times in seconds. Each is
 * synthesized on the first read of its property and kept in a static field, so later reads return
 * the same clip.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The match's own sounds, synthesized once per run: the opening jingle and a quiet music loop.</summary>
public static class MatchSounds
{
    static SoundClip? intro, music;

    /// <summary>Three rising notes and a bright chord: the round begins.</summary>
    public static SoundClip Intro => intro ??= MakeIntro();

    /// <summary>An eight-second loop of bass and plucked arpeggio.</summary>
    public static SoundClip Music => music ??= MakeMusic();

    static SoundClip MakeIntro()
    {
        var s = new SoundSynth(1.1f);
        float[] notes = [392f, 523.25f, 659.25f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(Waveform.Square, notes[i], notes[i], 0.22f, Envelope.Percussive(0.005f, 0.2f), i * 0.14f);
        // The chord starts at 0.42 s, which is 3 × 0.14, the slot a fourth note would take;
        // changing the note spacing means moving this and the noise burst too.
        foreach (float f in new[] { 523.25f, 659.25f, 783.99f })
            s.Tone(Waveform.Triangle, f, f, 0.3f, new Envelope(0.01f, 0.25f, 0.4f), 0.42f);
        s.Noise(0.2f, Envelope.Percussive(0.002f, 0.08f), 9000f, 2000f, 0.42f);
        return s.Normalize(0.8f).Build("intro");
    }

    static SoundClip MakeMusic()
    {
        const float beat = 0.25f;
        // 32 beats of 0.25 s give 8 s, matching the four bars of eight beats below.
        var s = new SoundSynth(32 * beat);
        float[] bass = [110f, 110f, 87.31f, 98f];
        float[] arp = [440f, 523.25f, 659.25f, 523.25f];
        for (int bar = 0; bar < 4; bar++)
        {
            float root = bass[bar], t0 = bar * 8 * beat;
            for (int i = 0; i < 8; i++)
            {
                s.Tone(Waveform.Triangle, root, root, 0.5f, Envelope.Percussive(0.01f, beat * 0.9f), t0 + i * beat);
                // Transposes the arpeggio with the bass: at root 87.31 the factor is about 0.794,
                // so 440 becomes 349.24.
                float f = arp[i % 4] * (root / 110f);
                s.Tone(Waveform.Square, f, f, 0.08f, Envelope.Percussive(0.004f, beat * 0.6f), t0 + i * beat + beat * 0.5f);
                if (i % 2 == 0) s.Noise(0.12f, Envelope.Percussive(0.001f, 0.05f), 8000f, 5000f, t0 + i * beat);
            }
        }
        return s.Normalize(0.7f).Build("match music");
    }
}
