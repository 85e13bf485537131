/*
 * Checks the ink blob thrown from a brush: what it ignores, how it tethers a fighter's part, and
 * what bar it leaves when it times out or splats. Rig builds a brush pinned to a hand, and Show
 * places the blob at a chosen distance from the brush tip, which becomes the length of the tether
 * or bar. Most contacts are then passed straight to Touch, and the result is read from the blob's
 * phase and from the one bar taken out of the pool. The later tests place a part in or near a laid
 * bar and watch its BoxCollider, which stays off while a fighter's part is inside.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class InkTests
{
    sealed class Rig : IDisposable
    {
        public ThrownRig Thrown { get; }
        public Pinceau Brush { get; private set; } = null!;
        public PlayerDirection Holder { get; private set; } = null!;

        public Rig()
        {
            Thrown = new ThrownRig(hand =>
            {
                Holder = new SceneObject("holder").AddComponent<PlayerDirection>();
                // The holder has to exist first, because the brush is built with it and its stick
                // later steers the tether.
                Brush = PinceauPrefab.Build(new SceneObject("brush"), seatOne: true, ownerFighter: null, holder: Holder);
                WeaponGrip.Pin(Brush.SceneObject, PinceauPrefab.GripPoint, hand, WeaponGrip.FrontHandPoint);
            });
            Thrown.Steps(1);
        }

        public SceneObject BlobObject => Brush.inkObject!;
        public Encre Ink => BlobObject.GetComponent<Encre>()!;
        public Vector2 Tip => Ink.brushTip!.Position2;

        /// <summary>Shows the blob at a distance from the brush tip (along x), still, and lets the given steps pass.</summary>
        public Encre Show(float distance, int steps)
        {
            // Hiding first makes every call a fresh showing, even if the blob was already out, so
            // its step count starts from zero.
            BlobObject.SetActive(false);
            BlobObject.Transform.Position2 = Tip + new Vector2(distance, 0f);
            BlobObject.SetActive(true);
            var body = BlobObject.GetComponent<RigidBody>()!;
            for (int i = 0; i < steps; i++)
            {
                // Undone before each step, since the blob would otherwise fly on and the brush tip
                // may move with the hand. The distance is then still the asked one when a contact
                // or the time-out comes.
                body.Velocity = Vector2.Zero;
                BlobObject.Transform.Position2 = Tip + new Vector2(distance, 0f);
                Thrown.Steps(1);
            }
            return Ink;
        }

        public static SceneObject Thing(string name, int layer, string tag = "Untagged", bool body = true)
        {
            var o = new SceneObject(name) { Layer = layer, Tag = tag };
            // Parked far from the brush and bars, so physics adds no contacts of its own; tests
            // move a part in when they need it there.
            o.Transform.Position2 = new Vector2(40f, 40f);
            if (body) o.AddComponent<RigidBody>().GravityScale = 0f;
            return o;
        }

        public List<SceneObject> Bars => Ink.barPool;
        public void Dispose() => Thrown.Dispose();
    }

    [Fact]
    public void Contacts_in_the_first_four_steps_are_ignored_then_a_fighter_part_is_caught_and_dragged_by_the_holders_stick()
    {
        using var rig = new Rig();
        var part = Rig.Thing("part", Layers.SeatTwoParts, Tags.limbTag);
        var ink = rig.Show(3.5f, 3);
        // Only 3 steps have passed since the showing, so the contact must be ignored; the second
        // try below, after 4 steps, is the first that counts.
        ink.Touch(part);
        Assert.Equal(Encre.Flying, ink.phase);
        rig.Show(3.5f, 0);
        ink = rig.Show(3.5f, 4);
        // The part is put where the blob is, so the tether measured from the tip comes out as 3.5.
        part.Transform.Position2 = rig.Tip + new Vector2(3.5f, 0f);
        int lifeBefore = rig.BlobObject.GetComponent<DestroyInTime>()!.timer;
        ink.Touch(part);
        Assert.Equal(Encre.Tethered, ink.phase);
        Assert.Equal(3.5f, ink.tetherLength, 3);
        // The catch sets the lifetime's timer back by 6, which gives the blob 6 more steps; twice
        // the full length of 3.5 would have given 7.
        Assert.Equal(lifeBefore - 2 * 3, rig.BlobObject.GetComponent<DestroyInTime>()!.timer);
        var joint = rig.Brush.GetComponent<DistanceJoint>()!;
        Assert.True(joint.Enabled);
        Assert.Same(part.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.Same(part.Transform, ink.blobEnd);
        Assert.True(rig.BlobObject.ActiveSelf);

        // A tether of 3.5 drags with 50 × the holder's direction.
        var body = part.GetComponent<RigidBody>()!;
        joint.Enabled = false;   // the pull alone, without the rope
        body.Velocity = Vector2.Zero;
        rig.Holder.inputOffsetY = 1f;   // the holder steers straight up
        rig.Thrown.Steps(1);
        // The first step lets the new stick direction take hold. Clearing the velocity then leaves
        // one step of a 50 force to measure: speed gained is force × step time / mass.
        body.Velocity = Vector2.Zero;
        rig.Thrown.Steps(1);
        Assert.Equal(50f * Time.fixedDeltaTime / body.Mass, body.Velocity.Y, 3);

        // Hidden caught part: the tether ends at once.
        part.SetActive(false);
        rig.Thrown.Steps(1);
        Assert.False(rig.BlobObject.ActiveSelf);
        Assert.Null(joint.ConnectedBody);
    }

    [Fact]
    public void Another_blob_and_a_release_surface_are_passed_and_the_blob_times_out_into_a_coloured_bar()
    {
        using var rig = new Rig();
        // Five steps take the blob past its opening steps, so the two contacts below are passed
        // over for what they are and not for coming too early.
        var ink = rig.Show(9f, 5);
        var otherBlob = Rig.Thing("other blob", Layers.SeatTwoWeapons);
        otherBlob.AddComponent<Encre>();
        ink.Touch(otherBlob);
        ink.Touch(Rig.Thing("release", Layers.Release, Tags.releaseTag, body: false));
        Assert.Equal(Encre.Flying, ink.phase);
        rig.Show(9f, 0);
        ink = rig.Show(9f, 30);
        Assert.False(rig.BlobObject.ActiveSelf);
        Assert.Equal(Encre.TimedOut, ink.phase);
        // Single also checks that exactly one bar left the pool.
        var bar = rig.Bars.Single(b => b.ActiveSelf);
        Assert.Equal((Layers.Surface, Tags.groundTag), (bar.Layer, bar.Tag));
        Assert.Equal(9f, bar.Transform.LocalScale.X, 2);
        Assert.True(bar.GetComponent<solidEncre>()!.Enabled);
        Assert.True(bar.GetComponent<CollisionWeapon>()!.Enabled);
        Assert.Equal(Encre.CyanInk, bar.GetComponent<solidEncre>()!.colourBarSprite!.Color);
        Assert.Equal(RigidBodyConstraints.None, bar.GetComponent<RigidBody>()!.Constraints);

        // Length 9 by 1: it squares to a side of about (9 + 1) / 2, takes one shrink step while above 5, and stays.
        rig.Thrown.Steps(60);
        var s = bar.Transform.LocalScale;
        Assert.InRange(s.X, 4.5f, 5.1f);
        Assert.Equal(s.X, s.Y);
        rig.Thrown.Steps(20);
        Assert.Equal(s, bar.Transform.LocalScale);
    }

    [Fact]
    public void A_splat_lays_a_fixed_black_bouncy_bar_along_the_line_that_lives_80_steps_longer()
    {
        using var rig = new Rig();
        var ink = rig.Show(4f, 5);
        // The ground has no body or collider here; its layer and tag alone make the blob splat.
        ink.Touch(Rig.Thing("ground", Layers.Ground, Tags.groundTag, body: false));
        Assert.Equal(Encre.Splat, ink.phase);
        Assert.False(rig.BlobObject.ActiveSelf);
        var bar = rig.Bars.Single(b => b.ActiveSelf);
        Assert.Equal((Layers.Ground, Tags.bounceTag), (bar.Layer, bar.Tag));
        // The bar is centred halfway between tip and blob: a line of 4 puts it 2 from the tip.
        Assert.Equal(rig.Tip + new Vector2(2f, 0f), bar.Transform.Position2);
        Assert.Equal(4f, bar.Transform.LocalScale.X, 2);
        Assert.Equal(RigidBodyConstraints.FreezeAll, bar.GetComponent<RigidBody>()!.Constraints);
        Assert.False(bar.GetComponent<solidEncre>()!.Enabled);
        var hit = bar.GetComponent<CollisionWeapon>()!;
        Assert.Equal((false, 20, 20f), (hit.Enabled, hit.dmgCooldown, hit.fxCooldown));
        // Starting the count at -80 rather than 0 is what gives the bar its 80 extra steps.
        Assert.Equal(-80, bar.GetComponent<DestroyInTime>()!.timer);

        // Fixed means fixed: once set (the brush's hand has left it), a heavy part pressed down on it stays on its
        // top, and the bar stays where it was laid.
        var laidAt = bar.Transform.Position2;
        var box = bar.GetComponent<BoxCollider>()!;
        // The wait ends as soon as the box turns on; the limit of 100 keeps a bar that never
        // closes from hanging the test, and the assert below then fails it.
        for (int i = 0; i < 100 && !box.Enabled; i++) rig.Thrown.Steps(1);
        Assert.True(box.Enabled);
        var part = Rig.Thing("part", Layers.SeatTwoParts, Tags.bodyTag);
        part.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        var partBody = part.GetComponent<RigidBody>()!;
        partBody.Mass = 3f;
        // The bar is 1 thick and the part 0.4 high, so resting centres are 0.5 + 0.2 = 0.70 apart;
        // 0.71 starts the part just clear of the top.
        part.Transform.Position2 = laidAt + new Vector2(0f, 0.71f);
        for (int i = 0; i < 60; i++)
        {
            partBody.AddForce(new Vector2(0f, -150f));
            rig.Thrown.Steps(1);
        }
        // The range allows a slight sink or lift around 0.70, but not a part pressed through the
        // bar.
        Assert.InRange(part.Transform.Position2.Y - laidAt.Y, 0.69f, 0.74f);
        Assert.Equal(laidAt, bar.Transform.Position2);
    }

    [Fact]
    public void With_every_bar_in_use_or_a_line_of_no_length_nothing_is_laid()
    {
        using var rig = new Rig();
        // Static bodies keep the shown bars where they are, so any change of position below would
        // mean that a bar in use was taken again.
        foreach (var b in rig.Bars) { b.SetActive(true); b.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Static; }
        var at = rig.Bars.Select(b => b.Transform.Position2).ToList();
        var ink = rig.Show(4f, 5);
        ink.Touch(Rig.Thing("ground", Layers.Ground, Tags.groundTag, body: false));
        Assert.False(rig.BlobObject.ActiveSelf);
        Assert.Equal(at, rig.Bars.Select(b => b.Transform.Position2).ToList());

        foreach (var b in rig.Bars) b.SetActive(false);
        // The pool is free again, so the missing bar can only come from the blob sitting on the
        // tip, which gives a line of length 0.
        ink = rig.Show(0f, 5);
        ink.Touch(Rig.Thing("ground", Layers.Ground, Tags.groundTag, body: false));
        Assert.False(rig.BlobObject.ActiveSelf);
        Assert.All(rig.Bars, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void A_fixed_bar_laid_across_a_fighter_stays_open_until_the_fighter_has_left_it()
    {
        using var rig = new Rig();
        var ink = rig.Show(4f, 5);
        var part = Rig.Thing("part", Layers.SeatTwoParts, Tags.bodyTag);
        part.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        // This is the middle of the bar about to be laid, so the part is inside it from the first
        // moment.
        part.Transform.Position2 = rig.Tip + new Vector2(2f, 0f);
        rig.Thrown.Steps(1);
        ink.Touch(Rig.Thing("ground", Layers.Ground, Tags.groundTag, body: false));
        var bar = rig.Bars.Single(b => b.ActiveSelf);
        var box = bar.GetComponent<BoxCollider>()!;
        rig.Thrown.Steps(3);
        Assert.False(box.Enabled);
        part.Transform.Position2 = new Vector2(40f, 40f);
        rig.Thrown.Steps(2);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void A_fixed_bar_lets_go_of_a_part_wedged_in_it_but_not_of_one_resting_on_it()
    {
        using var rig = new Rig();
        var ink = rig.Show(4f, 5);
        ink.Touch(Rig.Thing("ground", Layers.Ground, Tags.groundTag, body: false));
        var bar = rig.Bars.Single(b => b.ActiveSelf);
        var box = bar.GetComponent<BoxCollider>()!;
        rig.Thrown.Steps(2);
        Assert.True(box.Enabled);
        var part = Rig.Thing("part", Layers.SeatTwoParts, Tags.limbTag);
        part.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        // A kinematic part is not pushed out by the bar, so it stays at the depth the test sets.
        part.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Kinematic;
        // Resting on the 1-thick bar: overlapping its face, centre outside.
        part.Transform.Position2 = bar.Transform.TransformPoint(new Vector2(0f, 0.65f));
        // At 0.65 the part's lower edge is at 0.45, inside the face at 0.5. Six steps is longer
        // than the five that free a wedged part below, so the box staying on is not just a matter
        // of waiting.
        rig.Thrown.Steps(6);
        Assert.True(box.Enabled);
        // Pressed in with its centre inside: let go after a few steps, solid again once clear.
        part.Transform.Position2 = bar.Transform.TransformPoint(new Vector2(0f, 0.3f));
        rig.Thrown.Steps(5);
        Assert.False(box.Enabled);
        part.Transform.Position2 = new Vector2(40f, 40f);
        rig.Thrown.Steps(2);
        Assert.True(box.Enabled);
    }

    [Fact]
    public void A_coloured_bar_squaring_over_a_fighter_keeps_its_box_off_until_the_fighter_has_left_it()
    {
        using var rig = new Rig();
        // Thirty steps let the blob time out, which lays the coloured bar, the kind that contracts
        // to a square.
        rig.Show(9f, 30);
        var bar = rig.Bars.Single(b => b.ActiveSelf);
        var box = bar.GetComponent<BoxCollider>()!;
        // Above the laid 9 × 1 bar, inside the square of side about 5 it contracts to.
        var part = Rig.Thing("part", Layers.SeatTwoParts, Tags.bodyTag);
        part.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
        part.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Kinematic;
        // The part spans 1.4 to 1.8 above the centre: clear of the thin bar's face at 0.5, but
        // within the square's at about 2.5.
        part.Transform.Position2 = bar.Transform.Position2 + new Vector2(0f, 1.6f);
        bool everOn = false;
        for (int i = 0; i < 40; i++)
        {
            rig.Thrown.Steps(1);
            // Gathered after every step, so a box that turned on for a single step during the
            // squaring would be caught too.
            everOn |= box.Enabled;
        }
        Assert.False(everOn);
        // The height has grown from 1 to nearly 5, so the bar did finish squaring with its box off
        // and was not merely held back.
        Assert.InRange(bar.Transform.LocalScale.Y, 4f, 5.1f);
        part.Transform.Position2 = new Vector2(40f, 40f);
        rig.Thrown.Steps(2);
        Assert.True(box.Enabled);
    }
}
