using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A ball that pops a few steps after its first contact, in a coloured burst.</summary>
public sealed class ball : Behaviour
{
    public const int PopSteps = 5, WeaponPopSteps = 4, QuickPopSteps = 2;
    static readonly Vector3 BurstScale = new(2f, 2f, 1f);

    public ParticleSystem? burstEffect;
    public int popTimer;
    public bool skipBurst;
    public bool quickPop;
    public Color burstColour = Color.red;
    public bool popOnGround;
    /// <summary>Below this height the ball has left the arena and hides, so its pool never runs dry.</summary>
    public float lowestY = float.NegativeInfinity;

    protected override void OnEnable() => popTimer = 0;

    protected override void Step()
    {
        popTimer--;
        if (popTimer == 1)
        {
            SceneObject.SetActive(false);
            if (skipBurst || burstEffect == null || burstEffect.SceneObject.ActiveSelf) return;
            burstEffect.StartColor = burstColour;
            var t = burstEffect.Transform;
            t.LocalScale = BurstScale;
            t.Position = Transform.Position;
            burstEffect.SceneObject.SetActive(true);
        }
        else if (Transform.Position.Y < lowestY) SceneObject.SetActive(false);
    }

    protected override void OnContactEnter(Collision collision) => Touch(collision.SceneObject);

    internal void Touch(SceneObject other)
    {
        if (popTimer < 1)
            popTimer = quickPop ? QuickPopSteps : other.CompareTag(Tags.weaponTag) ? WeaponPopSteps : PopSteps;
        if (popOnGround && Tags.IsGroundTags(other.Tag)) SceneObject.SetActive(false);
    }
}
