/*
 * Checks which enter, stay and exit calls colliders send, by stepping a small world and reading
 * the ContactLog components put on its objects. Many tests build a Drop, a ball over a floor, step
 * it, change a layer, a collider or the body, step again and compare the logged counts with the
 * ball's height. The counts run on from the start of the test, so a second touch shows as 2. The
 * others build their own scenes for child shapes, re-parenting, shapes made of several fixtures
 * and scene reloads.
 */
using System.Numerics;
using static RagBrawl.Platform.Tests.Physics.PhysicsKit;

namespace RagBrawl.Platform.Tests.Physics;

public class ContactTests
{
    /// <summary>A ball of radius 0.5 resting on (or dropping onto) a floor whose top is y = 0, both logging their calls.</summary>
    sealed class Drop : IDisposable
    {
        /// <summary>
        /// The callback passed to World fills the fields below, and it has run by the time the
        /// constructor returns, so tests can use them at once.
        /// </summary>
        public readonly TestHost W;
        public CircleCollider Ball = null!;
        public BoxCollider Floor = null!;
        public ContactLog BallLog = null!, FloorLog = null!;

        /// <summary>
        /// At the default height of 0.5 the ball's bottom is level with the floor's top and the
        /// touch begins in the first step; a height of 1 leaves a gap of 0.5 to fall through. The
        /// default layers, 0 and 10, meet in the two-seat table.
        /// </summary>
        public Drop(float height = 0.5f, int ballLayer = 0, int floorLayer = 10, bool ballTrigger = false, bool floorTrigger = false,
            bool defaultTable = false)
        {
            W = World(() =>
            {
                // The table is set before the colliders are made, so the first contact is already
                // filtered by it. With defaultTable the world keeps the table it starts with.
                if (!defaultTable) Physics2D.SetCollisionTable(TwoSeatTable());
                Floor = PhysicsKit.Floor(floorLayer);
                Floor.IsTrigger = floorTrigger;
                FloorLog = Floor.SceneObject.AddComponent<ContactLog>();
                Ball = PhysicsKit.Ball("ball", new Vector2(0f, height), 0.5f, layer: ballLayer);
                Ball.IsTrigger = ballTrigger;
                BallLog = Ball.SceneObject.AddComponent<ContactLog>();
            });
        }

        public void Dispose() => W.Dispose();
    }

    /// <summary>
    /// A two-seat table as a game hands it over: 0 and the surfaces 10, 13, 16 meet every layer but 5 (the editor's);
    /// seat against seat 8×11, 8×12, 8×19, 9×11, 9×12, 11×18; nothing else.
    /// </summary>
    static uint[] TwoSeatTable()
    {
        // One row per layer: bit b of rows[a] says that layer a meets layer b. Rows start at 0, so
        // a pair that is not named does not meet.
        var rows = new uint[32];
        // Writes both directions to keep the table symmetric: Meet(8, 11) sets bit 11 of rows[8]
        // and bit 8 of rows[11], so the order of ball and floor does not matter.
        void Meet(int a, int b) { rows[a] |= 1u << b; rows[b] |= 1u << a; }
        for (int layer = 0; layer < 32; layer++)
        {
            // Skipping 5 here is enough to leave rows[5] at 0, since 5 is neither a surface nor
            // part of a seat pair.
            if (layer == 5) continue;
            foreach (int solid in new[] { 0, 10, 13, 16 }) Meet(solid, layer);
        }
        foreach (var (a, b) in new[] { (8, 11), (8, 12), (8, 19), (9, 11), (9, 12), (11, 18) }) Meet(a, b);
        return rows;
    }

    /// <summary>
    /// Pairs such as 8 with 9, or 5 with itself, are kept apart by the two-seat table, so an enter
    /// here can only come from a default that lets them meet.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(8, 8)]
    [InlineData(8, 9)]
    [InlineData(20, 31)]
    public void Without_a_table_from_the_game_every_layer_meets_every_layer(int ballLayer, int floorLayer)
    {
        using var d = new Drop(height: 1f, ballLayer, floorLayer, defaultTable: true);
        d.W.Steps(40);
        Assert.Equal(1, d.BallLog.Count("ContactEnter"));
        Assert.False(Physics2D.GetIgnoreLayerCollision(ballLayer, floorLayer));
    }

