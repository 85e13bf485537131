/*
 * Checks how short-lived weapon effects start, run and end: a bomb's fuse and blast, a growing
 * blast, a lifetime that shrinks an object away, a plasma ball's burst and a weapon part's
 * knock-back. The objects are built in the HitsRig callback, shown with SetActive where they start
 * hidden, and given contacts by calling Touch directly. Steps then moves time on, and the counts
 * are exact, because several asserts sit right at the step where a state changes. Pooled objects
 * begin a new life when shown, so tests that reuse one switch it off and on again instead of
 * building another.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

public class BlastTests
{
    /// <summary>
    /// The factors multiply: a surface gives 3, a fast fuse 10. So 10 burnt steps become 30 on a
    /// plain fuse, ground with a fast fuse turns 9 into 90, and a count of 0 stays 0 whatever the
    /// factor.
    /// </summary>
    [Theory]
    // fast fuse, no impact speed-up, what it hits (layer, tag), steps burnt before, fuse count after
    [InlineData(false, false, Layers.Surface, "", 10, 30)]
    [InlineData(true, false, Layers.Surface, "", 10, 100)]                // 300, capped at the fuse's 100: it goes off next step
    [InlineData(false, false, Layers.Ground, Tags.groundTag, 10, 10)]     // landing on the ground keeps the count
    [InlineData(true, false, Layers.Ground, Tags.groundTag, 9, 90)]       // with a fast fuse: 10 × the count
    [InlineData(false, true, Layers.Surface, "", 10, 10)]
    [InlineData(false, false, Layers.Surface, "", 0, 0)]                  // an impact before any burning does nothing
    public void An_impact_burns_off_a_share_of_the_fuse_never_past_its_length(bool fast, bool steady, int layer, string tag, int burnt, int after)
    {
        BombExplosion bomb = null!;
        using var rig = new HitsRig(r =>
        {
            bomb = BlastPrefab.BuildBomb("bomb", Layers.SeatOneWeapons, 100, BlastPrefab.BuildBlast("blast", Layers.Default, 0f, 0.1f, 30), fast, steady);
            bomb.SceneObject.SetActive(true);
        });
        rig.Steps(burnt);
        // The fuse burns one count per step from the moment the bomb is shown, so this also proves
        // the starting value for the impact below.
        Assert.Equal(burnt, bomb.timer);
        bomb.Touch(new SceneObject("wall") { Layer = layer, Tag = tag });
        Assert.Equal(after, bomb.timer);
    }

    [Fact]
    public void Repeated_impacts_on_a_fast_fuse_stay_within_its_length_and_it_goes_off_on_the_next_step()
    {
        BombExplosion bomb = null!;
        using var rig = new HitsRig(r =>
        {
            bomb = BlastPrefab.BuildBomb("bomb", Layers.SeatOneWeapons, 250, BlastPrefab.BuildBlast("blast", Layers.Default, 0f, 0.1f, 30), fastFuse: true);
            bomb.SceneObject.SetActive(true);
        });
        rig.Steps(3);
        var wall = new SceneObject("wall") { Layer = Layers.Surface };
        // From 3, the first impact gives 90 and the second would give 2700, so it is cut to 250;
        // the other eight must leave it there.
        for (int i = 0; i < 10; i++) bomb.Touch(wall); // 3 × 30^10 would overflow a whole number many times over
        Assert.Equal(250, bomb.timer);
        // The impacts only move the count; the explosion itself waits for the bomb's own next
        // step.
        rig.Steps(1);
        Assert.True(bomb.exploded);
        Assert.True(bomb.explosionObject!.ActiveSelf);
        Assert.False(bomb.GetComponent<SpriteRenderer>()!.Enabled);
        // The bomb is hidden from view but still active here, held in place while its blast runs.
        Assert.Equal(RigidBodyConstraints.FreezeAll, bomb.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void A_bomb_hides_once_its_blast_is_gone_and_flies_free_when_shown_again()
    {
        BombExplosion bomb = null!;
        using var rig = new HitsRig(r =>
        {
            bomb = BlastPrefab.BuildBomb("bomb", Layers.SeatOneWeapons, 20, BlastPrefab.BuildBlast("blast", Layers.Default, 0f, 0.1f, 30));
            bomb.SceneObject.SetActive(true);
        });
        rig.Steps(20);
        // The bomb object has to stay active after going off, since it hides itself only once its
        // blast has gone.
        Assert.True(bomb.exploded && bomb.SceneObject.ActiveSelf);
        rig.Steps(31); // the blast's lifetime
        Assert.False(bomb.explosionObject!.ActiveSelf);
        Assert.False(bomb.SceneObject.ActiveSelf);
        bomb.SceneObject.SetActive(true);
        // Read with no step in between, so showing the bomb must itself reset the count, the
        // picture, the collider and the constraints.
        Assert.Equal((false, 0), (bomb.exploded, bomb.timer));
        Assert.True(bomb.GetComponent<SpriteRenderer>()!.Enabled && bomb.GetComponent<CircleCollider>()!.Enabled);
        Assert.Equal(RigidBodyConstraints.None, bomb.GetComponent<RigidBody>()!.Constraints);
    }

    [Fact]
    public void A_pooled_blast_shown_twice_starts_from_its_start_scale_both_times_and_pauses_once_per_showing()
    {
        explosion blast = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            // A lifetime of 1000 outlasts the 203 steps of each showing, so the blast cannot
            // expire in the middle of the pause.
            blast = BlastPrefab.BuildBlast("blast", Layers.Default, 0f, 0.1f, 1000);
            target = HitsRig.MakeDummy(new Vector2(30f, 0f));
        });
        var o = blast.SceneObject;
        for (int showing = 0; showing < 2; showing++)
        {
            o.SetActive(true);
            // On the second showing the scale was left at 3, so a 0 here, before any step, proves
            // that showing the blast puts it back.
            Assert.Equal(0f, o.Transform.LocalScale.X);
            rig.Steps(3);
            Assert.Equal(2f, o.Transform.LocalScale.X); // 0, 1, 2
            blast.Touch(Layers.SeatTwoParts, trigger: true);
            blast.Touch(Layers.SeatTwoParts, trigger: true); // a second touch changes nothing
            // The pause lasts 200 steps including the one that ends it: the scale holds at 2
            // through 199 and reaches 3 on the next. Pauses that added up over two touches would
            // still hold it at 2 there.
            rig.Steps(199);
            Assert.Equal(2f, o.Transform.LocalScale.X);
            rig.Steps(1);
            Assert.Equal(3f, o.Transform.LocalScale.X);
            Assert.Equal(0, rig.Exceptions);
            o.SetActive(false);
        }
    }

    [Fact]
    public void A_blast_at_scale_zero_has_no_shape_and_grows_one_without_failing()
    {
        explosion blast = null!;
        using var rig = new HitsRig(r => blast = BlastPrefab.BuildBlast("blast", Layers.Default, 0f, 0.1f, 1000));
        blast.SceneObject.SetActive(true);
        // The first step leaves the scale at 0, and a circle scaled to 0 has no area to make a
        // shape from; after two more steps the scale is 2 and the shape exists.
        rig.Steps(1);
        var area = blast.GetComponent<CircleCollider>()!;
        Assert.False(area.HasShape);
        rig.Steps(2);
        Assert.True(area.HasShape);
        Assert.Equal(0, rig.Exceptions);
    }

    [Fact]
    public void A_lifetime_that_shrinks_out_never_leaves_a_negative_size_behind()
    {
        DestroyInTime life = null!;
        using var rig = new HitsRig(r =>
        {
            var o = new SceneObject("bubble");
            o.AddComponent<RigidBody>();
            o.AddComponent<CircleCollider>().Radius = 1f;
            life = o.AddComponent<DestroyInTime>();
            life.lifetime = 5;
            life.spinShrink = life.shrinkOut = life.inUse = true;
        });
        rig.Steps(8); // expires at step 5, shrinks 0.7, 0.4, 0.1, then out
        Assert.False(life.SceneObject.ActiveSelf);
        // Another 0.3 taken from 0.1 would leave -0.2, so the last shrink has to end at exactly
        // zero as the object is hidden.
        Assert.Equal(Vector3.Zero, life.Transform.LocalScale);
        Assert.Equal(0, rig.Exceptions);
    }

    [Fact]
    public void A_plasma_ball_bursts_when_hidden_even_before_it_touched_anything_but_not_when_its_scene_unloads()
    {
        plasma ball = null!;
        SceneObject burst = null!;
        Dummy target = null!;
        using var rig = new HitsRig(r =>
        {
            burst = new SceneObject("burst");
            burst.SetActive(false);
            ball = ShotPrefab.BuildPlasmaBall("plasma", Layers.SeatOneWeapons, 0.05f, 40, burst);
            // The ball plays through the rig's source, so the test can see whether hiding it made
            // a sound.
            ball.audioSource = r.Sfx;
            target = HitsRig.MakeDummy(new Vector2(10f, 0f));
        });
        ball.SceneObject.SetActive(true);
        rig.Steps(1);
        ball.SceneObject.SetActive(false);
        Assert.True(burst.ActiveSelf);
        Assert.True(rig.Sfx.IsPlaying);

        // Stuck to a part, its lifetime runs and hides it.
        burst.SetActive(false);
        ball.SceneObject.SetActive(true);
        ball.Touch(target.Limb.SceneObject, target.Limb);
        Assert.True(ball.stuck && ball.hingeJoint!.Enabled);
        // The 40 steps match the lifetime given to BuildPlasmaBall, counted here from the new
        // showing.
        rig.Steps(40);
        Assert.False(ball.SceneObject.ActiveSelf);
        Assert.True(burst.ActiveSelf);
        // Hiding also has to undo the sticking, or the pooled ball would come back still joined to
        // the old part.
        Assert.False(ball.stuck || ball.hingeJoint.Enabled);

        // A scene being torn down: the ball neither sounds nor bursts (both kept across the load to watch them).
        var keeper = new SceneObject("keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        var quiet = keeper.AddComponent<SoundSource>();
        burst.SetParent(keeper, true);
        burst.SetActive(false);
        // A fresh source that has never played replaces the rig's one, which earlier bursts have
        // used; any sound during the unload would show up here.
        ball.audioSource = quiet;
        ball.SceneObject.SetActive(true);
        var scenes = rig.World.Host.Engine.Scenes;
        // Reloading the active scene tears the ball down while it is showing, so it is switched
        // off by the unload and not by a hide.
        scenes.Load(scenes.ActiveIndex);
        rig.Steps(1);
        Assert.False(quiet.IsPlaying);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(0, rig.Exceptions);
    }

    [Fact]
    public void A_weapon_part_knocks_fighters_away_with_its_burst_and_at_a_clash_only_flashes_and_recoils()
    {
        KnockBackWeapon knock = null!;
        RigidBody holder = null!;
        using var rig = new HitsRig(r =>
        {
            var w = new SceneObject("weapon part") { Layer = Layers.SeatOneWeapons };
            w.AddComponent<RigidBody>();
            knock = w.AddComponent<KnockBackWeapon>();
            knock.effectorObject = BlastPrefab.BuildKnockBackBurst("burst");
            holder = new SceneObject("holder").AddComponent<RigidBody>();
            holder.Position = new Vector2(-1f, 0f);
            knock.holder = holder.Transform;
            knock.mainBody = holder;
        });
        var push = knock.effectorObject!.GetComponent<PointEffector>()!;
        var part = new SceneObject("part") { Tag = Tags.headTag };
        knock.Touch(part, new Vector2(0.5f, 0.5f));
        Assert.True(knock.effectorObject.ActiveSelf);
        Assert.Equal(1000f, push.ForceMagnitude);
        // The burst is moved to the contact point, not to the weapon part, which sits at the
        // origin.
        Assert.Equal(new Vector2(0.5f, 0.5f), knock.effectorObject.Transform.Position2);

        var other = new SceneObject("other weapon") { Tag = Tags.weaponTag };
        other.Transform.Position2 = new Vector2(3f, 0f);
        knock.Touch(other, new Vector2(1f, 0f));
        // The same burst object serves both cases, so the clash must set the force of 1000 left by
        // the first touch back to 0.
        Assert.Equal(0f, push.ForceMagnitude);
        rig.Steps(1);
        // The other weapon and the contact point both lie to the right of the weapon part, so the
        // recoil runs left, and the holder's body is thrown the same way.
        Assert.Equal(-30f, knock.GetComponent<RigidBody>()!.Velocity.X, 1);
        Assert.True(holder.Velocity.X < -50f);
    }
}
