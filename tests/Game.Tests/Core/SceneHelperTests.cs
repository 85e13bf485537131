/*
 * Checks small scene components one at a time, among them a spinner, fades, a frame counter and a
 * start sound, along with the error log. WorldWith puts a component into a scene of its own, and
 * the build delegate hands it back through captured variables. Tests that depend on the manager's
 * settings start the menu first and then load their scene with LoadNow, so the manager is already
 * there when the component starts. After that frames are stepped and the component's state is
 * compared with worked-out values.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Core;

public class SceneHelperTests
{
    const int TestScene = 92;

    /// <summary>
    /// The scene is built by the time this returns, so captured variables are set, but no frame has
    /// run and the components' start code is still to come. The caller owns the world and must
    /// dispose it.
    /// </summary>
    static GameWorld WorldWith(Action build, int seed = 1)
    {
        var w = new GameWorld(seed);
        w.AddScene(TestScene, build);
        w.Start(TestScene);
        return w;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_spinning_decoration_holds_still_for_150_steps_then_turns_every_step(int seed)
    {
        roundGo spin = null!;
        using var w = WorldWith(() =>
        {
            spin = new SceneObject("spinner").AddComponent<roundGo>();
            spin.rotateStep = 2f;
        }, seed);
        // Three seconds are 150 physics steps of 0.02 s. The start may flip the sign of the step,
        // so its size is checked on its own.
        w.Seconds(3f);
        Assert.Equal((150, 0f), (spin.timer, spin.Transform.LocalRotation));
        Assert.Equal(2f, MathF.Abs(spin.rotateStep));

        // A tenth of a second is five more steps: the timer goes from 150 to 155 and the turn is
        // five times the step, in whichever direction was drawn.
        w.Seconds(0.1f);
        Assert.Equal(155, spin.timer);
        Assert.Equal(5 * spin.rotateStep, spin.Transform.LocalRotation, 3);
    }

    [Fact]
    public void The_spin_reverses_four_times_in_ten()
    {
        int reversed = 0;
        // About 400 of 1000 seeds should reverse, and the range allows 40 either way. The seeds
        // are fixed, so the count is the same on every run.
        for (int seed = 0; seed < 1000; seed++)
        {
            roundGo spin = null!;
            using var w = WorldWith(() => { spin = new SceneObject("spinner").AddComponent<roundGo>(); spin.rotateStep = 1f; }, seed);
            // The direction is drawn in the first frame, so one is enough.
            w.Frames(1);
            if (spin.rotateStep < 0) reversed++;
        }
        Assert.InRange(reversed, 360, 440);
    }

    [Fact]
    public void The_follow_button_switches_off_when_its_watched_object_goes()
    {
        SceneObject watched = null!, button = null!;
        using var w = WorldWith(() =>
        {
            watched = new SceneObject("panel");
            button = new SceneObject("quit");
            button.AddComponent<removeQuitButton>().watchedObject = watched;
        });
        w.Frames(3);
        Assert.True(button.ActiveSelf);
        // The watched object is switched off, not destroyed, and the button must follow within one
        // frame.
        watched.SetActive(false);
        w.Frames(1);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// 9 moves to 18 and 12 to 19. Layers 8 and 0 stay put even though their objects are listed.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 9, 12, 8, 0 })]
    [InlineData(true, new[] { 18, 19, 8, 0 })]
    public void The_weapon_layer_switch_moves_listed_weapons_to_the_alternative_layers_only_when_on(bool swap, int[] expected)
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetInt(PrefKeys.FirstLaunchKey, 1);
        // 9 is 8 + 1, the layer swap and gravity; 1 is gravity alone.
        w.Engine.Prefs.SetInt(PrefKeys.PackedTogglesKey, swap ? 9 : 1);
        // The manager has to have read the toggles before the scene with the switch is loaded.
        w.Start();
        var listed = new SceneObject[4];
        w.AddScene(TestScene, () =>
        {
            int[] layers = [9, 12, 8, 0];
            for (int i = 0; i < 4; i++) listed[i] = new SceneObject("piece" + i) { Layer = layers[i] };
            new SceneObject("switch").AddComponent<BulletGame>().layerSwapObjects = listed;
        });
        w.Engine.Scenes.LoadNow(TestScene);
        w.Frames(1);
        Assert.Equal(expected, listed.Select(o => o.Layer));
    }

    [Fact]
    public void The_text_scanner_ends_and_prefixes_once_per_e()
    {
        TextManip scan = null!;
        using var w = WorldWith(() => scan = new SceneObject("scan").AddComponent<TextManip>());
        scan.scanText = "eee";
        w.Frames(1);
        // Each e puts one # in front and logs one line, all within a single frame. The scan must
        // end although the text grows as it is read.
        Assert.Equal("###eee", scan.scanText);
        Assert.Equal(3, w.Engine.RecentLog.Count(l => l.message == "text scan: e"));
    }

    [Fact]
    public void LogError_keeps_the_caught_exception_as_the_inner_one_and_never_throws()
    {
        using var w = new GameWorld();
        var caught = new InvalidOperationException("boom");
        ErrorLog.LogError("Loading the ad failed", caught);
        ErrorLog.LogError("No ad ready");

        var entries = w.Engine.Exceptions.Entries;
        Assert.Equal(2, entries.Count);
        // The logged exception is a new one that carries the given text, with the caught one
        // inside it. The entry's own message still mentions "boom", so the cause can be read from
        // the log.
        Assert.Same(caught, entries[0].Exception!.InnerException);
        Assert.Equal("Loading the ad failed", entries[0].Exception!.Message);
        Assert.Contains("boom", entries[0].Message);
        Assert.Equal(("No ad ready", null), (entries[1].Exception!.Message, entries[1].Exception!.InnerException));
    }

    /// <summary>
    /// With a step of 0.25 the fourth step would reach 1, so an unheld fade turns at 0.75, comes
    /// down and stays at 0. A held one reaches 1 and stays there. Quarters are exact as floats, so
    /// the values can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.25f, 0.5f, 0.75f, 0.5f, 0.25f, 0f, 0f })]
    [InlineData(true, new[] { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 1f })]
    public void The_flash_fade_turns_back_before_full_unless_held(bool hold, float[] alphas)
    {
        transitionInScene fade = null!;
        SpriteRenderer sprite = null!;
        using var w = WorldWith(() =>
        {
            sprite = new SceneObject("flash").AddComponent<SpriteRenderer>();
            sprite.Color = new Color(1f, 0.5f, 0f, 0f);
            fade = sprite.SceneObject.AddComponent<transitionInScene>();
            fade.fadeStep = 0.25f;
            fade.holdAtFull = hold;
            // One physics step per frame.
            Engine.Require.Time.FixedDelta = 1f / 60f;
        });
        w.Frames(1);
        Assert.Equal(hold, fade.fadingIn);
        // The first frame has already set the fade going in a direction that depends on the hold,
        // so it is put back to a known beginning.
        fade.alpha = 0f;
        fade.fadingIn = true;

        var seen = new List<float>();
        for (int i = 0; i < alphas.Length; i++)
        {
            w.Frames(1);
            seen.Add(fade.alpha);
        }
        Assert.Equal(alphas, seen);
        // Only the alpha may change; the sprite keeps its own red, green and blue.
        Assert.Equal(new Color(1f, 0.5f, 0f, alphas[^1]), sprite.Color);
    }

    [Fact]
    public void The_scene_fade_opens_by_fading_out_and_fades_to_black_when_enabled_again()
    {
        TransisionScene fade = null!;
        SpriteRenderer sprite = null!;
        using var w = WorldWith(() =>
        {
            sprite = new SceneObject("fade").AddComponent<SpriteRenderer>();
            fade = sprite.SceneObject.AddComponent<TransisionScene>();
            fade.alpha = 1f;
            fade.fadeStep = 0.1f;
        });
        w.Seconds(0.5f);
        Assert.Equal(0f, fade.alpha);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), sprite.Color);

        // Enabling the component again is what starts the fade to black; left alone it would stay
        // clear.
        fade.Enabled = false;
        fade.Enabled = true;
        w.Seconds(1f);
        Assert.True(fade.fadingIn);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), sprite.Color);
    }

    [Fact]
    public void The_music_fade_in_reaches_the_music_volume_in_about_a_second_trailing_a_frame()
    {
        using var w = new GameWorld();
        w.Engine.Prefs.SetFloat(PrefKeys.MusicVolumeKey, 0.2f);
        // The target volume comes from the manager's music setting, so the manager must have read
        // it before the music scene loads.
        w.Start();
        SoundSource source = null!;
        Sound fade = null!;
        w.AddScene(TestScene, () =>
        {
            source = new SceneObject("music").AddComponent<SoundSource>();
            fade = source.SceneObject.AddComponent<Sound>();
            fade.source = source;
            fade.fadeEnabled = true;
        });
        w.Engine.Scenes.LoadNow(TestScene);
        w.Frames(1);
        Assert.Equal(0.2f, fade.targetVolume);
        Assert.Equal(0f, source.Volume);
        w.Frames(1);
        // The level rises by 0.9 a second, 0.015 a frame, which gives 0.2 × 0.015 = 0.003. The
        // volume is a frame behind, so it is still 0 after the first frame.
        Assert.Equal(0.2f * 0.9f / 60f, source.Volume, 5);

        // The level needs 1 / 0.9, about 1.11 s, to fill, so at this point the volume is close to
        // the target but still rising.
        w.Seconds(1.05f);
        Assert.InRange(source.Volume, 0.18f, 0.2f);
        w.Seconds(0.2f);
        // The fade stops one frame short of the target: the volume trails the fade.
        float last = source.Volume;
        Assert.InRange(last, 0.2f * (1f - 0.9f / 60f) - 1e-4f, 0.2f);
        Assert.True(fade.fadeLevel >= 1f);
        w.Frames(10);
        Assert.Equal(last, source.Volume);
    }

    [Theory]
    [InlineData(1f / 60f, "60", 60f)]
    [InlineData(1f / 30f, "30", 30f)]
    [InlineData(0f, "", 0f)]
    public void The_frame_counter_shows_the_mean_of_three_readings(float frameTime, string shown, float mean)
    {
        framePers counter = null!;
        // The counter sits on the same object as the text and finds it there by itself, as fpsText
        // is never set here.
        using var w = WorldWith(() => counter = new SceneObject("fps").AddComponent<TextMesh>().SceneObject.AddComponent<framePers>());
        // Frames of zero length give no rate, so the text must stay empty and the mean 0, without
        // an exception from the division.
        for (int i = 0; i < 7; i++) w.Host.RunFrame(frameTime);
        Assert.Equal((shown, mean), (counter.fpsText!.Text, counter.averageFps));
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    // The counter showed a rounded mean.
    [Fact]
    public void The_frame_counter_shows_the_mean_itself_not_rounded()
    {
        framePers counter = null!;
        using var w = WorldWith(() => counter = new SceneObject("fps").AddComponent<TextMesh>().SceneObject.AddComponent<framePers>());
        // One frame in three runs at 59, so any three in a row average (60 + 60 + 59) / 3 =
        // 59.666668, wherever the counter begins its group.
        for (int i = 0; i < 9; i++) w.Host.RunFrame(i % 3 == 2 ? 1f / 59f : 1f / 60f);
        Assert.Equal("59.666668", counter.fpsText!.Text);
    }

    // Without its own source it took one from a stub that had none, and stayed silent.
    [Fact]
    public void The_start_sound_without_a_source_plays_on_the_match_managers_shared_one()
    {
        ReadyGo ready = null!;
        SoundSource shared = null!;
        using var w = WorldWith(() =>
        {
            var manager = new SceneObject("match manager").AddComponent<inGameManag>();
            // The manager and the test hold the same source, while the start sound is left without
            // one.
            shared = manager.sfxSource = manager.SceneObject.AddComponent<SoundSource>();
            ready = new SceneObject("ready").AddComponent<ReadyGo>();
            ready.readyClip = MenuSounds.Unlock();
        });
        w.Frames(1);
        Assert.Same(shared, ready.audioSource);
        Assert.True(shared.IsPlaying);
    }

    [Fact]
    public void The_start_sound_plays_its_clip_once_at_start()
    {
        ReadyGo ready = null!;
        using var w = WorldWith(() =>
        {
            ready = new SceneObject("ready").AddComponent<ReadyGo>();
            ready.audioSource = ready.SceneObject.AddComponent<SoundSource>();
            ready.readyClip = MenuSounds.Unlock();
        });
        // The source and clip are set, but playing has to wait for the first frame.
        Assert.False(ready.audioSource!.IsPlaying);
        w.Frames(1);
        Assert.True(ready.audioSource.IsPlaying);
    }
}