    [Fact]
    public void A_table_handed_over_later_refilters_the_colliders_already_there()
    {
        using var d = new Drop(defaultTable: true);
        d.W.Steps(10);
        // The touch must exist before the new table arrives, or the exit checked below would prove
        // nothing.
        Assert.Equal(1, d.FloorLog.Count("ContactEnter"));
        var rows = new uint[32];
        rows[0] = 1u; // layer 0 meets only itself: the ball (0) and the floor (10) part
        Physics2D.SetCollisionTable(rows);
        d.W.Steps(40);
        // The pair was already touching, so the new table has to end a live contact, with one exit
        // call, and not just filter later ones.
        Assert.Equal(1, d.FloorLog.Count("ContactExit"));
        // With a radius of 0.5, a centre below -0.5 puts the whole ball under the floor's top.
        Assert.True(d.Ball.Rb().Position.Y < -0.5f);
        // A table needs a row for each of the 32 layers; one of 31 is refused with an exception.
        Assert.Throws<ArgumentException>(() => Physics2D.SetCollisionTable(new uint[31]));
    }

    /// <summary>
    /// The rows include 8 with 11 both ways round, layer 5 against surfaces that meet all other
    /// layers, and pairs such as 20 with 8 where neither layer is a surface.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 8, true)]
    [InlineData(1, 10, true)]
    [InlineData(10, 13, true)]
    [InlineData(16, 20, true)]
    [InlineData(0, 20, true)]
    [InlineData(8, 11, true)]
    [InlineData(11, 8, true)]
    [InlineData(8, 12, true)]
    [InlineData(8, 19, true)]
    [InlineData(9, 11, true)]
    [InlineData(9, 12, true)]
    [InlineData(11, 18, true)]
    [InlineData(0, 5, false)]
    [InlineData(10, 5, false)]
    [InlineData(5, 5, false)]
    [InlineData(8, 8, false)]
    [InlineData(8, 9, false)]
    [InlineData(8, 18, false)]
    [InlineData(11, 12, false)]
    [InlineData(12, 18, false)]
    [InlineData(18, 19, false)]
    [InlineData(20, 8, false)]
    [InlineData(20, 20, false)]
    [InlineData(1, 2, false)]
    public void Layer_pairs_touch_as_the_collision_table_says(int ballLayer, int floorLayer, bool touch)
    {
        using var d = new Drop(height: 1f, ballLayer, floorLayer);
        d.W.Steps(40);
        Assert.Equal(touch ? 1 : 0, d.BallLog.Count("ContactEnter"));
        // Call count and height are checked together: a held ball rests with its centre near 0.5,
        // while one that passes through is well below 0.4 after 40 steps.
        Assert.Equal(touch, d.Ball.Rb().Position.Y > 0.4f);
        Assert.Equal(!touch, Physics2D.GetIgnoreLayerCollision(ballLayer, floorLayer));
    }

