using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A survival enemy's lives: when its health drops to zero it scores the kill, goes limp, fades and turns intangible,
/// and 2 s later it is readied for its next life (more health, a new tint, every second time a bigger body) and
/// switched off, so the level's spawners can bring it back.
/// </summary>
public sealed class UnitLife : Behaviour
{
    public const float ReviveDelay = 2f;
    public const float DeadAlpha = 0.3f;
    public const float FirstTintShift = 0.2f, ChainTintShift = 0.1f;
    public const float GrowMin = 0.95f, GrowMax = 1.2f;
    /// <summary>The body grows after odd deaths up to this count of lives.</summary>
    public const int LastGrowthCount = 99;
    /// <summary>The part that grows the same way on every axis (the round head).</summary>
    public const string UniformGrowPartName = "Head";

    public CharHP? life;
    public PlayerDirection? controller;
    public Pied[] feet = [];
    public Jambe[] legs = [];
    public Equilibre[] balancers = [];
    public float reviveHealth = 1f;
    public float reviveHealthStep = 0.005f;
    public SurvivorMapGeneration? generator;
    public int killReward = 1;
    public int deathCount = 1;

    readonly List<SpriteRenderer> sprites = new();
    readonly List<RigidBody> bodies = new();
    // Each part's place in the enemy as built, so a new life starts standing, wherever the last one fell.
    readonly List<(Transform part, Vector3 position, float rotation)> pose = new();

    protected override void Awake()
    {
        CollectBodies();
        foreach (var b in bodies) pose.Add((b.Transform, b.Transform.LocalPosition, b.Transform.LocalRotation));
    }

    protected override void Start() => generator = SceneObject.FindObjectOfType<SurvivorMapGeneration>(true);

    protected override void Frame()
    {
        if (life != null && life.health <= 0f) OnDeath();
    }

    /// <summary>The enemy's health has dropped to zero: the kill is scored and the body goes limp, faded and intangible.</summary>
    public void OnDeath()
    {
        generator?.AddKill(killReward);
        if (deathCount % 2 == 1) killReward++;
        deathCount++;
        SetBody(false);
        if (controller != null) controller.Enabled = false;
        Enabled = false;

        CollectSprites();
        foreach (var s in sprites) s.Color = s.Color.WithAlpha(DeadAlpha);
        CollectBodies();
        foreach (var b in bodies) b.SceneObject.Layer = Layers.Intangible;
        Invoke(OnRevive, ReviveDelay);
    }

    /// <summary>Readies the next life (health, tint, layers, growth) and switches the enemy off until a spawner needs it.</summary>
    public void OnRevive()
    {
        if (reviveHealth < 1f) reviveHealth += reviveHealthStep;
        if (life != null) life.health = reviveHealth;
        Enabled = true;
        if (controller != null) controller.Enabled = true;
        SetBody(true);

        CollectSprites();
        for (int i = 0; i < sprites.Count; i++)
        {
            var from = i == 0 ? sprites[0].Color : sprites[i - 1].Color;
            float shift = i == 0 ? FirstTintShift : ChainTintShift;
            sprites[i].Color = new Color(from.r + Rand.Range(-shift, shift), from.g + Rand.Range(-shift, shift),
                from.b + Rand.Range(-shift, shift), 1f);
        }

        CollectBodies();
        foreach (var b in bodies)
            b.SceneObject.Layer = b.CompareTag(Tags.weaponTag) ? Layers.SeatTwoWeapons : Layers.SeatTwoParts;

        if (deathCount % 2 == 0 && deathCount <= LastGrowthCount)
        {
            foreach (var b in bodies)
            {
                float f = Rand.Range(GrowMin, GrowMax), g = Rand.Range(GrowMin, GrowMax);
                var s = b.Transform.LocalScale;
                b.Transform.LocalScale = b.CompareTag(Tags.weaponTag) || b.SceneObject.Name == UniformGrowPartName
                    ? s * f
                    : new Vector3(s.X * g, s.Y * f, s.Z);
            }
        }

        StandUp();
        SceneObject.SetActive(false);
    }

    void StandUp()
    {
        foreach (var (part, position, rotation) in pose)
        {
            if (part.SceneObject.IsDestroyed) continue;
            part.LocalPosition = position;
            part.LocalRotation = rotation;
            if (part.SceneObject.GetComponent<RigidBody>() is RigidBody b)
            {
                b.Velocity = Vector2.Zero;
                b.AngularVelocity = 0f;
            }
        }
    }

    void SetBody(bool on)
    {
        // The arrays are meant to be of one length; a shorter one is simply skipped past its end.
        for (int i = 0; i < balancers.Length; i++)
        {
            if (i < feet.Length && feet[i] != null) feet[i].Enabled = on;
            if (i < legs.Length && legs[i] != null) legs[i].Enabled = on;
            if (balancers[i] != null) balancers[i].Enabled = on;
        }
    }

    void CollectSprites()
    {
        sprites.Clear();
        SceneObject.GetComponentsInChildren(sprites, true);
        sprites.RemoveAll(s => OnWeapon(s.SceneObject));
    }

    /// <summary>True for a weapon-tagged object and for the pictures that make up such an object.</summary>
    bool OnWeapon(SceneObject o)
    {
        for (SceneObject? at = o; at != null && at != SceneObject; at = at.Parent)
            if (at.Tag == Tags.weaponTag) return true;
        return false;
    }

    void CollectBodies()
    {
        bodies.Clear();
        SceneObject.GetComponentsInChildren(bodies, true);
    }
}
