using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The bot fighter's relay for danger zones: once armed, a zone's vector becomes the bot's aim for a while.</summary>
public sealed class AiManaj : Behaviour
{
    public const float ArmDelay = 0.5f;

    public AiDirection? bot;
    public bool armed;

    protected override void Start() => Invoke(launcht, ArmDelay);

    /// <summary>Steers the bot along the zone's vector and starts its avoiding time.</summary>
    public void OnAvoidDanger(Vector2 avoid)
    {
        if (!armed || bot == null) return;
        if (bot.fighterDirection != null) bot.fighterDirection.aimDir = avoid;
        bot.WaitForAvoid();
    }

    public void launcht() => armed = true;
}
