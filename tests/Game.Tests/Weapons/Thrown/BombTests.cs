/*
 * Checks the bomb weapon's random choice of the next throw, its cooldown, its pool of ordinary
 * bombs and its single big bomb. Each test builds a seat-one weapon in a fresh rig, drives it by
 * fixed steps and stick pushes, and reads the weapon's fields. The ready step rolls for the next
 * bomb, so where a throw depends on that choice the test sets it after the cooldown has run out.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

public class BombTests
{
    static SeatWeaponRig<bomb> Rig() => new(o => BombPrefab.Build(o, seatOne: true));

    /// <summary>
    /// An active object alone is not enough: one whose sprite is switched off does not count as
    /// flying.
    /// </summary>
    static bool Flying(SceneObject o) => o.ActiveSelf && o.GetComponent<SpriteRenderer>()!.Enabled;

    [Theory]
    // roll, big bomb busy, expected: big bomb next, held bomb alpha, marker shown
    [InlineData(2, false, true, 0f, true)]
    [InlineData(2, true, false, 1f, false)]   // a roll of 2 with the big bomb still out throws an ordinary bomb
    [InlineData(0, false, false, 1f, false)]
    [InlineData(5, false, false, 1f, false)]
    public void The_roll_on_the_ready_step_picks_the_next_bomb(int roll, bool bigBusy, bool bigNext, float heldAlpha, bool marker)
    {
        using var rig = Rig();
        rig.Steps(1);
        var b = rig.Weapon;
        // The roll tells from the active state whether the big bomb is out, so switching it on is
        // enough to make it busy.
        if (bigBusy) b.bigBomb!.SetActive(true);
        b.RollBigBomb(roll);
        Assert.Equal((bigNext, heldAlpha, marker), (b.bigBombNext, b.indicatorSprite!.Color.a, b.bigBombMarker!.ActiveSelf));
    }

    [Fact]
    public void The_first_throw_is_an_ordinary_bomb_along_the_stick_with_a_spin_and_the_held_bomb_hides_until_ready()
    {
        using var rig = Rig();
        var b = rig.Weapon;
        rig.FirstSpecial(new Vector2(0f, 1f));
        Assert.Equal(bomb.Cooldown, b.specialCooldown);
        Assert.False(b.bigBomb!.ActiveSelf);
        var thrown = b.projectilePool[0];
        Assert.True(Flying(thrown));
        Assert.False(b.projectilePool[1].ActiveSelf);
        rig.Steps(1);
        var body = thrown.GetComponent<RigidBody>()!;
        Assert.True(body.Velocity.Y > 5f && MathF.Abs(body.Velocity.X) < 0.1f, $"velocity {body.Velocity}");
        Assert.True(body.AngularVelocity > 0f); // the spin follows the sign of the impulse
        Assert.Equal(0f, b.indicatorSprite!.Color.a);

        // The held bomb comes back (or the marker) on the step the cooldown reaches 0, not before.
        rig.Steps(bomb.Cooldown - 2);
        // The throw set the full cooldown; 1 step and then Cooldown - 2 more leave exactly 1.
        Assert.Equal((1, 0f), (b.specialCooldown, b.indicatorSprite.Color.a));
        rig.Steps(1);
        Assert.Equal(0, b.specialCooldown);
        // The roll on this step is random, so either outcome is accepted.
        Assert.True(b.indicatorSprite.Color.a == 1f || b.bigBombMarker!.ActiveSelf);
        Assert.Equal(0, rig.World.Exceptions);
    }

    [Fact]
    public void A_spent_bomb_goes_back_into_the_pool_and_every_bomb_out_means_no_throw()
    {
        using var rig = Rig();
        var b = rig.Weapon;
        b.bigBombMarker!.SetActive(false);
        rig.FirstSpecial(new Vector2(1f, 0f));
        var first = b.projectilePool[0];
        // Its fuse burns, it goes off and hides once its blast has gone: it is free again.
        for (int i = 0; i < 300 && first.ActiveSelf; i++) rig.Steps(1);
        Assert.False(first.ActiveSelf);
        Assert.True(ThrownBombs.IsFree(first));

        foreach (var o in b.projectilePool) o.SetActive(true);
        var before = b.projectilePool.Select(o => o.Transform.Position2).ToArray();
        // Runs out what is left of the cooldown, plus one step. The ready roll may choose the big
        // bomb, so the choice is cleared afterwards to make the push ask for an ordinary one.
        rig.Steps(Math.Max(0, b.specialCooldown) + 1);
        b.bigBombNext = false;
        rig.PushAndRelease(new Vector2(1f, 0f));
        // With no bomb free the push still costs the full cooldown.
        Assert.Equal(bomb.Cooldown, b.specialCooldown);
        Assert.Equal(before, b.projectilePool.Select(o => o.Transform.Position2).ToArray());
        Assert.False(b.bigBomb!.ActiveSelf);
    }

    [Fact]
    public void The_big_bomb_is_thrown_when_it_is_next_and_the_marker_hides()
    {
        using var rig = Rig();
        var b = rig.Weapon;
        rig.Steps(100);
        // Set after the 100 steps, so that the roll made on becoming ready cannot replace it.
        b.RollBigBomb(bomb.BigBombRoll);
        rig.PushAndRelease(new Vector2(-1f, 0f));
        Assert.True(Flying(b.bigBomb!));
        Assert.False(b.bigBombMarker!.ActiveSelf);
        Assert.False(b.bigBombNext);
        Assert.All(b.projectilePool, o => Assert.False(o.ActiveSelf));
        rig.Steps(1);
        Assert.True(b.bigBomb!.GetComponent<RigidBody>()!.Velocity.X < -1f);
    }
}
