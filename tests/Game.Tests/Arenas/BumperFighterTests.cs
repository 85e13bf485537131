/*
 * Walks a fighter to the right, launches it off a bumper on its left, then releases the stick and
 * watches the speed of its parts. The launch must show within four steps, and letting go of the
 * stick must not fling the body a second time.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Fighter;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

public class BumperFighterTests
{
    [Fact]
    public void A_walking_fighter_launched_by_a_bumper_flies_off_at_once_and_is_not_flung_again_when_it_stops_walking()
    {
        using var rig = new FighterRig();
        rig.Steps(60);
        var chest = rig.Part(FighterPrefab.Chest);
        var props = new SceneObject("Props");
        // Placed 1.6 units to the left of the chest, so the push goes right, the same way as the
        // walk.
        var b = HazardPrefabs.Bumper(chest.Position - new Vector2(1.6f, 0f), 0.8f, props).GetComponent<bumper>()!;
        rig.Stick(1f, 0f);
        rig.Steps(10);
        PropRig.Touch(b, chest.SceneObject);
        float start = chest.Position.X;
        rig.Steps(4);
        float flown = chest.Position.X - start;
        rig.Steps(36);
        rig.Stick(0f, 0f);
        float fastest = 0f;
        var parts = rig.Fighter.Parts;
        var last = parts.Select(p => p.Position).ToArray();
        rig.Steps(60, () =>
        {
            for (int i = 0; i < parts.Length; i++)
            {
                // Distance covered in one step divided by its 0.02 s: a part that moves 1 unit in
                // a step is doing 50 units a second, the limit checked below.
                fastest = MathF.Max(fastest, Vector2.Distance(parts[i].Position, last[i]) / 0.02f);
                last[i] = parts[i].Position;
            }
        });
        // Launched at 200 units a second, the chest covers far more than a walk's 0.1 units a step.
        Assert.True(flown > 1.5f, $"the chest moved {flown:0.00} in the launch's first steps");
        Assert.True(fastest < 50f, $"a part moved at {fastest:0} units a second after the fighter stopped walking");
    }
}
