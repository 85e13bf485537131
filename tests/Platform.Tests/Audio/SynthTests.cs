/*
 * Checks generated clips by measuring their samples, with no playback. Pitch is measured by
 * counting zero crossings over a known span, and loudness by the largest absolute sample.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// Counts upward crossings only, one per cycle of a plain wave, so the count divided by the
    /// span in seconds is the frequency.
    /// </summary>
    static int Crossings(float[] s, int from, int to)
    {
        int n = 0;
        for (int i = from + 1; i < to; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Triangle, 330f)]
    [InlineData(Waveform.Saw, 110f)]
    public void A_tone_has_its_frequency(Waveform wave, float hz)
    {
        var clip = new SoundSynth(1f).Tone(wave, hz, hz, 0.8f, new Envelope(0f, 1f, 0f)).Build("t");
        Assert.Equal(44100, clip.Samples.Length);
        // The clip is one second long, so the count is the frequency itself; the 2 allows for
        // cycles cut at the ends.
        Assert.InRange(Crossings(clip.Samples, 0, clip.Samples.Length), hz - 2, hz + 2);
    }

    [Fact]
    public void A_sweep_glides_between_its_frequencies_and_layers_start_at_their_time()
    {
        var clip = new SoundSynth(1f)
            .Tone(Waveform.Sine, 200f, 800f, 0.5f, new Envelope(0f, 0.5f, 0f))
            .Noise(0.5f, Envelope.Percussive(0.01f, 0.2f), 8000f, 500f, at: 0.7f)
            .Build("sweep");
        var s = clip.Samples;
        // 2205 samples are 50 ms, so 10 crossings mean 200 Hz.
        int early = Crossings(s, 0, 2205), late = Crossings(s, 19845, 22050);
        Assert.InRange(early, 9, 11);   // about 200 Hz over the first 50 ms
        Assert.InRange(late, 35, 41);   // about 780 Hz over the last 50 ms of the sweep
        float quiet = 0f, loud = 0f;
        // The tone ends at sample 22050 and the noise starts at 0.7 × 44100 = 30870, so this
        // stretch between them must be exactly zero.
        for (int i = 23000; i < 30000; i++) quiet = MathF.Max(quiet, MathF.Abs(s[i]));
        for (int i = 30870; i < 33000; i++) loud = MathF.Max(loud, MathF.Abs(s[i]));
        Assert.Equal(0f, quiet);
        Assert.True(loud > 0.05f);
    }

    [Fact]
    public void Normalize_brings_the_peak_to_the_given_level_and_samples_stay_in_range()
    {
        // A level of 3 would leave the range unless the synth limits it.
        var clip = new SoundSynth(0.2f)
            .Tone(Waveform.Square, 100f, 100f, 3f, new Envelope(0f, 0.2f, 0f))
            .Build("loud");
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        // Normalizing also raises a quiet clip, here from about 0.1 to 0.8.
        var quiet = new SoundSynth(0.2f).Tone(Waveform.Sine, 100f, 100f, 0.1f, new Envelope(0f, 0.2f, 0f)).Normalize(0.8f).Build("n");
        Assert.Equal(0.8f, quiet.Samples.Max(MathF.Abs), 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSynth(0f));
    }
}
