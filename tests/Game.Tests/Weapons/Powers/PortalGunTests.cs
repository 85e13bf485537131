/*
 * Checks how the portal gun alternates its two portals and how the stick turns the gun. The Rig
 * pins a seat-one gun to the thrown rig's hand and links the sticks once that rig exists. The
 * launch test fires three times in one run, waiting out a cooldown of 80 steps between launches,
 * so its checks rely on the exact steps taken before them.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class PortalGunTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public PortalGun G { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                G = PortalGunPrefab.Build(new SceneObject("portal gun"), seatOne: true, ownerFighter: null);
                WeaponGrip.Pin(G.SceneObject, PortalGunPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            G.leftStick = Thrown.World.Sticks.Left;
            G.rightStick = Thrown.World.Sticks.Right;
        }

        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void Specials_launch_portal_B_then_A_then_B_again_against_the_stick_every_80_steps()
    {
        using var rig = new Rig();
        var g = rig.G;
        var a = g.portalA!.GetComponent<RigidBody>()!;
        var b = g.portalB!.GetComponent<RigidBody>()!;
        rig.Thrown.FireAtStep102(new Vector2(1f, 0f));
        Assert.True(g.portalB!.ActiveSelf);
        Assert.False(g.portalA!.ActiveSelf);
        Assert.Equal(80, g.specialCooldown);
        // Impulse: last aim × speed × -1.5, from standstill (read after the one step of glide drag).
        AssertLaunch(-g.speed * 1.5f / b.Mass, b.Velocity.X);

        rig.Thrown.Steps(1);
        Assert.Equal(IndicatorColours.white, g.indicatorSprite!.Color);
        // Held long, then let go: the launch speed does not grow with the push.
        for (int i = 0; i < 30; i++) { rig.Thrown.World.Left(new Vector2(0f, 1f), held: true); rig.Thrown.Steps(1); }
        // Letting go while the cooldown runs fires nothing: portal A is still hidden below. The 1
        // + 30 + 48 steps bring the cooldown from 80 to 1.
        rig.Thrown.World.Left(Vector2.Zero, held: false);
        rig.Thrown.Steps(80 - 31 - 1);
        Assert.False(g.portalA.ActiveSelf);
        Assert.Equal(1, g.specialCooldown);
        rig.Thrown.Steps(1);
        Assert.Equal(PortalGun.SeatOneReady, g.indicatorSprite.Color);
        rig.Thrown.PushAndRelease(new Vector2(0f, 1f));
        Assert.True(g.portalA.ActiveSelf);
        AssertLaunch(-g.speed * 1.5f / a.Mass, a.Velocity.Y);

        var bWas = b.Position;
        rig.Thrown.Steps(80);
        // B is already out, so this launch moves it from where its first flight took it; a stick
        // to the left sends it right.
        rig.Thrown.PushAndRelease(new Vector2(-1f, 0f));
        Assert.NotEqual(bWas, b.Position);
        AssertLaunch(g.speed * 1.5f / b.Mass, b.Velocity.X);
        Assert.Equal(0, rig.Thrown.World.Exceptions);
    }

    /// <summary>
    /// Dividing by the signed expected speed makes a launch the wrong way negative, so it fails.
    /// The lower bound leaves 10 percent for drag, the upper one little more than rounding.
    /// </summary>
    static void AssertLaunch(float expected, float actual) =>
        Assert.InRange(actual / expected, 0.9f, 1.0001f);

    [Fact]
    public void The_stick_turns_the_gun_toward_it_since_it_pulls_five_units_ahead()
    {
        using var rig = new Rig();
        var body = rig.G.body!;
        rig.Thrown.Steps(2);
        // Held to the end, so that no release comes while the turn is measured.
        rig.Thrown.World.Left(new Vector2(1f, 0f), held: true);
        rig.Thrown.Steps(20);
        // The gun points up at rest; pulled to the right ahead of it, it leans right (turns clockwise).
        Assert.True(body.Rotation < -5f, $"rotation {body.Rotation}");
    }
}