    [Fact]
    public void The_table_and_layers_can_change_at_run_time()
    {
        using var d = new Drop();
        d.W.Steps(10);
        Assert.Equal(1, d.FloorLog.Count("ContactEnter"));

        // Layers 0 and 10 are those of the ball and the floor, so this parts a pair that is
        // touching now.
        Physics2D.IgnoreLayerCollision(0, 10);
        d.W.Steps(40);
        Assert.Equal(1, d.FloorLog.Count("ContactExit"));
        Assert.True(d.Ball.Rb().Position.Y < -0.5f, "falls through once the layers ignore each other");

        // Passing false lets the layers meet again. The ball has fallen through by now, so it is
        // put back on the floor and its falling speed is cleared before the second touch is
        // counted.
        Physics2D.IgnoreLayerCollision(0, 10, false);
        d.Ball.Rb().Position = new Vector2(0f, 0.5f);
        d.Ball.Rb().Velocity = Vector2.Zero;
        d.W.Steps(5);
        Assert.Equal(2, d.FloorLog.Count("ContactEnter"));
        // Row 5 of the table is empty, so moving the ball's object to that layer ends the touch
        // without any change to the table.
        d.Ball.SceneObject.Layer = 5;
        d.W.Steps(40);
        Assert.Equal(2, d.FloorLog.Count("ContactExit"));
        Assert.True(d.Ball.Rb().Position.Y < -0.5f, "the editor layer meets nothing");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Either_side_being_a_trigger_makes_both_sides_trigger_calls(bool ballTrigger, bool floorTrigger)
    {
        using var d = new Drop(height: 1f, ballTrigger: ballTrigger, floorTrigger: floorTrigger);
        d.W.Steps(60);
        // One trigger flag is enough to turn the calls on both sides into Trigger calls; the last
        // row, with both set, must give the same result.
        bool trigger = ballTrigger || floorTrigger;
        string kind = trigger ? "Trigger" : "Contact", other = trigger ? "Contact" : "Trigger";
        Assert.Equal($"{kind}Enter floor", d.BallLog.calls[0]);
        Assert.Equal($"{kind}Enter ball", d.FloorLog.calls[0]);
        // Neither log may hold a call of the other kind, so a touch is never reported as both.
        Assert.DoesNotContain(d.BallLog.calls.Concat(d.FloorLog.calls), c => c.StartsWith(other));
        if (trigger) Assert.True(d.Ball.Rb().Position.Y < -1f, "a trigger does not hold the ball");
        else Assert.True(d.Ball.Rb().Position.Y > 0.4f, "a solid floor holds it");
    }

    /// <summary>
    /// The number is how many exits the ball's own log gets. It is 0 when its object is switched
    /// off or destroyed, while the floor's log gets its exit in each of the cases.
    /// </summary>
    [Theory]
    [InlineData("moved away", 1)]
    [InlineData("collider off", 1)]
    [InlineData("body not simulated", 1)]
    [InlineData("floor off", 1)]
    [InlineData("object off", 0)]
    [InlineData("destroyed", 0)]
    public void A_touch_enters_once_stays_every_step_and_exits_once(string ending, int ballExits)
    {
        using var d = new Drop();
        d.W.Steps(10);
        Assert.Equal(1, d.FloorLog.Count("ContactEnter"));
        // The ball starts on the floor, so step 1 sends the enter and steps 2 to 10 send one stay
        // each: 9 on either side.
        Assert.Equal(9, d.FloorLog.Count("ContactStay"));
        Assert.Equal(9, d.BallLog.Count("ContactStay"));

        var ball = d.Ball.Rb();
        switch (ending)
        {
            case "moved away": ball.Position = new Vector2(0f, 5f); break;
            case "collider off": d.Ball.Enabled = false; break;
            case "body not simulated": ball.Simulated = false; break;
            case "floor off": d.Floor.Enabled = false; break;
            case "object off": d.Ball.SceneObject.SetActive(false); break;
            case "destroyed": SceneObject.Destroy(d.Ball.SceneObject); break;
        }
        d.W.Steps(5);
        Assert.Equal(1, d.FloorLog.Count("ContactExit"));
        Assert.Equal(ballExits, d.BallLog.Count("ContactExit"));
        // Still 9: once the touch has been ended, the next step sends the exit and no further
        // stay.
        Assert.Equal(9, d.FloorLog.Count("ContactStay"));
        Assert.Equal(1, d.FloorLog.Count("ContactEnter"));
        // The world must also forget the pair itself, or a later touch could be taken for the old
        // one.
        Assert.Equal(0, d.W.Engine.Physics.TouchingPairCount);
    }

    [Fact]
    public void Calls_follow_the_steps_work_and_reach_switched_off_behaviours_and_the_bodys_object()
    {
        ContactLog body = null!, hand = null!, floor = null!;
        using var w = World(() =>
        {
            floor = Floor().SceneObject.AddComponent<ContactLog>();
            var part = new SceneObject("part");
            part.Transform.Position2 = new Vector2(0f, 1f);
            PhysicsKit.Body(part);
            body = part.AddComponent<ContactLog>();
            body.logSteps = true;
            // The hand has a collider but no body of its own, so its shape belongs to the body of
            // its parent. It hangs at y = 0.5 with radius 0.25, which leaves a gap of 0.25 above
            // the floor.
            var h = new SceneObject("hand", part);
            h.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            h.AddComponent<CircleCollider>().Radius = 0.25f;
            hand = h.AddComponent<ContactLog>();
            // Switched off on purpose: the contact calls must still reach this log.
            hand.Enabled = false;
        });
        w.Steps(40);
        int enter = body.calls.IndexOf("ContactEnter floor");
        Assert.True(enter > 0);
        // Within one step the Step call comes first and the contact calls follow, so the entry
        // before the enter is a Step, and the next step logs Step and then the stay.
        Assert.Equal("Step", body.calls[enter - 1]);
        Assert.Equal(new[] { "Step", "ContactStay floor" }, body.calls.Skip(enter + 1).Take(2));
        Assert.Equal(1, hand.Count("ContactEnter"));
        // The floor is told the name of the object that holds the collider, hand, and not that of
        // the object with the body.
        Assert.Equal("ContactEnter hand", floor.calls[0]);

        // Each side gets the normal that points towards itself: up for the hand, down for the
        // floor.
        Assert.Equal(new Vector2(0f, 1f), hand.enterNormal, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(0f, -1f), floor.enterNormal, new Vector2Comparer(1e-3f));
        Assert.InRange(hand.enterPoints, 1, 2);
        Assert.InRange(hand.enterPoint.Y, -0.05f, 0.05f);
        Assert.True(hand.enterRelativeVelocity.Y < -1f, "the hand was falling onto the floor");
        // The relative velocity is seen from the receiver, so the two sides get the same vector
        // with opposite signs.
        Assert.Equal(-hand.enterRelativeVelocity, floor.enterRelativeVelocity);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("other collider off")]
    [InlineData("body not simulated")]
    [InlineData("body type")]
    [InlineData("joint off")]
    [InlineData("object off")]
    [InlineData("destroyed")]
    [InlineData("resized")]
    [InlineData("layer")]
    [InlineData("moved")]
    public void A_handler_may_change_anything_during_the_calls(string change)
    {
        using var d = new Drop(height: 1f);
        var ball = d.Ball.Rb();
        var hinge = d.Ball.SceneObject.AddComponent<HingeJoint>();
        hinge.ConnectedAnchor = new Vector2(0f, 1f);
        // The change is made inside the ball's enter call, while the world is still sending the
        // calls of that step.
        d.BallLog.onEnter = log =>
        {
            switch (change)
            {
                case "collider off": d.Ball.Enabled = false; break;
                case "other collider off": d.Floor.Enabled = false; break;
                case "body not simulated": ball.Simulated = false; break;
                case "body type": ball.BodyType = RigidBodyType.Kinematic; break;
                case "joint off": hinge.Enabled = false; break;
                case "object off": log.SceneObject.SetActive(false); break;
                case "destroyed": SceneObject.Destroy(log.SceneObject); break;
                case "resized": d.Ball.Radius = 0.1f; break;
                case "layer": d.Ball.SceneObject.Layer = 5; break;
                case "moved": ball.Position = new Vector2(0f, 3f); break;
            }
        };
        hinge.Enabled = false;
        d.W.Steps(30);
        // Errors are collected by the engine, so the count has to be read for a failure during the
        // calls to show up.
        Assert.Equal(0, d.W.Engine.Exceptions.Count);
        // The floor must get its enter even where the ball's handler has switched the ball off or
        // destroyed it. More than one is allowed, since a ball moved up to y = 3 can land again.
        Assert.True(d.FloorLog.Count("ContactEnter") >= 1);
        Assert.True(Mathf.IsFinite(ball.Position));
    }

    [Theory]
    [InlineData(5f)] // re-fired from above: it falls back onto the floor
    [InlineData(0.5f)] // re-fired where it lies: a fresh touch at once
    public void An_object_switched_off_and_on_in_its_enter_call_starts_again_with_no_contacts(float refireHeight)
    {
        using var d = new Drop(height: 1f);
        bool fired = false;
        d.BallLog.onEnter = log =>
        {
            // The new touch calls this handler again; without the flag the ball would be re-fired
            // at each enter and the counts below would not hold.
            if (fired) return;
            fired = true;
            var o = log.SceneObject;
            o.SetActive(false);
            o.Transform.Position2 = new Vector2(0f, refireHeight);
            o.SetActive(true);
        };
        d.W.Steps(120);
        Assert.True(fired);
        // Switching the object off drops its contacts without an exit call to itself. The floor
        // stayed on, so it gets the full sequence of enter, exit, enter, and one pair is left
        // touching at the end.
        Assert.Equal(0, d.BallLog.Count("ContactExit"));
        Assert.Equal(2, d.BallLog.Count("ContactEnter"));
        Assert.Equal(2, d.FloorLog.Count("ContactEnter"));
        Assert.Equal(1, d.FloorLog.Count("ContactExit"));
        Assert.Equal(1, d.W.Engine.Physics.TouchingPairCount);
        Assert.Equal(0, d.W.Engine.Exceptions.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shape_re_parented_under_the_body_it_touches_exits_once_and_never_touches_itself(bool trigger)
    {
        ContactLog bodyLog = null!, stickLog = null!;
        CircleCollider stick = null!;
        RigidBody body = null!;
        using var w = World(() =>
        {
            var box = Box("body", Vector2.Zero, Vector2.One, gravityScale: 0f);
            body = box.Rb();
            bodyLog = box.SceneObject.AddComponent<ContactLog>();
            // With no body of its own the stick can later join the box's body. Its left edge is at
            // 0.6 - 0.2 = 0.4, inside the box, whose right side is at 0.5.
            stick = Ball("stick", new Vector2(0.6f, 0f), 0.2f, body: null);
            stick.IsTrigger = trigger;
            stickLog = stick.SceneObject.AddComponent<ContactLog>();
        });
        string kind = trigger ? "Trigger" : "Contact";
        w.Steps(3);
        Assert.Equal(1, bodyLog.Count(kind + "Enter"));
        // The shapes still overlap after this, but both now belong to one body, so the touch has
        // to end.
        stick.SceneObject.SetParent(body.SceneObject);
        w.Steps(5);
        Assert.Same(body, stick.AttachedBody);
        Assert.Equal(1, bodyLog.Count(kind + "Enter"));
        Assert.Equal(1, bodyLog.Count(kind + "Exit"));
        Assert.Equal(1, stickLog.Count(kind + "Exit"));
        // Logged calls end with the other object's name. The body's name in its own log would mean
        // that two of its shapes had touched each other.
        Assert.DoesNotContain(bodyLog.calls, c => c.EndsWith(" body", StringComparison.Ordinal));
        Assert.DoesNotContain(stickLog.calls, c => c.EndsWith(" stick", StringComparison.Ordinal));
    }

    [Fact]
    public void Rebuilding_a_touching_shape_sends_no_new_enter_or_exit()
    {
        using var d = new Drop();
        d.W.Steps(5);
        // Both changes, the radius here and the scale below, make the ball larger where it lies,
        // so the touch is never really broken while the shape is rebuilt.
        d.Ball.Radius = 0.55f;
        d.W.Steps(5);
        d.Ball.SceneObject.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        d.W.Steps(5);
        Assert.Equal(1, d.FloorLog.Count("ContactEnter"));
        Assert.Equal(0, d.FloorLog.Count("ContactExit"));
        // Of the 15 steps the first sends the enter and the other 14 a stay each; a rebuild that
        // lost the contact for a step would lower the count.
        Assert.Equal(14, d.FloorLog.Count("ContactStay"));
    }

    [Fact]
    public void A_collider_of_several_shapes_enters_and_exits_once()
    {
        ContactLog floor = null!;
        CapsuleCollider capsule = null!;
        using var w = World(() =>
        {
            floor = Floor().SceneObject.AddComponent<ContactLog>();
            var o = new SceneObject("capsule");
            o.Transform.Position2 = new Vector2(0f, 0.6f);
            PhysicsKit.Body(o);
            capsule = o.AddComponent<CapsuleCollider>();
            capsule.Size = new Vector2(3f, 1f);
            capsule.Direction = CapsuleDirection.Horizontal;
        });
        w.Steps(30);
        // The capsule is made of three fixtures, and more than one may touch the floor. The counts
        // of 1 show that calls are sent per collider and not per fixture.
        Assert.Equal(3, capsule.fixtures.Count);
        Assert.Equal(1, floor.Count("ContactEnter"));
        capsule.Enabled = false;
        w.Steps(2);
        Assert.Equal(1, floor.Count("ContactExit"));
    }

    [Fact]
    public void Reloading_a_scene_leaves_nothing_behind_and_a_kept_object_gets_its_exit()
    {
        ContactLog kept = null!;
        using var w = World(() =>
        {
            var floor = Floor();
            var arm = Box("arm", new Vector2(1f, 0.6f), new Vector2(2f, 0.2f));
            var hinge = arm.SceneObject.AddComponent<HingeJoint>();
            hinge.Anchor = new Vector2(-1f, 0f);
            arm.SceneObject.AddComponent<PointEffector>();
        });
        var engine = w.Engine;
        // Made after the scene's own objects and outside the World callback, so loading the scene
        // again builds no second one.
        var keeper = PhysicsKit.Ball("kept", new Vector2(-3f, 0.5f), 0.5f);
        kept = keeper.SceneObject.AddComponent<ContactLog>();
        SceneObject.DontDestroyOnLoad(keeper.SceneObject);
        w.Steps(5);
        Assert.Equal(1, kept.Count("ContactEnter"));
        // Two counts are kept, the engine's own and that of the Aether world below it, since a
        // body could be left behind in either.
        int bodies = engine.Physics.BodyCount, aetherBodies = engine.Physics.world.BodyList.Count;
        for (int i = 0; i < 3; i++)
        {
            engine.Scenes.Load(TestHost.TestScene);
            w.Steps(3);
        }
        Assert.Equal(bodies, engine.Physics.BodyCount);
        Assert.Equal(aetherBodies, engine.Physics.world.BodyList.Count);
        // One hinge is built per load, so after three reloads a single joint shows that the old
        // ones went with their scenes.
        Assert.Single(engine.Physics.world.JointList);
        // Each reload takes the floor away from under the kept ball and puts a new one there: 3
        // exits, and the first enter plus 3 more makes 4.
        Assert.Equal(3, kept.Count("ContactExit"));
        Assert.Equal(4, kept.Count("ContactEnter"));
        Assert.Equal(0, engine.Exceptions.Count);
    }
}
