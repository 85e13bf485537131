/*
 * Checks how a SoundSource keeps time on a host without an audio device. Each test opens an empty
 * TestHost, adds speakers through Source, advances whole frames and compares the playing state,
 * clip time or voice count. The expected numbers rest on 60 frames a second, so 6 frames are 0.1 s
 * of sound.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Audio;

public class SoundSourceTests
{
    static SoundClip Clip(float seconds, float pitchVariation = 0f)
        => new SoundSynth(seconds).Tone(Waveform.Sine, 440f, 440f, 0.5f, new Envelope(0f, seconds, 0f)).Build("tone", pitchVariation);

    /// <summary>
    /// Relies on RunBatch calling the builder before it returns; otherwise s would still be null.
    /// </summary>
    static SoundSource Source(TestHost w)
    {
        SoundSource s = null!;
        w.Engine.RunBatch(() => s = new SceneObject("speaker").AddComponent<SoundSource>());
        return s;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.25f)]
    [InlineData(0f)]
    public void A_delayed_play_starts_on_time_on_the_silent_backend(float delay)
    {
        using var w = new TestHost().Open(() => { });
        Assert.False(w.Engine.Audio.HasDevice);
        var s = Source(w);
        s.Clip = Clip(1f);
        s.PlayDelayed(delay);
        // A delay of 1.25 s is 75 frames; after them the source counts as playing but its clip is
        // still at zero.
        int waitFrames = (int)MathF.Round(delay * 60f);
        w.Frames(waitFrames);
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
        w.Frames(6);
        Assert.Equal(0.1f, s.Time, 2);
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_one_goes_on()
    {
        using var w = new TestHost().Open(() => { });
        var once = Source(w);
        var loop = Source(w);
        once.Clip = loop.Clip = Clip(0.5f);
        loop.Loop = true;
        once.Play();
        loop.Play();
        // The 0.5 s clip lasts 30 frames, so it is checked at 29 and 31. At frame 61 the loop has
        // gone round twice and is one frame in.
        w.Frames(29);
        Assert.True(once.IsPlaying);
        w.Frames(2);
        Assert.False(once.IsPlaying);
        w.Frames(30);
        Assert.True(loop.IsPlaying);
        Assert.Equal(1f / 60f, loop.Time, 2);
    }

    [Fact]
    public void One_shots_overlap_and_end_by_themselves_while_pause_holds_and_switching_off_stops()
    {
        using var w = new TestHost().Open(() => { });
        var s = Source(w);
        var shot = Clip(0.25f);
        s.PlayOneShot(shot);
        // A shot lasts 15 frames: the first ends at frame 15, the second at 21, and the checks
        // fall at 16 and 22.
        w.Frames(6);
        s.PlayOneShot(shot, 0.5f);
        Assert.Equal(2, w.Engine.Audio.ActiveVoices);
        w.Frames(10);
        Assert.Equal(1, w.Engine.Audio.ActiveVoices);
        w.Frames(6);
        Assert.False(s.IsPlaying);

        s.Clip = Clip(1f);
        s.Play();
        w.Frames(30);
        s.Pause();
        w.Frames(60);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, s.Time, 2);
        // Play after Pause resumes at 0.5 s and doesn't start over.
        s.Play();
        w.Frames(6);
        Assert.Equal(0.6f, s.Time, 2);
        s.PlayOneShot(shot);
        // Disabling drops the clip and the one-shot together, and Play is then ignored.
        s.Enabled = false;
        Assert.Equal(0, w.Engine.Audio.ActiveVoices);
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void Pitch_variation_spreads_how_long_repeated_plays_last()
    {
        using var w = new TestHost().Open(() => { });
        var clip = Clip(0.5f, pitchVariation: 0.2f);
        var sources = new List<SoundSource>();
        for (int i = 0; i < 8; i++) { var s = Source(w); s.PlayOneShot(clip); sources.Add(s); }
        // Zero means not ended yet, which is why frames count from 1.
        var endFrame = new int[sources.Count];
        for (int f = 1; f <= 45; f++)
        {
            w.Frames(1);
            for (int i = 0; i < sources.Count; i++) if (endFrame[i] == 0 && !sources[i].IsPlaying) endFrame[i] = f;
        }
        var ends = new HashSet<int>(endFrame);
        // 0.5 s at pitch 0.8..1.2 lasts 25 to 38 frames; eight plays do not all end together.
        Assert.True(ends.Count > 1);
        // One frame of slack on either side; a source that never ended keeps 0 and fails here.
        Assert.All(ends, f => Assert.InRange(f, 24, 39));
    }
}
