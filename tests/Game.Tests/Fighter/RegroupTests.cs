/*
 * Checks when Regroup brings back a body that has left the screen. The private rig builds a
 * manager, a main camera, an anchor and one free-floating part, then sets the two match flags that
 * decide the outcome. The test throws the part sideways and looks at where it is a second later.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Fighter;

public class RegroupTests
{
    sealed class RegroupRig : StepRig
    {
        public RigidBody Part { get; private set; } = null!;
        public GameManager Manager { get; private set; } = null!;

        public RegroupRig(bool gravityOn, bool coop)
        {
            Open(() =>
            {
                Manager = new SceneObject("Game Manager").AddComponent<GameManager>();
                var cam = new SceneObject("Main Camera") { Tag = Camera.MainTag };
                cam.AddComponent<Camera>().OrthographicSize = 5f;
                var anchor = new SceneObject("Anchor");
                var o = new SceneObject("Part");
                Part = o.AddComponent<RigidBody>();
                Part.GravityScale = 0f;
                o.AddComponent<CircleCollider>().Radius = 0.3f;
                o.AddComponent<SpriteRenderer>().Sprite = Sprite.Circle(0.6f);
                var regroup = o.AddComponent<Regroup>();
                regroup.body = Part;
                regroup.anchor = anchor.Transform;
            });
            // The flags are set before the test runs its first step.
            Manager.gravityOn = gravityOn;
            Manager.coopSurvival = coop;
        }
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    public void An_off_screen_part_is_pulled_back_only_without_gravity_or_in_co_op(bool gravityOn, bool coop, bool pulled)
    {
        using var rig = new RegroupRig(gravityOn, coop);
        rig.Steps(2);
        rig.Part.Velocity = new Vector2(30f, 0f);   // flies off the screen's right edge
        rig.Steps(50);
        // Left alone, the part covers about 30 * 0.02 * 50 = 30 units, well beyond 15; only a pull
        // keeps it nearer.
        Assert.Equal(pulled, rig.Part.Position.X < 15f);
    }
}
