using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A danger zone in a one-player arena: a bot part that enters it makes the bot steer away along a fixed vector.</summary>
public sealed class EloigneAI : Behaviour
{
    /// <summary>Seat two's fighter parts: the only ones a zone reacts to.</summary>
    public const int BotPartLayer = Layers.SeatTwoParts;
    public const float RearmSeconds = 1.2f;

    public Vector2 avoidDir;
    public GameManager? gameManager;
    public bool pending;
    public bool rearm;
    public SceneObject? enteredObject;
    BoxCollider? zoneBox;
    readonly Action activeObjectCall;

    public EloigneAI() => activeObjectCall = activeObject;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        zoneBox = GetComponent<BoxCollider>();
        if (gameManager == null || !gameManager.onePlayerGame) SceneObject.SetActive(false);
    }

    protected override void Step()
    {
        if (rearm)
        {
            rearm = false;
            if (zoneBox != null) zoneBox.Enabled = true;
            Enabled = false;
        }
        if (pending)
        {
            pending = false;
            // A part whose fighter has no relay (not a bot) is ignored.
            var relay = enteredObject?.Parent?.GetComponent<AiManaj>();
            if (relay == null) return;
            relay.OnAvoidDanger(avoidDir);
            if (zoneBox != null) zoneBox.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer != BotPartLayer) return;
        enteredObject = other.SceneObject;
        Invoke(activeObjectCall, RearmSeconds);
        pending = true;
        Enabled = true;
    }

    /// <summary>Lets the zone fire again.</summary>
    public void activeObject() => rearm = true;
}
