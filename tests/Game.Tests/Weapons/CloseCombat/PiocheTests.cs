/*
 * Checks the pickaxe's three powers: how they are drawn, how markers announce them and what each
 * one places. specialVariant holds the ready power and is redrawn when the cooldown reaches zero.
 * Draws therefore reads it before each shot, while the placement test overwrites it to choose a
 * power. Each test starts from a new rig made by Alone.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class PiocheTests
{
    static (WeaponRig rig, Pioche pickaxe) Alone()
    {
        Pioche w = null!;
        var rig = new WeaponRig(() => w = PiochePrefab.Build(new SceneObject("pickaxe"), seatOne: true, ownerFighter: null));
        w.leftStick = rig.Sticks.Left;
        w.rightStick = rig.Sticks.Right;
        return (rig, w);
    }

    /// <summary>
    /// Ordered so that the index of a marker is the specialVariant value it stands for.
    /// </summary>
    static SceneObject?[] Markers(Pioche w) => [w.powerMarkerA, w.powerMarkerB, w.powerMarkerC];

    /// <summary>The powers drawn at creation and at each of the next cooldowns, firing each as soon as it is ready.</summary>
    static List<int> Draws(int fires)
    {
        var (rig, w) = Alone();
        using var _ = rig;
        var draws = new List<int>();
        rig.Steps(100);
        for (int i = 0; i < fires; i++)
        {
            // Recorded before firing, because the wait below ends with a new draw.
            draws.Add(w.specialVariant);
            rig.PushAndRelease(new Vector2(1f, 0f));
            // Guards the list: a shot that failed to fire would leave the same power to be
            // recorded twice.
            Assert.Equal(Pioche.Cooldown, w.specialCooldown);
            rig.Steps(Pioche.Cooldown);
        }
        return draws;
    }

    [Fact]
    public void The_powers_are_drawn_from_the_match_seed_so_a_seed_replays_them()
    {
        var first = Draws(8);
        // Each call builds its own rig, so equal lists mean the draws depend on no state left by
        // the first run.
        Assert.Equal(first, Draws(8));
        Assert.All(first, p => Assert.InRange(p, 0, 2));
    }

    [Fact]
    public void Markers_show_the_ready_power_the_indicator_only_after_firing_and_a_new_power_at_cooldown_zero()
    {
        var (rig, w) = Alone();
        using var _ = rig;
        // One step lets the weapon show its state. The 99 below complete the 100 arming steps.
        rig.Steps(1);
        int power = w.specialVariant;
        Assert.True(w.readyMarker!.ActiveSelf);
        for (int p = 0; p < 3; p++) Assert.Equal(p == power, Markers(w)[p]!.ActiveSelf);
        Assert.False(w.indicatorSprite!.Enabled);

        rig.Steps(99);
        rig.PushAndRelease(new Vector2(1f, 0f));
        Assert.False(w.readyMarker.ActiveSelf);
        Assert.All(Markers(w), m => Assert.False(m!.ActiveSelf));
        Assert.True(w.indicatorSprite.Enabled);

        // Stops at cooldown 1 to show that the markers stay hidden until the very step that
        // reaches zero.
        rig.Steps(Pioche.Cooldown - 1);
        Assert.Equal(1, w.specialCooldown);
        Assert.False(w.readyMarker.ActiveSelf);
        rig.Steps(1);
        Assert.True(w.readyMarker.ActiveSelf);
        Assert.True(Markers(w)[w.specialVariant]!.ActiveSelf);
        Assert.False(w.indicatorSprite.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_power_places_its_object_and_takes_it_back_when_used_again(int power)
    {
        var (rig, w) = Alone();
        using var _ = rig;
        rig.Steps(100);
        w.specialVariant = power;
        // A kinematic body is not moved by forces, so the rotation set next still holds when the
        // power is placed.
        w.body!.BodyType = RigidBodyType.Kinematic;
        w.Transform.Rotation = 90f; // the pickaxe's −x axis points down
        rig.PushAndRelease(new Vector2(1f, 0f));
        var effect = power switch { 0 => w.pickShot!, 1 => w.pickEffectB!, _ => w.pickEffectC! };
        Assert.True(effect.ActiveSelf);
        Assert.Null(effect.Parent);
        var at = w.Transform.Position2;
        switch (power)
        {
            case 0:
                Assert.True(Vector2.Distance(at, effect.Transform.Position2) < 1f); // one step of flight
                Assert.True(effect.GetComponent<RigidBody>()!.Velocity.X > 10f); // impulse 15 along the aim
                break;
            case 1:
                // Two units along the pickaxe's −x axis: (−2, 0) turned by 90° gives (0, −2).
                Assert.True(Vector2.Distance(at + new Vector2(0f, -2f), effect.Transform.Position2) < 0.05f);
                Assert.Equal(0f, effect.Transform.Rotation, 3);
                break;
            default:
                Assert.True(Vector2.Distance(at + new Vector2(0f, -2f), effect.Transform.Position2) < 0.05f);
                // Compared as an angle difference, so −90° and 270° count as the same rotation.
                Assert.Equal(0f, Mathf.DeltaAngle(270f, effect.Transform.Rotation), 1);
                Assert.True(Vector2.Distance(new Vector2(0.04f, 0f), new Vector2(w.pickEffectPart!.Transform.LocalPosition.X, w.pickEffectPart.Transform.LocalPosition.Y)) < 0.05f);
                break;
        }

        var life = effect.GetComponent<DestroyInTime>()!;
        rig.Steps(30);
        Assert.True(effect.ActiveSelf && life.timer >= 30);
        // Skips the rest of the cooldown, so the second use comes while the first object is still
        // out.
        w.specialCooldown = 0;
        // Set again so that the second shot uses the same object whatever has been drawn.
        w.specialVariant = power;
        rig.PushAndRelease(new Vector2(1f, 0f));
        Assert.True(effect.ActiveSelf);
        Assert.True(life.timer <= 1); // taken back: its enabling work ran again
        Assert.Equal(0, rig.Exceptions);
    }
}
