/*
 * Checks the card deck and the three powers its cards carry: a timed blast, a tether that pulls a
 * body part in, and a swap of both fighters' places. Most tests show a pooled card directly at a
 * chosen point, then report a contact through Touch for the solid cards or Pass for the swap card,
 * which is a trigger. They then run fixed steps of 0.02 s and read positions and flags. The
 * fighters are jointed dummies, so a test can also see whether a pull or a move tears them apart.
 * The last test goes through the stick and the deck's own throw instead.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Weapons.Hits;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Thrown;

public class CardTests
{
    /// <summary>A seat-one deck whose thrower is a jointed dummy at the left, with a jointed opponent at the right.</summary>
    sealed class Rig : IDisposable
    {
        public readonly SeatWeaponRig<Cards> R;
        public Dummy Thrower = null!, Other = null!;
        public Cards Deck => R.Weapon;

        public Rig()
        {
            // The dummies are made inside the callback because the deck's Build needs the
            // thrower's body; both fields are set by the time the constructor returns.
            R = new SeatWeaponRig<Cards>(o =>
            {
                Thrower = Jointed(new Vector2(-4f, 0f), Layers.SeatOneParts);
                Other = Jointed(new Vector2(4f, 2f), Layers.SeatTwoParts);
                return CardsPrefab.Build(o, seatOne: true, Thrower.Body.Transform);
            });
            R.Steps(1);
        }

        /// <summary>Shows a card with a power at a point, as the deck does, at rest.</summary>
        public carteTrow Show(int power, Vector2 at, int slot = 0)
        {
            // The power must be set before the card is activated: a card takes the deck's power
            // when it is shown and keeps it from then on.
            Deck.specialVariant = power;
            var o = Deck.cardPool[slot]!;
            o.Transform.Position2 = at;
            o.SetActive(true);
            return o.GetComponent<carteTrow>()!;
        }

        public void Dispose() => R.Dispose();
    }

    /// <summary>A dummy whose head and limb hang on its body by hinges at their meeting points.</summary>
    static Dummy Jointed(Vector2 at, int layer)
    {
        // Each hinge gets one world point, halfway between part and body, expressed in both local
        // spaces. The two anchors therefore start on top of each other and the joint has nothing
        // to correct on the first step.
        var d = HitsRig.MakeDummy(at, layer);
        foreach (var part in new[] { d.Head, d.Limb })
        {
            var j = part.SceneObject.AddComponent<HingeJoint>();
            j.ConnectedBody = d.Body;
            var mid = (part.Position + d.Body.Position) * 0.5f;
            j.Anchor = part.Transform.InverseTransformPoint(mid);
            j.ConnectedAnchor = d.Body.Transform.InverseTransformPoint(mid);
        }
        return d;
    }

    /// <summary>
    /// Measures how far the worst joint has come apart, as the world distance between its two
    /// anchors; 0 means every joint is closed. Only hinges below a fighter's Root are found.
    /// </summary>
    static float WidestOpening(params Dummy[] fighters)
    {
        float widest = 0f;
        foreach (var f in fighters)
            foreach (var j in f.Root.GetComponentsInChildren<HingeJoint>())
                widest = MathF.Max(widest, Vector2.Distance(j.Transform.TransformPoint(j.Anchor), j.ConnectedBody!.Transform.TransformPoint(j.ConnectedAnchor)));
        return widest;
    }

    [Theory]
    // power, card colour, trigger, bomb marker
    [InlineData(carteTrow.PowerBlast, 1f, 0f, 0f, false, true)]
    [InlineData(carteTrow.PowerTether, 0f, 1f, 0f, false, false)]
    [InlineData(carteTrow.PowerSwap, 1f, 0f, 1f, true, false)]
    public void A_shown_card_takes_the_decks_power(int power, float r, float g, float b, bool trigger, bool marker)
    {
        using var rig = new Rig();
        var card = rig.Show(power, new Vector2(0f, 10f));
        Assert.Equal(power, card.cardPower);
        Assert.Equal(new Color(r, g, b, 1f), card.cardSprite!.Color);
        Assert.Equal((trigger, marker), (card.boxCollider!.IsTrigger, card.bombMarker!.ActiveSelf));
        Assert.Equal(carteTrow.StartDamage, card.blastArea!.baseDamage);
    }

    /// <summary>
    /// A touch after 6 steps gives a scale of 6 and a damage of 6 / 2400 + 0.017 = 0.0195, so both
    /// grow with the time flown. Left alone, the card ends at 30 and 0.067.
    /// </summary>
    [Theory]
    // steps flown before the touch (0: none, it blasts by itself), blast scale, damage
    [InlineData(6, 6f, 6f / 2400f + 0.017f)]
    [InlineData(0, 30f, 0.067f)]
    public void A_blast_card_blasts_by_flight_time(int stepsBeforeTouch, float scale, float damage)
    {
        using var rig = new Rig();
        var card = rig.Show(carteTrow.PowerBlast, new Vector2(0f, 10f));
        // The 0 row flies the full self-blast time and skips the touch below, so the blast has to
        // come from the card's own timer.
        rig.R.Steps(stepsBeforeTouch > 0 ? stepsBeforeTouch : carteTrow.SelfBlastSteps);
        if (stepsBeforeTouch > 0) card.Touch(rig.Other.Head.SceneObject, rig.Other.Head);
        Assert.True(card.blastObject!.ActiveSelf);
        Assert.Equal(scale, card.blastObject.Transform.LocalScale.X, 3);
        Assert.Equal(damage, card.blastArea!.baseDamage, 5);
        Assert.False(card.cardSprite!.Enabled);
        Assert.False(card.bombMarker!.ActiveSelf);
        // One second is 50 steps; the extra one lets the hide take effect.
        rig.R.Steps(51);
        Assert.False(card.SceneObject.ActiveSelf); // hidden a second after the blast
    }

    [Fact]
    public void A_tether_pulls_its_part_in_for_2_s_and_lets_go()
    {
        using var rig = new Rig();
        var card = rig.Show(carteTrow.PowerTether, new Vector2(0f, 2f));
        var part = rig.Other.Head;
        // Forces move only a dynamic body, and the velocity check below depends on the pull moving
        // this one.
        part.BodyType = RigidBodyType.Dynamic;
        card.Touch(part.SceneObject, part);
        Assert.True(card.tethered);
        Assert.True(card.tetherLine!.Enabled);
        rig.R.Steps(1);
        Assert.True(part.Velocity.X < 0f); // toward the card
        // With the step above this makes 100 steps, exactly 2 s, and the card is still out. Two
        // more take it past the limit.
        rig.R.Steps(99);
        Assert.True(card.SceneObject.ActiveSelf);
        rig.R.Steps(2);
        Assert.False(card.SceneObject.ActiveSelf);
        Assert.False(card.tethered);
    }

    [Fact]
    public void A_tether_card_hidden_meanwhile_lets_go_and_its_old_hide_never_cuts_the_next_throw_short()
    {
        using var rig = new Rig();
        var card = rig.Show(carteTrow.PowerTether, new Vector2(0f, 2f));
        var part = rig.Other.Head;
        card.Touch(part.SceneObject, part);
        rig.R.Steps(25);
        card.SceneObject.SetActive(false); // flown onto a vanishing surface, say
        Assert.False(card.tethered);
        Assert.False(card.tetherLine!.Enabled);

        // Slot 0 again, so this is the same card object, and a hide left pending from the first
        // catch would strike it here.
        rig.Show(carteTrow.PowerTether, new Vector2(0f, 2f));
        card.Touch(part.SceneObject, part);
        // The first catch is now 25 + 90 = 115 steps old, past its 100, while the second is only
        // 90 old. The 12 steps further down bring the second to 102 and end it.
        rig.R.Steps(90); // past the first catch's 2 s
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.True(card.tethered);
        rig.R.Steps(12);
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(60f)]    // far beyond the cubic part of the pull: 50 × distance
    public void The_tethers_pull_never_runs_away(float distance)
    {
        using var rig = new Rig();
        var card = rig.Show(carteTrow.PowerTether, new Vector2(0f, 0f));
        var part = rig.Other.Head;
        // Only the head is moved away; the body and limb stay behind on their joints, which is why
        // all three are watched below.
        part.Position = new Vector2(distance, 0f);
        rig.R.Steps(1);
        card.Touch(part.SceneObject, part);
        float farthest = 0f;
        // 300 steps are 6 s: the 2 s of pull and then 4 s in which a part flung off by it would
        // show.
        for (int i = 0; i < 300; i++)
        {
            rig.R.Steps(1);
            foreach (var b in new[] { rig.Other.Head, rig.Other.Body, rig.Other.Limb })
            {
                Assert.True(float.IsFinite(b.Position.X) && float.IsFinite(b.Position.Y), $"step {i}: {b.Position}");
                farthest = MathF.Max(farthest, b.Position.Length());
            }
        }
        // The card is at the origin, so a part's distance from the origin is its distance from the
        // card. An overshoot on the far side counts as well, and 10 units of slack are allowed.
        Assert.True(farthest < distance + 10f, $"reached {farthest}");
        Assert.Equal(0, rig.R.World.Exceptions);
    }

    [Fact]
    public void A_swap_moves_each_fighter_whole_to_where_the_other_stood()
    {
        using var rig = new Rig();
        // Hangs below the thrower's root like a body part, but its DestroyInTime marks it as
        // something the swap must leave behind.
        var shield = new SceneObject("shield", rig.Thrower.Root) { Layer = Layers.SeatOneParts };
        shield.Transform.Position2 = new Vector2(-4f, 3f);
        var shieldBody = shield.AddComponent<RigidBody>();
        shield.AddComponent<DestroyInTime>().lifetime = 1000;
        rig.R.Steps(1);
        var thrower = (rig.Thrower.Body.Position, rig.Thrower.Head.Position, rig.Thrower.Limb.Position);
        var other = (rig.Other.Body.Position, rig.Other.Head.Position, rig.Other.Limb.Position);
        // Taken after a step, since the joints may already stand slightly open; the swap is judged
        // against this and not against 0.
        float before = WidestOpening(rig.Thrower, rig.Other);

        var card = rig.Show(carteTrow.PowerSwap, new Vector2(4f, 2f));
        // The limb is enough to start the swap; the touched part need not be the main body.
        card.Pass(rig.Other.Limb.SceneObject);
        Assert.True(card.swapActive);
        rig.R.Steps(3);
        Assert.False(card.swapActive);

        // One offset per fighter: the thrower's body lands on the other's, the other's on the thrower's (lowest parts level).
        var throwerShift = rig.Thrower.Body.Position - thrower.Item1;
        var otherShift = rig.Other.Body.Position - other.Item1;
        // Only X is compared with the other's old place, because the height is settled by
        // levelling the lowest parts.
        Assert.Equal(other.Item1.X, rig.Thrower.Body.Position.X, 2);
        Assert.Equal(thrower.Item1.X, rig.Other.Body.Position.X, 2);
        // A part that moved by the same offset as its body kept its place in the fighter; 0.05
        // allows for the physics steps in between.
        Assert.True(Vector2.Distance(rig.Thrower.Head.Position - thrower.Item2, throwerShift) < 0.05f);
        Assert.True(Vector2.Distance(rig.Other.Limb.Position - other.Item3, otherShift) < 0.05f);
        Assert.True(WidestOpening(rig.Thrower, rig.Other) <= before + 0.05f);
        Assert.Equal(new Vector2(-4f, 3f), shieldBody.Position); // a body with a lifetime stays out of it
        // No body may be left frozen once the swap is over.
        Assert.All(new[] { rig.Thrower.Body, rig.Other.Head }, b => Assert.Equal(RigidBodyConstraints.None, b.Constraints));
    }

    /// <summary>
    /// The text also selects the obstacle, by how it starts. A reworded row that matches neither
    /// prefix silently builds the capsule case.
    /// </summary>
    [Theory]
    [InlineData("ground beside the thrower, where the other's part reaching out to the right would land")]
    [InlineData("the other's shield bubble, left behind, where the thrower's body would land")]
    [InlineData("ground under one end of the thrower's capsule, its centre clear")]
    public void A_swap_onto_a_place_that_would_bury_a_fighter_or_throw_it_out_again_leaves_both_where_they_are(string obstacle)
    {
        using var rig = new Rig();
        // The thrower lands with its body on the other's body at (4, 2): an offset of (8, 2); the other's body lands
        // on the thrower's at (-4, 0).
        if (obstacle.StartsWith("ground beside"))
        {
            // The other fighter shifts by (-8, -2), so this part at (6, 2) would land at (-2, 0),
            // the centre of the wall.
            var reach = new SceneObject("reach", rig.Other.Root) { Layer = Layers.SeatTwoParts, Tag = Tags.limbTag };
            reach.Transform.Position2 = new Vector2(6f, 2f);
            reach.AddComponent<RigidBody>();
            var wall = new SceneObject("wall") { Layer = Layers.Ground, Tag = Tags.groundTag };
            wall.Transform.Position2 = new Vector2(-2f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
        }
        else if (obstacle.StartsWith("the other's shield"))
        {
            // The lifetime component keeps the bubble out of the swap, so it stays around (4, 2),
            // just where the thrower's body would arrive.
            var bubble = new SceneObject("bubble", rig.Other.Root) { Layer = Layers.SeatTwoWeapons, Tag = Tags.weaponTag };
            bubble.Transform.Position2 = new Vector2(4f, 2f);
            bubble.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            bubble.AddComponent<CircleCollider>().Radius = 1.5f;
            bubble.AddComponent<DestroyInTime>().lifetime = 1000;
        }
        else
        {
            var arm = new SceneObject("arm", rig.Thrower.Root) { Layer = Layers.SeatOneParts, Tag = Tags.limbTag };
            arm.Transform.Position2 = new Vector2(-5f, 0f);
            arm.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
            var capsule = arm.AddComponent<CapsuleCollider>();
            capsule.Direction = CapsuleDirection.Horizontal;
            capsule.Size = new Vector2(1.4f, 0.2f);
            // The capsule's ends are at x -5.6 and -4.4; moved, at 2.4 and 3.6, with its centre at 3.
            var rock = new SceneObject("rock") { Layer = Layers.Ground, Tag = Tags.groundTag };
            // The rock spans x 2.25 to 2.55. It covers the moved capsule's left end but not its
            // centre at 3, so testing centres alone would miss it.
            rock.Transform.Position2 = new Vector2(2.4f, 2f);
            rock.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 0.3f);
        }
        rig.R.Steps(1);
        var thrower = rig.Thrower.Body.Position;
        var other = rig.Other.Body.Position;
        var card = rig.Show(carteTrow.PowerSwap, new Vector2(4f, 2f));
        card.Pass(rig.Other.Head.SceneObject);
        // As many steps as the successful swap is given, so a swap that is merely late does not
        // pass for a refused one.
        rig.R.Steps(3);
        Assert.True(Vector2.Distance(thrower, rig.Thrower.Body.Position) < 0.05f, $"the thrower moved to {rig.Thrower.Body.Position}");
        Assert.True(Vector2.Distance(other, rig.Other.Body.Position) < 0.05f, $"the other moved to {rig.Other.Body.Position}");
        Assert.False(card.swapActive);
        Assert.Equal(RigidBodyConstraints.None, rig.Other.Body.Constraints);
    }

    [Fact]
    public void A_swap_with_a_fighter_missing_its_main_body_does_nothing()
    {
        using var rig = new Rig();
        // Without a main body there is no place to swap with. The swap must not start, and the
        // card must stay out.
        rig.Other.Health.mainBody = null;
        var at = rig.Thrower.Body.Position;
        var card = rig.Show(carteTrow.PowerSwap, new Vector2(4f, 2f));
        card.Pass(rig.Other.Head.SceneObject);
        rig.R.Steps(3);
        Assert.False(card.swapActive);
        Assert.Equal(at, rig.Thrower.Body.Position);
        Assert.True(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_deck_throws_a_card_that_keeps_the_shown_power_while_the_next_is_drawn()
    {
        using var rig = new Rig();
        var deck = rig.Deck;
        // Together with the rig's first step this is 100 steps, enough for the deck to be ready.
        // The power is set afterwards so that no draw in between replaces it.
        rig.R.Steps(99);
        deck.specialVariant = carteTrow.PowerTether;
        rig.R.PushAndRelease(new Vector2(0f, 1f));
        // Single also proves that one push throws exactly one card.
        var card = deck.cardPool.Single(c => c!.ActiveSelf)!.GetComponent<carteTrow>()!;
        Assert.Equal(Cards.Cooldown, deck.specialCooldown);
        Assert.Equal(IndicatorColours.transparent, deck.variantSprite!.Color);
        rig.R.Steps(1);
        Assert.True(card.cardBody!.AngularVelocity < 0f); // straight up spins the negative way
        Assert.True(card.cardBody.Velocity.Y > 5f);
        // Draws are random, so 20 of them make it likely that the deck's power really changes
        // while the thrown card's must not.
        for (int i = 0; i < 20; i++)
        {
            deck.newPower();
            Assert.Equal(carteTrow.PowerTether, card.cardPower);
        }
        Assert.Equal(3, deck.cardPool.Count);
        // A child would be carried along by its parent's movement, so the cards must have none.
        Assert.All(deck.cardPool, c => Assert.Null(c!.Parent));
    }
}
