using System.Numerics;
using RagBrawl.Game.Tests.Fighter;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class KnifeTests
{
    /// <summary>A knife alone in the gravity-free rig, with three free bodies under a root standing in for its fighter.</summary>
    sealed class KnifeRig : IDisposable
    {
        public WeaponRig World { get; }
        public Knife Knife { get; private set; } = null!;
        public RigidBody[] Bodies { get; private set; } = null!;

        public KnifeRig()
        {
            World = new WeaponRig(() =>
            {
                var root = new SceneObject("fighter");
                Bodies = new RigidBody[3];
                for (int i = 0; i < 3; i++)
                {
                    var o = new SceneObject("part " + i, root);
                    o.Transform.Position2 = new Vector2(i * 3f, 5f);
                    Bodies[i] = o.AddComponent<RigidBody>();
                    o.AddComponent<CircleCollider>().Radius = 0.2f;
                }
                Knife = KnifePrefab.Build(new SceneObject("knife"), seatOne: true, fighterRoot: root, mainBody: Bodies[0]);
            });
            Knife.leftStick = World.Sticks.Left;
            Knife.rightStick = World.Sticks.Right;
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_pair_launches_every_fighter_body_at_35_then_60_halves_them_twice_and_waits_215_steps_after_the_second()
    {
        using var rig = new KnifeRig();
        var k = rig.Knife;
        rig.World.FireAtStep102(new Vector2(0f, -1f));
        Assert.Equal((Knife.PairCooldown, true, IndicatorColours.white), (k.specialCooldown, k.dashing, k.indicatorSprite!.Color));
        // Dash steps by cooldown: (cooldown after the step, speed each body had set in it).
        foreach (var (pairIndex, speed) in new[] { (0, Knife.FirstDashSpeed), (1, Knife.SecondDashSpeed) })
        {
            rig.World.Steps(1);
            Assert.Equal(Knife.LaunchAt, k.specialCooldown);
            foreach (var b in rig.Bodies) Assert.Equal(-speed, b.Velocity.Y, 0); // the self push adds a little to the main body
            var before = rig.Bodies[2].Velocity.Y;
            rig.World.Steps(Knife.LaunchAt - Knife.FirstSlowAt);
            Assert.Equal(before * 0.5f, rig.Bodies[2].Velocity.Y, 1);
            rig.World.Steps(Knife.FirstSlowAt - Knife.SecondSlowAt);
            Assert.Equal(before * 0.25f, rig.Bodies[2].Velocity.Y, 1);
            Assert.False(k.dashing);
            if (pairIndex == 0)
            {
                Assert.Equal((Knife.SecondSlowAt, 1), (k.specialCooldown, k.dashCount));
                rig.World.Steps(Knife.SecondSlowAt);
                Assert.Equal(k.sideColour ? Knife.ReadyCyan : Knife.ReadyOrange, k.indicatorSprite.Color);
                rig.World.PushAndRelease(new Vector2(0f, -1f));
                Assert.Equal(Knife.PairCooldown, k.specialCooldown);
            }
        }
        Assert.Equal((Knife.Cooldown, 0), (k.specialCooldown, k.dashCount));
        // From the second firing: 15 steps to its end, then 200 more to the next ready step.
        rig.World.Steps(Knife.Cooldown - 1);
        Assert.Equal(IndicatorColours.white, k.indicatorSprite.Color);
        rig.World.Steps(1);
        Assert.Equal((0, Knife.ReadyCyan), (k.specialCooldown, k.indicatorSprite.Color));
    }

    [Fact]
    public void After_the_second_dash_the_stick_leaves_the_last_aim_alone_until_the_cooldown_is_below_150()
    {
        using var rig = new KnifeRig();
        var k = rig.Knife;
        rig.World.FireAtStep102(new Vector2(1f, 0f));
        rig.World.Steps(Knife.PairCooldown);
        rig.World.PushAndRelease(new Vector2(1f, 0f));
        rig.World.Steps(Knife.PairCooldown - Knife.SecondSlowAt);
        Assert.Equal(Knife.Cooldown, k.specialCooldown);
        rig.World.Left(new Vector2(0f, 1f), held: true);
        rig.World.Steps(Knife.Cooldown - Knife.AimFrozenFrom);
        Assert.Equal((Knife.AimFrozenFrom, new Vector2(1f, 0f)), (k.specialCooldown, k.lastAimDir));
        rig.World.Steps(1);
        Assert.Equal(new Vector2(0f, 1f), k.lastAimDir);
    }

    [Fact]
    public void Pairs_of_dashes_for_500_steps_without_gravity_keep_the_fighter_finite_inside_the_arena_and_bounded()
    {
        using var rig = new FighterRig(seed: 5);
        Knife k = null!;
        rig.Host.Engine.RunBatch(() =>
        {
            Physics2D.Gravity = Vector2.Zero;
            var piece = new SceneObject("Knife", rig.Fighter.Root);
            KnifePrefab.Equip([piece], rig.Fighter, seatOne: true, rig.Sticks);
            k = piece.GetComponent<Knife>()!;
        });
        var bodies = rig.Fighter.Root.GetComponentsInChildren<RigidBody>();
        var chest = rig.Fighter.Health.mainBody!;
        float x = 1f;
        rig.Steps(100);
        for (int step = 100; step < 600;)
        {
            // Push hard the whole time, and release as soon as the special is ready: the fastest the dashes come.
            rig.Sticks.Left.inputVector = new Vector3(x * StickMath.MaxLength, 0f, 0f);
            rig.Sticks.Left.touchHeld = true;
            rig.Steps(1);
            rig.Sticks.Left.inputVector = Vector3.Zero;
            rig.Sticks.Left.touchHeld = false;
            rig.Steps(1);
            step += 2;
            if (k.specialCooldown == Knife.Cooldown) x = -x;
            foreach (var b in bodies)
            {
                Assert.True(Mathf.IsFinite(b.Position) && Mathf.IsFinite(b.Velocity), $"{b.SceneObject.Name} at step {step}");
                Assert.InRange(b.Position.X, -FlatArenaHalfWidth, FlatArenaHalfWidth);
                Assert.InRange(b.Position.Y, -1f, 24f);
            }
        }

        // Left alone for 20 s, the ragdoll's drag outweighs the push of the main body's own velocity: the speed
        // stays at the fighter's own walking and balancing, far below a dash, instead of growing by a third a second.
        float fastest = 0f;
        rig.Steps(1000, () => fastest = MathF.Max(fastest, chest.Velocity.Length()));
        Assert.True(fastest < 15f, $"fastest {fastest}");
        Assert.Equal(0, rig.Host.Engine.Exceptions.Count);
    }

    const float FlatArenaHalfWidth = 40.5f;
}
