/*
 * Keeps a fixed table of 64 voices, each a clip with its own reading place, speed and delay. Sound
 * sources start, stop, pause and query voices here, and a source may own several at once. Time
 * passes only in Process, which is called either with a buffer to mix into or with an empty span
 * to move the voices on silently.
 */
namespace RagBrawl.Platform;

/// <summary>
/// The voices that are playing, advanced by a count of output samples. The device backend mixes them into its
/// buffers; the silent backend only advances them, with the same arithmetic, so timing is the same either way.
/// </summary>
internal sealed class AudioMixer
{
    const int MaxVoices = 64;

    /// <summary>
    /// A default value is a free slot whose Clip is null, so check Active before reading Clip. It
    /// is a struct: change it through a ref or the array, as a copy would lose the change.
    /// </summary>
    struct Voice
    {
        public bool Active, Main, Loop, Paused;
        public SoundSource? Source;
        public SoundClip Clip;
        /// <summary>
        /// Position is a fractional index into the clip; Rate is clip samples per output sample.
        /// </summary>
        public double Position, Rate;
        public float Gain;
        /// <summary>
        /// Output samples still to wait before the first one sounds.
        /// </summary>
        public long Delay;
    }

    readonly Voice[] voices = new Voice[MaxVoices];
    readonly int outputRate;
    /// <summary>
    /// Must not be zero, because the shifts in NextUnit would then give zero for ever.
    /// </summary>
    uint rng = 0x2545F491u;

    public AudioMixer(int outputRate) { this.outputRate = outputRate; }

    public int ActiveVoices { get { int n = 0; for (int i = 0; i < MaxVoices; i++) if (voices[i].Active) n++; return n; } }

    public void Start(SoundSource source, SoundClip clip, float gain, float pitch, bool loop, bool main, double delaySeconds)
    {
        // An empty clip has no sample to read, and a looping one would index past its end in
        // Process.
        if (clip.Samples.Length == 0) return;
        int slot = -1;
        for (int i = 0; i < MaxVoices; i++) if (!voices[i].Active) { slot = i; break; }
        if (slot < 0) slot = Quietest();
        // With a variation of 0.06, a draw of 0.75 gives a factor of 1 + 0.5 * 0.06 = 1.03.
        if (clip.PitchVariation > 0f) pitch *= 1f + (NextUnit() * 2f - 1f) * clip.PitchVariation;
        // A 22050 Hz clip at pitch 1 into 44100 Hz output gets a rate of 0.5.
        voices[slot] = new Voice
        {
            Active = true, Main = main, Loop = loop, Source = source, Clip = clip,
            Rate = Math.Max(0.05, pitch) * clip.SampleRate / outputRate,
            Gain = gain,
            Delay = (long)Math.Round(Math.Max(0.0, delaySeconds) * outputRate),
        };
    }

    /// <summary>
    /// Called only when all slots are active, so each Clip is set. Main voices are passed over; if
    /// all are main, slot 0 is taken.
    /// </summary>
    int Quietest()
    {
        // Out of voices: drop the one-shot with the least left to play.
        int best = 0;
        double least = double.MaxValue;
        for (int i = 0; i < MaxVoices; i++)
        {
            ref var v = ref voices[i];
            if (v.Main) continue;
            double left = (v.Clip.Samples.Length - v.Position) / v.Rate;
            if (left < least) { least = left; best = i; }
        }
        return best;
    }

    /// <summary>
    /// With mainOnly, the source's one-shots play on while its main clip is replaced.
    /// </summary>
    public void Stop(SoundSource source, bool mainOnly)
    {
        for (int i = 0; i < MaxVoices; i++)
            if (voices[i].Active && voices[i].Source == source && (!mainOnly || voices[i].Main)) voices[i] = default;
    }

    public void SetPaused(SoundSource source, bool paused)
    {
        for (int i = 0; i < MaxVoices; i++)
            if (voices[i].Active && voices[i].Source == source) voices[i].Paused = paused;
    }

    /// <summary>State of a source: any voice going (waiting counts), any paused, and the main voice's place in seconds.</summary>
    public void Query(SoundSource source, out bool playing, out bool paused, out bool hasMain, out double mainSeconds)
    {
        // Playing and paused can both come out true when a source has voices of each kind. The
        // seconds are clip time, so they run faster at a higher pitch.
        playing = paused = hasMain = false;
        mainSeconds = 0;
        for (int i = 0; i < MaxVoices; i++)
        {
            ref var v = ref voices[i];
            if (!v.Active || v.Source != source) continue;
            if (v.Paused) paused = true; else playing = true;
            if (v.Main) { hasMain = true; mainSeconds = v.Position / v.Clip.SampleRate; }
        }
    }

    public void Clear() => Array.Clear(voices);

    /// <summary>Advances every voice by <paramref name="frames"/> output samples, mixing into <paramref name="output"/> when it is not empty.</summary>
    public void Process(Span<float> output, int frames)
    {
        bool mix = !output.IsEmpty;
        for (int k = 0; k < MaxVoices; k++)
        {
            ref var v = ref voices[k];
            if (!v.Active || v.Paused) continue;
            int i = 0;
            if (v.Delay > 0)
            {
                // A delay of 1500 with 1024 frames leaves 476 after the first call; the next call
                // starts the clip at output sample 476.
                long wait = Math.Min(v.Delay, frames);
                v.Delay -= wait;
                i = (int)wait;
                if (v.Delay > 0) continue;
            }
            var s = v.Clip.Samples;
            int len = s.Length;
            if (!mix)
            {
                v.Position += v.Rate * (frames - i);
                if (v.Position >= len)
                {
                    // One silent step may cover several rounds of a short loop, so the remainder
                    // is kept: 250 in a 100-sample clip becomes 50.
                    if (v.Loop) v.Position %= len;
                    else v = default;
                }
                continue;
            }
            // Volume is read once per call, so a change is heard from the next buffer on.
            float gain = v.Gain * (v.Source?.Volume ?? 1f);
            for (; i < frames; i++)
            {
                if (v.Position >= len)
                {
                    if (v.Loop) v.Position -= len;
                    else { v = default; break; }
                }
                int a = (int)v.Position;
                // The neighbour for blending: a loop wraps to its first sample, a one-shot repeats
                // its last.
                int b = a + 1 < len ? a + 1 : (v.Loop ? 0 : a);
                float f = (float)(v.Position - a);
                // Adds to what is there, so the caller clears the buffer first and limits the sum
                // afterwards.
                output[i] += (s[a] + (s[b] - s[a]) * f) * gain;
                v.Position += v.Rate;
            }
        }
    }

    /// <summary>
    /// Keeps 24 bits, which a float holds exactly, so the result is at least 0 and below 1.
    /// </summary>
    float NextUnit()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x1000000;
    }
}
