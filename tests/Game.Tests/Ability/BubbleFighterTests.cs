/*
 * Raises seat one's shield bubble beside an armed second fighter in a full physics scene and
 * watches 120 steps. It records the worst hinge opening and the deepest the chest gets into the
 * bubble, then checks both against small tolerances and expects no logged exceptions.
 */
using System.Numerics;
using RagBrawl.App.Tools;
using RagBrawl.Game.Tests.Fighter;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ability;

public class BubbleFighterTests
{
    [Theory]
    // how far the scythe-armed fighter of seat two stands from seat one when the bubble rises, and whether it walks in
    [InlineData(1.2f, false)]
    [InlineData(1.2f, true)]
    [InlineData(2.0f, true)]
    public void A_fighter_caught_by_a_rising_bubble_is_kept_out_with_its_weapon_and_stays_whole(float distance, bool walksIn)
    {
        using var rig = new FighterRig();
        var two = FighterPrefab.Build(true, new Vector2(distance, 0f));
        two.Controller.leftStick = rig.Sticks.Left;
        two.Controller.rightStick = rig.Sticks.Right;
        var scythe = new SceneObject("Faux");
        scythe.SetActive(false);
        FauxPrefab.Equip([scythe], two, seatOne: false, rig.Sticks);
        scythe.SetActive(true);
        var ability = AbilityPrefab.Attach(rig.Fighter, seatTwo: false);
        // Both fighters get 60 steps to settle before the bubble appears.
        rig.Steps(60);

        var hinges = two.Root.GetComponentsInChildren<HingeJoint>();
        var bubble = ability.shieldObject!;
        var grow = bubble.GetComponent<BouclierAbility>()!;
        float radius = bubble.GetComponent<CircleCollider>()!.Radius;
        // Centres the bubble on seat one's chest as it now stands, keeping the bubble's own depth.
        bubble.Transform.Position = new Vector3(rig.Part(FighterPrefab.Chest).Position, bubble.Transform.Position.Z);
        bubble.SetActive(true);
        // Seat two reads this stick too and stands at positive X, so -1 points it at the bubble.
        if (walksIn) rig.Sticks.Right.inputVector = new Vector3(-1f, 0f, 0f);
        float widest = 0f, deepest = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            rig.Steps(1);
            foreach (var j in hinges) widest = MathF.Max(widest, RagdollWatch.Opening(j));
            // Hinges are watched from the first step, but depth only after 20 steps of growth. A
            // radius of 0.5 at scale 4 reaches 2 units, so a chest centre 1.9 away counts as 0.1
            // inside.
            if (i < 20 || !bubble.ActiveInHierarchy) continue;
            // Once grown, the bubble holds the fighter's chest outside it (the chest is 0.3 wide; a little give).
            float inside = radius * grow.shieldScale - Vector2.Distance(two.Parts[FighterPrefab.Chest].Position, bubble.Transform.Position2);
            deepest = MathF.Max(deepest, inside);
        }
        Assert.True(widest <= 0.25f, $"a hinge opened {widest:0.00} units");
        Assert.True(deepest <= 0.15f, $"the chest was {deepest:0.00} units inside the bubble");
        Assert.Equal(0, rig.Exceptions);
    }
}
