using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class KatanaDuelTests
{
    const int LeftFinger = 1, RightFinger = 2;
    static readonly Vector2 LeftAnchor = new(320f, 260f), RightAnchor = new(960f, 260f);
    /// <summary>Finger offset from the pad's centre for a full push (full deflection is reached well inside it).</summary>
    const float PushPixels = 60f;

    /// <summary>Every amount a single katana hit can take off: blade or slash damage times a part factor.</summary>
    static readonly float[] SingleHits = BuildSingleHits();

    static float[] BuildSingleHits()
    {
        var list = new List<float>();
        foreach (float b in new[] { KatanaPrefab.BladeDamage, KatanaPrefab.SlashDamage })
            foreach (float f in new[] { HitMath.HeadFactor, HitMath.BodyFactor, HitMath.LimbFactor })
                list.Add(b * f);
        return list.ToArray();
    }

    /// <summary>
    /// True when a drop in one step is the sum of one to four single hits (between its cooldowns a hit box deals damage
    /// at every part it touches, so blade and slash can land on several parts in one step).
    /// </summary>
    static bool MadeOfHits(float drop, int hitsLeft = 4)
    {
        foreach (var a in SingleHits)
        {
            if (MathF.Abs(drop - a) < 1e-4f) return true;
            if (hitsLeft > 1 && drop - a > 0f && MadeOfHits(drop - a, hitsLeft - 1)) return true;
        }
        return false;
    }

    /// <summary>
    /// A finger per stick: each seat aims at the other's head with a sweeping swing and, every few seconds, lets go
    /// for two steps (releasing an armed special) and pushes straight at the other (steering its dash).
    /// </summary>
    static void Drive(InputSystem input, int step, CharHP self, CharHP other, int finger, Vector2 anchor, int phase)
    {
        int cycle = (step + phase) % 160;
        if (cycle < 2)
        {
            input.LiftFinger(finger);
            return;
        }
        var from = self.mainBody!.Position;
        var to = other.mainBody!.Position + new Vector2(0f, 0.8f);
        var aim = Mathf.Normalized(to - from);
        if (cycle > 40) aim = Mathf.Rotate(aim, 70f * MathF.Sin(step * 0.21f + phase));
        input.SetFinger(finger, cycle == 2 ? anchor : anchor + aim * PushPixels);
    }

    [Fact]
    public void Two_players_duel_with_katanas_until_a_knock_out_ends_the_round_and_the_next_one_loads()
    {
        using var m = new MatchWorld(seed: 4);
        var gm = m.Manager;
        gm.weaponP1 = gm.weaponP2 = 1;
        gm.onePlayerGame = false;
        gm.healthBarsOn = true;
        gm.damageMultiplier = 1f;
        gm.arenaIndex = 0;
        m.OpenMatch();

        var fighters = SceneObject.FindObjectsOfType<CharHP>();
        var one = fighters.Single(h => h.isSeatOne);
        var two = fighters.Single(h => h.isSeatTwo);
        var katanas = SceneObject.FindObjectsOfType<katana>();
        Assert.Equal(2, katanas.Count);
        Assert.Contains(katanas, k => !k.isPlayerTwo);
        Assert.Contains(katanas, k => k.isPlayerTwo);

        var input = m.Engine.Input;
        var drops = new List<float>();
        int fired = 0, rounds = gm.ResetCount;
        for (int step = 0; step < 6000 && !one.isDead && !two.isDead; step++)
        {
            Drive(input, step, one, two, LeftFinger, LeftAnchor, 0);
            Drive(input, step, two, one, RightFinger, RightAnchor, 80);
            float h1 = one.health, h2 = two.health;
            m.Frames(1);
            if (h1 - one.health > 0f) drops.Add(h1 - one.health);
            if (h2 - two.health > 0f) drops.Add(h2 - two.health);
            foreach (var k in katanas) if (k.specialCooldown == katana.Cooldown) fired++;
        }

        Assert.True(one.isDead || two.isDead, $"no knock-out; health {one.health} and {two.health}");
        Assert.True(drops.Count >= 8);
        Assert.All(drops, d => Assert.True(MadeOfHits(d), $"a drop of {d} is not made of katana hits"));
        Assert.True(fired > 0, "no special was fired");
        Assert.Equal(0, m.Engine.Exceptions.Count);

        // The round ends: the end panel shows, Replay counts down and the match scene loads afresh.
        input.LiftFinger(LeftFinger);
        input.LiftFinger(RightFinger);
        var inMatch = inGameManag.Instance!;
        Assert.True(m.World.FramesUntil(() => inMatch.roundEndPanel!.ActiveSelf, 400));
        inMatch.Replay();
        Assert.True(m.World.FramesUntil(() => gm.ResetCount == rounds + 1, 200));
        m.Frames(2);
        var next = SceneObject.FindObjectsOfType<CharHP>();
        Assert.Equal(2, next.Count);
        Assert.All(next, h => Assert.Equal((1f, false), (h.health, h.isDead)));
        Assert.DoesNotContain(one, next);
        Assert.Equal(2, SceneObject.FindObjectsOfType<katana>().Count);
    }
}
