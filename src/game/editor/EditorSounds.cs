/*
 * Synthesizes the editor's sounds and stores them in the EditorManag fields. Give builds new clips
 * on each call and keeps none, so it is meant to run once per editor, as Build does.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The editor's synthesized clips: clicks, placing and releasing a tile, zoom, selection, refusals and test play.</summary>
public static class EditorSounds
{
    public static void Give(EditorManag editor)
    {
        editor.clickClip = Blip("editor click", 880f, 880f, 0.05f);
        editor.placeClip = Blip("editor place", 330f, 520f, 0.09f);
        editor.releaseClip = Blip("editor release", 520f, 260f, 0.12f);
        editor.zoomClip = Blip("editor zoom", 600f, 900f, 0.07f);
        editor.selectClip = Blip("editor select", 1046f, 1318f, 0.08f);
        editor.emptyBoxClip = Blip("editor empty box", 300f, 220f, 0.1f);
        editor.errorClip = Buzz();
        editor.testClip = Fanfare();
    }

    /// <summary>
    /// Glides from one pitch to the other. The extra 0.02 s leaves the envelope, attack included,
    /// room to finish before the clip ends.
    /// </summary>
    static SoundClip Blip(string name, float from, float to, float seconds)
        => new SoundSynth(seconds + 0.02f).Tone(Waveform.Sine, from, to, 0.5f, Envelope.Percussive(0.003f, seconds)).Normalize(0.5f).Build(name);

    /// <summary>
    /// The two square waves lie 7 Hz apart at the start and 6 at the end, which makes them beat
    /// roughly.
    /// </summary>
    static SoundClip Buzz()
        => new SoundSynth(0.3f).Tone(Waveform.Square, 140f, 110f, 0.35f, Envelope.Percussive(0.005f, 0.25f))
            .Tone(Waveform.Square, 147f, 116f, 0.25f, Envelope.Percussive(0.005f, 0.25f)).Normalize(0.45f).Build("editor error");

    static SoundClip Fanfare()
    {
        var s = new SoundSynth(0.45f);
        float[] notes = [392f, 523.3f, 659.3f];
        // Notes start at 0, 0.08 and 0.16 s and overlap; the last fades by about 0.365, inside the
        // 0.45 s clip.
        for (int i = 0; i < notes.Length; i++) s.Tone(Waveform.Triangle, notes[i], notes[i], 0.4f, Envelope.Percussive(0.005f, 0.2f), i * 0.08f);
        return s.Normalize(0.55f).Build("editor test");
    }
}
