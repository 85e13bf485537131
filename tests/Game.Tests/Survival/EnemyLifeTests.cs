/*
 * Follows a survival enemy through death, revival and respawn. Run opens a match in survival mode,
 * Enemy spawns one fighter from the pool, and Kill takes it through a whole death up to the end of
 * the revive delay. After that delay the enemy is restored but switched off, and it stays so until
 * the spawner or the test switches it on. The tests rely on this order when they compare score,
 * health, colours, layers and scales from one life to the next.
 */
using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Survival;

/// <summary>A survival enemy's deaths and lives, and the pooled spawner that brings it back.</summary>
public class EnemyLifeTests
{
    static MatchWorld Run()
    {
        var m = new MatchWorld();
        // The mode flags are set before the match opens, so that the scene is built as a survival
        // run.
        m.Manager.survivalRun = true;
        m.Manager.onePlayerGame = true;
        m.Manager.healthBarsOn = true;
        m.Manager.survivalArenaIndex = -1;
        m.OpenMatch();
        m.Frames(30);
        return m;
    }

    static UnitLife Enemy(MatchWorld m)
    {
        var spawner = m.Find<Createrrain>();
        spawner.SpawnPooled();
        m.Frames(2);
        // The spawner switches on an object from its pool and does not hand it back, so the enemy
        // is found as the first active one.
        return spawner.pool.First(o => o.ActiveSelf).GetComponent<UnitLife>()!;
    }

    static void Kill(MatchWorld m, UnitLife enemy)
    {
        // A revived enemy is left switched off, so it must be switched on before it can die again.
        enemy.SceneObject.SetActive(true);
        enemy.life!.health = 0f;
        // One frame lets the enemy notice its zero health; only then does the wait for the revive
        // delay begin. The extra 0.1 s carries it past the end.
        m.Frames(1);
        m.World.Seconds(UnitLife.ReviveDelay + 0.1f);
    }

    [Fact]
    public void Kills_score_1_2_2_3_3_once_each_and_each_life_comes_back_with_0_005_more_health_until_full()
    {
        using var m = Run();
        var level = m.Find<SurvivorMapGeneration>();
        var enemy = Enemy(m);
        enemy.reviveHealth = 0.5f;
        // Running totals of the points per kill: 1, then +2, +2, +3, +3 gives 1, 3, 5, 8, 11.
        int[] expectedTotals = [1, 3, 5, 8, 11];
        // Each life starts 0.005 above the last, counted from the 0.5 set above.
        float[] expectedHealth = [0.505f, 0.51f, 0.515f, 0.52f, 0.525f];
        for (int i = 0; i < expectedTotals.Length; i++)
        {
            Kill(m, enemy);
            Assert.Equal(expectedTotals[i], level.survivalScore);
            Assert.Equal(expectedTotals[i].ToString(), level.scoreText!.Text);
            Assert.Equal(expectedHealth[i], enemy.life!.health, 4);
            Assert.False(enemy.SceneObject.ActiveSelf);
        }
        // One more step would give 1.005; the result must stay at 1.
        enemy.reviveHealth = 1f;
        Kill(m, enemy);
        Assert.Equal(1f, enemy.life!.health);
    }

    [Fact]
    public void Death_fades_the_body_and_makes_it_intangible_and_the_next_life_stands_on_seat_twos_layers_with_a_new_tint()
    {
        using var m = Run();
        var enemy = Enemy(m);
        var root = enemy.SceneObject;
        var chest = root.GetComponentsInChildren<RigidBody>().First(b => b.Name == "Chest");
        var blade = root.GetComponentsInChildren<RigidBody>().First(b => b.CompareTag(Tags.weaponTag));
        var chestSprite = chest.GetComponent<SpriteRenderer>()!;
        // The colours are copied into a list, so the later comparisons are with the values from
        // before the death.
        var bladeSprites = blade.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.Color).ToList();
        var before = chestSprite.Color;

