/*
 * Synthesizes the menu's sounds from waveforms and noise instead of loading audio files. Simple
 * effects go through Blip, which makes one gliding tone; the others layer tones and noise
 * themselves before normalizing and building. Each call builds a new clip and nothing is cached,
 * so a caller keeps the result and replays it.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The menu's interface sounds, synthesized: short clicks, blips and chimes.</summary>
public static class MenuClips
{
    /// <summary>
    /// The synth runs 0.02 s longer than the tone's envelope, so the decay ends inside the clip:
    /// Click asks for 0.05 s and gets a 0.07 s buffer. Equal from and to values give a steady
    /// pitch.
    /// </summary>
    static SoundClip Blip(string name, Waveform wave, float from, float to, float length, float volume = 0.6f)
        => new SoundSynth(length + 0.02f).Tone(wave, from, to, volume, Envelope.Percussive(0.003f, length)).Normalize(0.6f).Build(name, 0.04f);

    public static SoundClip Click() => Blip("click", Waveform.Square, 900f, 600f, 0.05f);
    public static SoundClip Toggle() => Blip("toggle", Waveform.Triangle, 660f, 990f, 0.07f);
    public static SoundClip Arrow() => Blip("arrow", Waveform.Sine, 520f, 780f, 0.08f);
    public static SoundClip Setting() => Blip("setting", Waveform.Sine, 1200f, 1200f, 0.04f, 0.4f);
    public static SoundClip SfxPreview() => Blip("effects preview", Waveform.Square, 700f, 700f, 0.09f, 0.4f);
    public static SoundClip Paint() => Blip("paint", Waveform.Triangle, 300f, 500f, 0.12f);

    public static SoundClip PickerOpen() => new SoundSynth(0.2f)
        .Tone(Waveform.Sine, 400f, 800f, 0.5f, Envelope.Percussive(0.005f, 0.15f))
        .Noise(0.15f, Envelope.Percussive(0.002f, 0.1f), 5000f, 2000f).Normalize(0.6f).Build("picker open", 0.03f);

    public static SoundClip Confirm() => new SoundSynth(0.25f)
        .Tone(Waveform.Triangle, 660f, 660f, 0.5f, Envelope.Percussive(0.004f, 0.09f))
        .Tone(Waveform.Triangle, 990f, 990f, 0.5f, Envelope.Percussive(0.004f, 0.14f), 0.07f).Normalize(0.6f).Build("confirm");

    public static SoundClip Locked() => new SoundSynth(0.3f)
        .Tone(Waveform.Square, 220f, 180f, 0.5f, Envelope.Percussive(0.004f, 0.12f))
        .Tone(Waveform.Square, 180f, 150f, 0.5f, Envelope.Percussive(0.004f, 0.12f), 0.13f).Normalize(0.55f).Build("locked");

    public static SoundClip Start()
    {
        // The four notes begin 0.06 s apart, at 0, 0.06, 0.12 and 0.18 s, and the noise joins with
        // the last one. Its 0.3 s envelope ends near 0.48 s, inside the 0.6 s buffer; longer notes
        // or more of them need a longer buffer.
        var s = new SoundSynth(0.6f);
        float[] notes = { 392f, 523.3f, 659.3f, 784f };
        for (int i = 0; i < notes.Length; i++)
            s.Tone(Waveform.Square, notes[i], notes[i], 0.35f, Envelope.Percussive(0.004f, 0.18f), i * 0.06f);
        s.Noise(0.25f, Envelope.Percussive(0.002f, 0.3f), 8000f, 1500f, 0.18f);
        return s.Normalize(0.7f).Build("start");
    }
}
