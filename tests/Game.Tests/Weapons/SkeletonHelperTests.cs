using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SkeletonHelperTests
{
    [Theory]
    // push (y), step count, finger held, armed before → armed after Arm; then after Release: armed, fire
    [InlineData(1f, 101, false, false, true, true, false)]   // arms once past step 100; a push does not release
    [InlineData(1f, 100, false, false, false, false, false)] // too early to arm
    [InlineData(0f, 300, false, true, true, false, true)]    // centred, no finger: an armed special fires
    [InlineData(0f, 300, true, true, true, true, false)]     // a finger on the centre holds it
    [InlineData(0f, 300, false, false, false, false, false)] // nothing armed, nothing fires
    public void Arming_and_release_are_two_calls(float push, int stepCount, bool held, bool armedBefore,
        bool armedAfterArm, bool armedAfterRelease, bool fire)
    {
        var aim = new Vector2(0f, push);
        bool armed = armedBefore, fired = false;
        WeaponSkeleton.Arm(aim, stepCount, ref armed);
        Assert.Equal(armedAfterArm, armed);
        WeaponSkeleton.Release(aim, held, ref armed, ref fired);
        Assert.Equal((armedAfterRelease, fire), (armed, fired));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]    // the step in which the cooldown runs out
    [InlineData(-1, false)]  // later ready steps keep whatever the weapon showed since
    public void The_ready_colour_set_once_is_set_only_when_the_cooldown_runs_out(int cooldown, bool set)
    {
        SpriteRenderer sprite = null!;
        using var rig = new WeaponRig(() => sprite = new SceneObject("edge").AddComponent<SpriteRenderer>());
        sprite.Color = IndicatorColours.black;
        WeaponSkeleton.ReadyColourOnce(sprite, cooldown, IndicatorColours.cyan);
        Assert.Equal(set ? IndicatorColours.cyan : IndicatorColours.black, sprite.Color);
    }

    [Fact]
    public void Spent_colours_dark_grey_and_fully_transparent()
    {
        var grey = IndicatorColours.darkGrey;
        var clear = IndicatorColours.transparent;
        Assert.Equal((0.3f, 0.3f, 0.3f, 1f), (grey.r, grey.g, grey.b, grey.a));
        Assert.Equal((0f, 0f, 0f, 0f), (clear.r, clear.g, clear.b, clear.a));
    }

    [Fact]
    public void Firing_starts_the_cooldown_clears_the_flag_shows_the_spent_colour_and_rolls_the_next_variant()
    {
        SpriteRenderer sprite = null!;
        using var rig = new WeaponRig(() => sprite = new SceneObject("edge").AddComponent<SpriteRenderer>());
        int cooldown = -40, variant = 7;
        bool fire = true;
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            WeaponSkeleton.BeginFire(null, null, 220, ref cooldown, ref fire);
            Assert.Equal((220, false), (cooldown, fire));
            WeaponSkeleton.FinishFire(sprite, IndicatorColours.black, ref variant, 1, 3);
            Assert.Equal(IndicatorColours.black, sprite.Color);
            seen.Add(variant);
            fire = true;
        }
        Assert.Equal([1, 2, 3], seen.Order());
    }

    [Theory]
    // literal step, current step length → speed gained in one step by a force of 100 on mass 1
    [InlineData(false, 0.01f, 0.01f)]  // 100 × 0.01 s over a 0.01 s step
    [InlineData(true, 0.01f, 0.02f)]   // 100 × 0.02 s whatever the step: twice as much in slow motion
    [InlineData(true, 0.02f, 0.04f)]
    public void Steering_with_the_literal_step(bool literal, float step, float speed)
    {
        RigidBody body = null!;
        using var rig = new WeaponRig(() =>
        {
            body = new SceneObject("weapon").AddComponent<RigidBody>();
            body.SceneObject.AddComponent<BoxCollider>().Size = new Vector2(1f, 0.2f);
        });
        rig.Steps(1);
        Time.fixedDeltaTime = step;
        rig.Host.FrameDelta = step;
        rig.Steps(1);
        body.Velocity = Vector2.Zero;
        WeaponSkeleton.Steer(body, new Vector2(1f, 0f), 100f, new SkeletonOptions { SteerWithLiteralStep = literal });
        rig.Steps(1);
        Assert.Equal(speed, body.Velocity.Length(), 4);
    }

    [Fact]
    public void A_pool_from_a_first_copy_takes_every_further_copy_from_the_same_builder()
    {
        SceneObject weapon = null!;
        List<SceneObject> pool = null!;
        int built = 0;
        using var rig = new WeaponRig(() =>
        {
            weapon = new SceneObject("weapon");
            SceneObject Bolt()
            {
                built++;
                var o = new SceneObject("bolt " + built, weapon);
                o.AddComponent<RigidBody>();
                o.SetActive(false);
                return o;
            }
            pool = WeaponPool.FromFirstCopy(Bolt(), Bolt, 3);
        });
        Assert.Equal(["bolt 1", "bolt 2", "bolt 3"], pool.Select(o => o.Name));
        Assert.All(pool, o => Assert.Same(weapon, o.Parent));
        Assert.All(pool, o => Assert.False(o.ActiveSelf));
        Assert.Same(pool[0], WeaponSkeleton.FirstInactive(pool));
    }

    // A cooldown kept as a float falls by exactly one a step: a fractional value is never rounded away.
    [Theory]
    // start, steps, after, ready at zero, ran out
    [InlineData(50f, 50, 0f, true, true)]
    [InlineData(0.5f, 1, -0.5f, true, false)]  // 0.5 − 1: ready, but it never sat at exactly zero
    [InlineData(1.5f, 1, 0.5f, false, false)]   // rounding would have made it 1 → 0 ready
    [InlineData(-3f, 2, -5f, true, false)]      // keeps counting below zero
    public void A_float_cooldown_counts_in_whole_steps_without_rounding(float start, int steps, float after, bool ready, bool ranOut)
    {
        int stepCount = 0;
        float cooldown = start;
        for (int i = 0; i < steps; i++) WeaponSkeleton.CountStep(ref stepCount, ref cooldown, default);
        Assert.Equal((steps, after), (stepCount, cooldown));
        Assert.Equal(ready, WeaponSkeleton.IsReady(cooldown, default));
        Assert.Equal(ranOut, WeaponSkeleton.CooldownRanOut(cooldown));
        bool fire = true;
        WeaponSkeleton.BeginFire(null, null, 150f, ref cooldown, ref fire);
        Assert.Equal((150f, false), (cooldown, fire));
    }
}