        enemy.life!.health = 0f;
        m.Frames(1);
        Assert.Equal(0.3f, chestSprite.Color.a, 3);
        // While dead, all the bodies share layer 20; the next life puts the chest back on 11 and
        // the blade on 12.
        Assert.All(root.GetComponentsInChildren<RigidBody>(true), b => Assert.Equal(20, b.SceneObject.Layer));
        Assert.False(enemy.Enabled || enemy.controller!.Enabled);
        Assert.All(enemy.balancers, b => Assert.False(b.Enabled));
        // The fade and the new tint leave the weapon alone: its colours are the same during death
        // and after revival.
        Assert.Equal(bladeSprites, blade.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.Color).ToList());

        m.World.Seconds(UnitLife.ReviveDelay + 0.1f);
        Assert.False(root.ActiveSelf);
        // The components are already enabled again although the root is off, so switching the
        // object on is all a respawn needs.
        Assert.True(enemy.Enabled && enemy.controller!.Enabled);
        Assert.All(enemy.balancers, b => Assert.True(b.Enabled));
        Assert.Equal(11, chest.SceneObject.Layer);
        Assert.Equal(12, blade.SceneObject.Layer);
        Assert.Equal(1f, chestSprite.Color.a);
        Assert.NotEqual(before, chestSprite.Color);
        Assert.Equal(bladeSprites, blade.SceneObject.GetComponentsInChildren<SpriteRenderer>(true).Select(s => s.Color).ToList());
    }

    [Fact]
    public void The_body_grows_after_the_1st_3rd_and_5th_deaths_only_and_the_head_and_weapon_grow_the_same_on_every_axis()
    {
        using var m = Run();
        var enemy = Enemy(m);
        var bodies = enemy.SceneObject.GetComponentsInChildren<RigidBody>(true);
        // Reads the scales afresh at each call, so calls before and after a kill can be compared.
        Vector3[] Scales() => bodies.Select(b => b.Transform.LocalScale).ToArray();
        bool[] grows = [true, false, true, false, true];
        foreach (bool grow in grows)
        {
            var before = Scales();
            Kill(m, enemy);
            var after = Scales();
            Assert.Equal(grow, !before.SequenceEqual(after));
            if (!grow) continue;
            for (int i = 0; i < bodies.Count; i++)
            {
                var ratio = after[i] / before[i];
                // The factor lies between 0.95 and 1.2, so a growth step may also shrink a part
                // slightly. The 1e-4 allows for float rounding in the division.
                Assert.InRange(ratio.Y, 0.95f - 1e-4f, 1.2f + 1e-4f);
                Assert.InRange(ratio.X, 0.95f - 1e-4f, 1.2f + 1e-4f);
                bool uniform = bodies[i].CompareTag(Tags.weaponTag) || bodies[i].Name == "Head";
                if (uniform) Assert.Equal(ratio.X, ratio.Y, 4);
                // Head and weapon use one factor for all three axes. The other parts may change
                // differently in X and Y, and their Z must keep a ratio of 1.
                Assert.Equal(uniform ? ratio.Y : 1f, ratio.Z, 4);
            }
        }
        // A high count shows that growth does not start again late in a long run.
        enemy.deathCount = 99;
        var at99 = Scales();
        Kill(m, enemy);
        Assert.Equal(at99, Scales());
    }

    [Fact]
    public void The_spawner_brings_back_a_switched_off_enemy_does_nothing_when_all_are_out_stops_at_the_end_and_a_continue_restarts_it()
    {
        using var m = Run();
        var level = m.Find<SurvivorMapGeneration>();
        var spawner = m.Find<Createrrain>();
        Assert.Equal(3, spawner.pool.Count);
        foreach (var o in spawner.pool) o.SetActive(false);
        // Each call brings back one enemy, so three calls empty the pool of three.
        for (int i = 0; i < 3; i++) spawner.SpawnPooled();
        Assert.All(spawner.pool, o => Assert.True(o.ActiveSelf));
        var places = spawner.pool.Select(o => o.Transform.Position).ToList();
        spawner.SpawnPooled();
        // No frame is stepped between the two readings, so physics cannot move anything and a
        // changed place could only come from the spawner.
        Assert.Equal(places, spawner.pool.Select(o => o.Transform.Position).ToList());
        foreach (var p in places)
        {
            Assert.InRange(p.X, spawner.rangeMin, spawner.rangeMax);
            Assert.InRange(p.Y, spawner.heightMin, spawner.heightMax);
        }

        // A dead enemy switches itself off and is spawned again.
        var enemy = spawner.pool[1].GetComponent<UnitLife>()!;
        Kill(m, enemy);
        Assert.False(enemy.SceneObject.ActiveSelf);
        spawner.SpawnPooled();
        Assert.True(enemy.SceneObject.ActiveSelf);

        level.endGame();
        // Switched off after the end so that the spawner has a candidate; that it stays off shows
        // the spawner has stopped, not that the pool had nothing to give.
        enemy.SceneObject.SetActive(false);
        spawner.SpawnPooled();
        Assert.False(enemy.SceneObject.ActiveSelf);
        // The continue is all that changes before the next call, which now brings the same enemy
        // back.
        SurvivorMapGeneration.GrantContinue();
        spawner.SpawnPooled();
        Assert.True(enemy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_survival_enemy_chases_the_human_and_never_fires_a_special_through_its_brain()
    {
        using var m = Run();
        var enemy = Enemy(m);
        var brain = enemy.GetComponent<AiDirection>()!;
        // Two seconds of play let the brain run before its settings and targets are read.
        m.World.Seconds(2f);
        Assert.True(brain.isBot && brain.survivalMode);
        Assert.Equal(5, brain.level);
        // The human is the only target, so pooled enemies do not hunt each other.
        Assert.Single(brain.humanTargets);
        Assert.Equal("Fighter P1", brain.humanTargets[0].Name);
        Assert.False(brain.fireWhenNear || brain.fireAnyTime || brain.fireWhileAvoiding);
        // Its katana is steered by its own brain, not by the match's seat two.
        var k = enemy.SceneObject.GetComponentInChildren<katana>()!;
        Assert.Same(enemy.controller, k.seatTwoDirection);
    }
}
