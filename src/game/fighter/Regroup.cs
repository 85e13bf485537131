/*
 * Applies an impulse toward the anchor on each step while enabled, with the visibility callbacks
 * switching that enabled state on and off.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Pulls a body part back toward an anchor while it is off screen in a gravity-free or co-op survival match.</summary>
public sealed class Regroup : Behaviour
{
    const float PullImpulse = 40f;

    public Regroup? pullTarget;
    public GameManager? gameManager;
    public RigidBody? body;
    public Transform? anchor;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        SetPull(false);
    }

    protected override void Step()
    {
        if (body == null || anchor == null) return;
        Vector3 d = Transform.Position - anchor.Position;
        // Normalising a zero vector would give NaN, so a part already at its anchor gets no pull.
        if (d.Length() <= 0.00001f) return;
        var n = Vector3.Normalize(d);
        // Depth counts in the length but not in the impulse: an offset of (3, 0, 4) pulls with 24,
        // not 40.
        body.AddForce(new Vector2(n.X, n.Y) * -PullImpulse, ForceMode.Impulse);
    }

    protected override void OnBecameVisible() => SetPull(false);

    protected override void OnBecameInvisible()
    {
        if (gameManager != null && (!gameManager.gravityOn || gameManager.coopSurvival)) SetPull(true);
    }

    void SetPull(bool on)
    {
        // With pullTarget set, this object's visibility steers that other Regroup instead of its
        // own pull.
        var target = pullTarget ?? this;
        target.Enabled = on;
    }
}
