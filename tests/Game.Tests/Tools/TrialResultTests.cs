using RagBrawl.App.Tools;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Tools;

public class TrialResultTests
{
    [Fact]
    public void A_built_weapon_fails_on_an_exception_no_hit_or_no_special_and_an_unbuilt_one_never_does()
    {
        // Nothing was landed or fired: both faults, plus the exceptions.
        var r = new TrialResult(1) { Rounds = 3, Exceptions = 2 };
        Assert.Equal(["2 exceptions", "landed no hit", "fired no special"], r.Faults());
        Assert.Empty(new TrialResult(7) { Built = false }.Faults());
    }

    // The whip has no special at all: a round with its behaviour in play is judged on exceptions and hits alone.
    [Fact]
    public void A_weapon_whose_behaviour_has_no_special_is_not_faulted_for_firing_none()
    {
        using var host = new RagBrawl.Game.Tests.WeaponRig(() => new SceneObject("whip").AddComponent<fouet>());
        var r = new TrialResult(31) { Rounds = 1 };
        r.Weapons.Attach(host.Host.Engine, WeaponTable.Get(31).ClassName);
        Assert.True(r.Weapons.NoSpecial);
        Assert.Equal(["landed no hit"], r.Faults());
        Assert.Equal("-", r.Report()["specials"]);
        // A weapon with a cooldown is still faulted when it fired none.
        var katana = new TrialResult(1) { Rounds = 1 };
        katana.Weapons.Attach(host.Host.Engine, WeaponTable.Get(1).ClassName);
        Assert.Equal(["landed no hit", "fired no special"], katana.Faults());
    }

    [Fact]
    public void The_table_has_a_header_and_a_row_per_weapon_with_every_column()
    {
        string[] columns = ["id", "name", "rounds", "knockouts", "hits", "damage", "specials", "shots", "exceptions",
            "joint_opening", "fast_steps", "steps", "inside_ground_run", "steps_per_second"];
        var lines = TrialResult.Table([new TrialResult(1) { Rounds = 2 }, new TrialResult(5) { Built = false }])
            .TrimEnd('\n').Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal(columns, lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var katana = lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(columns.Length, katana.Length);
        Assert.Equal(["1", "katana", "2"], katana[..3]);
        Assert.Equal("-", katana[7]);
        Assert.Equal(["5", "bow", "not", "built"], lines[2].Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // The columns line up under their headers.
        Assert.Equal(lines[0].Length, lines[1].Length);
    }
}

public class RagdollWatchTests
{
    [Fact]
    public void A_hinge_opens_by_the_world_distance_between_its_anchors()
    {
        using var rig = new RagBrawl.Game.Tests.Fighter.FighterRig();
        rig.Steps(50);
        var hinges = SceneObject.FindObjectsOfType<HingeJoint>();
        Assert.Equal(10, hinges.Count);
        Assert.All(hinges, j => Assert.InRange(RagdollWatch.Opening(j), 0f, 0.05f));
        // The head lifted one unit off its neck: the neck hinge is open by that unit.
        var head = rig.Part(FighterPrefab.Head).Transform;
        head.Position += new System.Numerics.Vector3(0f, 1f, 0f);
        var neck = hinges.Single(j => j.SceneObject == head.SceneObject);
        Assert.InRange(RagdollWatch.Opening(neck), 0.95f, 1.05f);
    }

    [Theory]
    // a fighter put 4 units aside whole (a carry, a teleport) is not fast; a part torn 4 units from the rest is
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_fighter_moved_whole_is_not_counted_fast_and_a_part_torn_away_is(bool whole, int fastSteps)
    {
        using var rig = new RagBrawl.Game.Tests.Fighter.FighterRig();
        rig.Steps(50);
        var watch = new RagdollWatch();
        watch.Attach();
        rig.Steps(1);
        watch.Sample(Time.fixedDeltaTime);
        var offset = new System.Numerics.Vector2(4f, 0f);
        if (whole) foreach (var b in rig.Fighter.Parts) b.Position += offset;
        else rig.Part(FighterPrefab.Head).Position += offset;
        watch.Sample(Time.fixedDeltaTime);
        Assert.Equal(fastSteps, watch.FastSteps);
    }

    sealed class Dash : Behaviour, IFighterLaunch
    {
        public bool on;
        public bool LaunchingFighter => on;
    }

    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0f, 0)]
    [InlineData(true, 60f, 1)]
    public void A_part_is_fast_against_the_world_and_in_its_own_weapons_dash_against_its_main_body(bool dashing, float forearmPast, int fastSteps)
    {
        using var rig = new RagBrawl.Game.Tests.Fighter.FighterRig();
        rig.Steps(50);
        rig.Fighter.Root.AddComponent<Dash>().on = dashing;
        var watch = new RagdollWatch();
        watch.Attach();
        // One step of 0.02 s: the whole fighter moves at 60 units/s, the forearm that much faster still.
        const float dt = 0.02f;
        foreach (var b in rig.Fighter.Parts) b.Position += new System.Numerics.Vector2(60f * dt, 0f);
        rig.Part(FighterPrefab.ForearmR).Position += new System.Numerics.Vector2(forearmPast * dt, 0f);
        watch.Sample(dt);
        Assert.Equal(fastSteps, watch.FastSteps);
    }
}
