namespace RagBrawl.Platform;

/// <summary>
/// A small synthesizer that mixes layers into one clip: tones (sine, square, triangle, saw or pitched noise) that
/// may sweep from one frequency to another, and filtered noise whose brightness may sweep, each under an envelope
/// and starting at a time of its own. Enough for hits, clashes, clicks, whooshes, explosions and a music loop.
/// <code>
/// var hit = new SoundSynth(0.25f)
///     .Noise(0.6f, Envelope.Percussive(0.001f, 0.12f), 9000f, 800f)
///     .Tone(Waveform.Sine, 180f, 60f, 0.8f, Envelope.Percussive(0.002f, 0.2f))
///     .Normalize().Build("hit", pitchVariation: 0.06f);
/// </code>
/// </summary>
public sealed class SoundSynth
{
    readonly float[] buffer;
    readonly int rate;
    uint noise = 0x9E3779B9u;

    public SoundSynth(float seconds, int sampleRate = AudioSystem.SampleRate)
    {
        if (!(seconds > 0f) || seconds > 600f) throw new ArgumentOutOfRangeException(nameof(seconds), "a clip lasts more than 0 and at most 600 seconds");
        rate = sampleRate;
        buffer = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    /// <summary>Adds a tone gliding from one frequency to another over its envelope, starting <paramref name="at"/> seconds in.</summary>
    public SoundSynth Tone(Waveform wave, float fromHz, float toHz, float volume, Envelope envelope, float at = 0f)
    {
        fromHz = MathF.Max(1f, fromHz);
        toHz = MathF.Max(1f, toHz);
        float len = MathF.Max(envelope.Length, 1f / rate);
        int start = (int)(MathF.Max(0f, at) * rate), n = (int)(len * rate);
        double phase = 0;
        float held = 0f;
        float ratio = toHz / fromHz;
        for (int i = 0; i < n && start + i < buffer.Length; i++)
        {
            float t = (float)i / rate;
            double f = fromHz * Math.Pow(ratio, t / len);
            double before = phase;
            phase += f / rate;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            float s = wave switch
            {
                Waveform.Sine => MathF.Sin((float)(phase * Math.Tau)),
                Waveform.Square => phase < 0.5 ? 1f : -1f,
                Waveform.Triangle => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase),
                Waveform.Saw => (float)(2 * phase - 1),
                _ => held = (phase < before || (phase >= 0.5 && before < 0.5)) ? NextNoise() : held,
            };
            buffer[start + i] += s * volume * envelope.At(t);
        }
        return this;
    }

    /// <summary>Adds noise through a low-pass filter whose cut-off glides between two frequencies (bright to dull for a hit).</summary>
    public SoundSynth Noise(float volume, Envelope envelope, float fromCutoffHz = 12000f, float toCutoffHz = 12000f, float at = 0f)
    {
        float len = MathF.Max(envelope.Length, 1f / rate);
        int start = (int)(MathF.Max(0f, at) * rate), n = (int)(len * rate);
        float y = 0f;
        fromCutoffHz = MathF.Max(20f, fromCutoffHz);
        float ratio = MathF.Max(20f, toCutoffHz) / fromCutoffHz;
        for (int i = 0; i < n && start + i < buffer.Length; i++)
        {
            float t = (float)i / rate;
            float fc = fromCutoffHz * MathF.Pow(ratio, t / len);
            float a = 1f - MathF.Exp(-MathF.Tau * fc / rate);
            y += (NextNoise() - y) * a;
            buffer[start + i] += y * volume * envelope.At(t);
        }
        return this;
    }

    /// <summary>Scales the whole clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public SoundSynth Normalize(float peak = 0.9f)
    {
        float max = 0f;
        for (int i = 0; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        if (max > 1e-6f)
        {
            float k = peak / max;
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        }
        return this;
    }

    /// <summary>The clip so far (samples are clamped to -1..1).</summary>
    public SoundClip Build(string name, float pitchVariation = 0f)
    {
        var samples = new float[buffer.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(buffer[i], -1f, 1f);
        return new SoundClip(name, samples, rate) { PitchVariation = pitchVariation };
    }

    float NextNoise()
    {
        noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5;
        return (noise & 0xFFFFFF) / (float)0x800000 - 1f;
    }
}
