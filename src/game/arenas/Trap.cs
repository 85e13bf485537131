/*
 * A contact only arms the mine by setting triggered; Step then counts the fuse in lifeSteps and
 * swaps the mine for its blast object. ResetState returns it to the unarmed white look on waking,
 * enabling and disabling, so the same object can be used again.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A contact mine: a fighter or weapon sets it off, and three steps later it turns into its blast.</summary>
public sealed class Trap : Behaviour
{
    /// <summary>The blast goes off on the step where the count passes from this value to one more.</summary>
    public const int BlastAfter = 2;
    const float ActionVolume = 0.2f;

    public SceneObject? trapSprite;
    public bool triggered;
    public int lifeSteps;
    public Color armedColour = new(1f, 0.2f, 0.15f, 1f);
    public SceneObject? blastObject;
    public PointEffector? effector;
    public bool restoreForce;
    public float forceMagnitude;
    public SoundSource? audioSource;
    public SoundClip? actionClip;

    protected override void Awake()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        ResetState();
    }

    protected override void OnEnable() => ResetState();

    protected override void Step()
    {
        if (!triggered) return;
        int before = lifeSteps;
        lifeSteps++;
        // Tests the count before the increment: steps that find 0 and 1 return, and the one that
        // finds 2 goes on to the blast.
        if (before != BlastAfter) return;
        lifeSteps = 0;
        SceneObject.SetActive(false);
        if (blastObject != null)
        {
            blastObject.Transform.Position = Transform.Position;
            blastObject.SetActive(true);
        }
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (!Layers.IsFighterParts(other.Layer) && !other.CompareTag(Tags.weaponTag)) return;
        audioSource?.PlayOneShot(actionClip, ActionVolume);
        // Another contact during the fuse replays the sound but leaves lifeSteps alone, so it does
        // not delay the blast.
        triggered = true;
        SetColour(armedColour);
    }

    protected override void OnDisable() => ResetState();

    void ResetState()
    {
        triggered = false;
        lifeSteps = 0;
        SetColour(Color.white);
        // The effector's force is rewritten only when restoreForce is set; otherwise it keeps its
        // current value.
        if (restoreForce && effector != null) effector.ForceMagnitude = forceMagnitude;
    }

    void SetColour(Color c)
    {
        var r = trapSprite?.GetComponent<SpriteRenderer>();
        if (r != null) r.Color = c;
    }
}
