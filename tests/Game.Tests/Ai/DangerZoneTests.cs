/*
 * Follows a danger zone from a body part entering it to the bot's changed aim. ZoneRig adds a
 * trigger zone and a loose part to an AiRig, and Enter moves the part in once the relay listens.
 * The zone then passes its direction to the bot through the relay, switches its box off for 1.2 s
 * and arms itself again. The second test lists the entries that must have no effect.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Ai;

public class DangerZoneTests
{
    static readonly Vector2 ZoneCentre = new(0f, -6f);
    /// <summary>
    /// About 1.118 long, so no unit-length chase aim can equal it, and a match shows that the
    /// vector arrives unscaled.
    /// </summary>
    static readonly Vector2 AvoidDir = new(0.5f, 1f);

    /// <summary>A bot rig with a danger zone below it and a loose part that can be dropped into the zone.</summary>
    sealed class ZoneRig : IDisposable
    {
        public readonly AiRig Rig;
        public EloigneAI Zone = null!;
        public BoxCollider ZoneBox = null!;
        public RigidBody Part = null!;

        public ZoneRig(bool onePlayer, int partLayer, bool partOfBot)
        {
            Rig = new AiRig(onePlayer: onePlayer, build: r =>
            {
                var zone = new SceneObject("danger");
                zone.Transform.Position = new Vector3(ZoneCentre, 0f);
                ZoneBox = zone.AddComponent<BoxCollider>();
                ZoneBox.Size = new Vector2(4f, 2f);
                ZoneBox.IsTrigger = true;
                Zone = zone.AddComponent<EloigneAI>();
                Zone.avoidDir = AvoidDir;

                // The bot is reached through r because Rig is still unassigned while the AiRig
                // constructor runs this callback.
                var owner = partOfBot ? r.Controller.SceneObject : new SceneObject("someone");
                var part = new SceneObject("shin", owner) { Layer = partLayer };
                // Starts well outside the zone, which spans -2 to 2 across and -7 to -5 in height.
                part.Transform.Position = new Vector3(10f, 0f, 0f);
                Part = part.AddComponent<RigidBody>();
                Part.GravityScale = 0f;
                part.AddComponent<CircleCollider>().Radius = 0.2f;
            });
        }

        /// <summary>Past the relay's arming, the part enters the zone.</summary>
        public void Enter()
        {
            // The relay drops danger calls in its first 0.5 s, so an earlier entry would be lost.
            Rig.Steps(30);
            // A decision drawn after the entry could overwrite the aim that the tests read.
            Rig.StopDeciding();
            Part.Position = ZoneCentre;
            // Gives the physics time to report the contact and the zone time to answer it.
            Rig.Steps(2);
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_bot_part_entering_makes_the_bot_avoid_and_the_zone_rests_for_1_2_s()
    {
        using var z = new ZoneRig(onePlayer: true, AiRig.BotLayer, partOfBot: true);
        z.Enter();
        Assert.Equal(AvoidDir, z.Rig.Aim);
        Assert.True(z.Rig.Brain.avoiding);
        Assert.False(z.Zone.pending);
        Assert.False(z.ZoneBox.Enabled);

        // Moved out first, or the part would set the zone off again as soon as its box comes back.
        z.Part.Position = new Vector2(10f, 0f);
        z.Rig.Seconds(1.15f);
        Assert.False(z.ZoneBox.Enabled);
        // The two waits, 1.15 s and 1.25 s in all, bracket the 1.2 s rest.
        z.Rig.Seconds(0.1f);
        Assert.True(z.ZoneBox.Enabled);
        // At rest the component is off and only its box is on, yet the entry below still reaches
        // it.
        Assert.False(z.Zone.Enabled);
        Assert.False(z.Rig.Brain.avoiding);

        // Armed again: the next entry fires once more.
        z.Rig.Controller.aimDir = Vector2.Zero;
        z.Part.Position = ZoneCentre;
        z.Rig.Steps(2);
        Assert.Equal(AvoidDir, z.Rig.Aim);
        Assert.True(z.Rig.Brain.avoiding);
    }

    [Theory]
    // a two-human game; seat one's part in a one-player game; a seat-two-layer part of a fighter without a relay
    [InlineData(false, AiRig.BotLayer, true)]
    [InlineData(true, AiRig.HumanLayer, true)]
    [InlineData(true, AiRig.BotLayer, false)]
    public void The_zone_ignores_two_human_games_seat_one_and_fighters_without_a_relay(bool onePlayer, int layer, bool partOfBot)
    {
        using var z = new ZoneRig(onePlayer, layer, partOfBot);
        z.Enter();
        // In a two-human game the zone switches its whole object off, which is why the box is
        // checked only for one player.
        Assert.Equal(onePlayer, z.Zone.SceneObject.ActiveSelf);
        Assert.NotEqual(AvoidDir, z.Rig.Aim);
        Assert.False(z.Rig.Brain.avoiding);
        Assert.False(z.Zone.pending);
        // An accepted entry would have switched the box off, so finding it on shows that the part
        // was ignored.
        if (onePlayer) Assert.True(z.ZoneBox.Enabled);
        Assert.Equal(0, z.Rig.Host.Engine.Exceptions.Count);
    }
}
