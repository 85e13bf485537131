/*
 * Takes a fighter with a katana through one whole dash in each of six directions and checks that
 * the ragdoll holds together. The stick is driven through Hold: push, release to fire, then push
 * again to steer. During the dash a callback records the widest hinge opening and the longest stay
 * below ground, and the limits are checked once it is over.
 */
using System.Numerics;
using RagBrawl.App.Tools;
using RagBrawl.Game.Tests.Fighter;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class KatanaDashTests
{
    /// <summary>
    /// A fighter on the flat arena with the katana in hand dashes the way the stick points: push after step 100, let go,
    /// and push again the same way for the whole dash.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(-0.7f, -0.7f)]
    public void A_dash_carries_the_fighter_and_leaves_it_whole(float x, float y)
    {
        using var rig = new FighterRig();
        var weapon = new SceneObject("Katana");
        weapon.SetActive(false);
        KatanaPrefab.Equip([weapon], rig.Fighter, seatOne: true, rig.Sticks);
        weapon.SetActive(true);
        var k = weapon.GetComponent<katana>()!;
        var hinges = SceneObject.FindObjectsOfType<HingeJoint>();
        var aim = Vector2.Normalize(new Vector2(x, y));

        rig.Steps(101);
        Hold(rig, aim * 0.25f, held: true);
        rig.Steps(1);
        Hold(rig, Vector2.Zero, held: false);
        rig.Steps(1);
        // The cooldown runs down step by step, so finding it at its full value shows that the
        // special fired on this very step.
        Assert.Equal(katana.Cooldown, k.specialCooldown);

        var start = rig.Part(FighterPrefab.Pelvis).Position;
        Hold(rig, aim * 0.25f, held: true);
        float widest = 0f;
        int longestInside = 0;
        var inside = new int[FighterPrefab.PartCount];
        rig.Steps(katana.DashSteps, () =>
        {
            foreach (var j in hinges) widest = MathF.Max(widest, RagdollWatch.Opening(j));
            for (int i = 0; i < FighterPrefab.PartCount; i++)
            {
                // Counts steps in a row: a part under for 3 steps, out for one, then under for 4
                // gives 4, not 7.
                inside[i] = rig.Part(i).Position.Y < FlatArena.GroundTop ? inside[i] + 1 : 0;
                longestInside = Math.Max(longestInside, inside[i]);
            }
        });

        Assert.True(widest <= 0.25f, $"a hinge opened {widest:0.00} units");
        Assert.True(longestInside <= 5, $"a part's centre stayed under the ground for {longestInside} steps");
        // Sideways the dash drags the whole fighter along behind the blade.
        float carried = Vector2.Dot(rig.Part(FighterPrefab.Pelvis).Position - start, new Vector2(aim.X, 0f));
        // Vertical aims skip this check. On a diagonal aim.X is about 0.71 either way, so 2 here
        // takes about 2.8 units of sideways travel; a negative aim.X makes leftward travel count
        // as positive.
        if (MathF.Abs(aim.X) > 0.5f) Assert.True(carried >= 2f, $"the dash carried the fighter {carried:0.00} units");
        Assert.Equal(0, rig.Exceptions);
    }

    static void Hold(FighterRig rig, Vector2 v, bool held)
    {
        rig.Sticks.Left.inputVector = new Vector3(v, 0f);
        rig.Sticks.Left.touchHeld = held;
    }
}
