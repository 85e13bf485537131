using System.Numerics;
using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;
using Xunit;

namespace RagBrawl.Game.Tests;

/// <summary>Skins worn in the match: the switch-on, their colours, their facing; the accent rule and the flip rule.</summary>
public sealed class SkinWearTests
{
    static MatchWorld Match(int skinOne, int skinTwo)
    {
        var w = new MatchWorld();
        w.Manager.skinP1 = skinOne;
        w.Manager.skinP2 = skinTwo;
        w.Manager.mainColourP2 = new Color(0f, 1f, 0f, 1f);
        return w.OpenMatch();
    }

    static SceneObject Fighter(bool seatOne) => SceneObject.Find(seatOne ? "Fighter P1" : "Fighter P2")!;

    [Fact]
    public void Only_the_chosen_skins_stay_on_the_fighters_and_no_skin_switches_nothing_on()
    {
        using var w = Match(15, SkinTable.NoSkin);
        w.Frames(2);
        var worn = SceneObject.FindObjectsOfType<SkinBleu>(true);
        Assert.NotEmpty(worn);
        Assert.All(worn, item => Assert.Equal(15, item.itemId));
        Assert.All(worn, item => Assert.True(item.SceneObject.ActiveInHierarchy));
        Assert.Empty(SceneObject.FindObjectsOfType<SkinRouge>(true));
    }

    [Fact]
    public void A_worn_skin_takes_the_fighters_colours_and_follows_its_facing()
    {
        // Seat one: cat ears in the head's colour with an accent; seat two: a cape in its main colour.
        using var w = Match(15, 36);
        w.Frames(10);
        var head = Fighter(true).GetChild(FighterPrefab.Head).GetComponent<SpriteRenderer>()!;
        var ears = SceneObject.FindObjectsOfType<SkinBleu>().Select(i => i.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(head.Color, ears[0].Color);
        Assert.Equal(SkinColours.Accent(head.Color), ears[1].Color);
        var cape = SceneObject.FindObjectsOfType<SkinRouge>()[0].GetComponent<SpriteRenderer>()!;
        Assert.Equal(new Color(0f, 1f, 0f, 1f), cape.Color);

        // The controller aims along its input and offsets every step: an offset stands in for a held stick.
        var one = Fighter(true).GetComponent<PlayerDirection>()!;
        one.inputOffsetX = -1f;
        w.Frames(2);
        Assert.All(ears, e => Assert.True(e.FlipX));
        one.inputOffsetX = 1f;
        w.Frames(2);
        Assert.All(ears, e => Assert.False(e.FlipX));

        // The cape turns a few times a second, toward where seat two last aimed.
        var two = Fighter(false).GetComponent<PlayerDirection>()!;
        two.inputOffsetX = -1f;
        w.World.Seconds(SkinOrientation.FirstFlip + SkinOrientation.FlipPeriod);
        Assert.True(cape.FlipX);
    }

    [Theory]
    // (source, accent): (2rg, 2gb, 2rb); a dark result halves the source; a near-black one lifts to a grey.
    [InlineData(0f, 0f, 0f, 0.3f, 0.3f, 0.3f)]
    [InlineData(1f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(1f, 1f, 0f, 2f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void The_accent_colour_follows_its_three_steps(float r, float g, float b, float ar, float ag, float ab)
    {
        var a = SkinColours.Accent(new Color(r, g, b, 1f));
        Assert.Equal((ar, ag, ab, 1f), (a.r, a.g, a.b, a.a));
    }

    [Theory]
    // (aim x, flip after, starting flipped): direct flip with facing sign 1; 0.1 is neither side of the limit.
    [InlineData(0.1f, false, false)]
    [InlineData(0.1f, true, true)]
    [InlineData(0.3f, true, false)]
    [InlineData(-0.3f, false, true)]
    [InlineData(0f, true, true)]
    public void The_skin_orientation_turns_on_the_last_aim_past_its_limit(float aimX, bool flipAfter, bool flippedBefore)
    {
        using var host = GameTestHost.New();
        host.Engine.RunBatch(() =>
        {
            var fighter = new SceneObject("fighter").AddComponent<PlayerDirection>();
            var o = new SceneObject("skin");
            var sprite = o.AddComponent<SpriteRenderer>();
            sprite.FlipX = flippedBefore;
            var turn = o.AddComponent<SkinOrientation>();
            (turn.playerDirection, turn.skinSprite, turn.facingSign, turn.directFlip) = (fighter, sprite, 1f, true);
            // With no aim, the last one holds: here it pointed the same way as the flip already shows.
            turn.lastAim = new Vector2(flippedBefore ? 1f : -1f, 0f);
            fighter.aimDir = new Vector2(aimX, aimX == 0f ? 0f : 0.5f);
            turn.UpdateSkinFlip();
            Assert.Equal(flipAfter, sprite.FlipX);
        });
    }
}
