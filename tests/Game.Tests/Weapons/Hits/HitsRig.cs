using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Weapons.Hits;

/// <summary>A stand-in fighter: a root with health and a main body, and one part of each kind, all on one layer.</summary>
public sealed record Dummy(SceneObject Root, CharHP Health, RigidBody Head, RigidBody Body, RigidBody Limb)
{
    public float Damage => 1f - Health.health;
    public RigidBody MainBody => Body;
}

/// <summary>
/// A world without gravity, one physics step per frame, with a game manager (health bars on, so hits hurt) and
/// whatever the test builds; dummies are fighters of parts at rest, each a unit circle apart on the x axis.
/// </summary>
public sealed class HitsRig : IDisposable
{
    public WeaponRig World { get; }
    public GameManager Manager { get; private set; } = null!;
    public SoundSource Sfx { get; private set; } = null!;

    public HitsRig(Action<HitsRig> build)
    {
        World = new WeaponRig(() =>
        {
            Manager = new SceneObject("manager").AddComponent<GameManager>();
            var match = new SceneObject(ObjectNames.MatchManagerObjectName);
            Sfx = match.AddComponent<SoundSource>();
            build(this);
        });
        Manager.healthBarsOn = true;
        Manager.damageMultiplier = 1f;
    }

    public void Steps(int n) => World.Steps(n);
    public int Exceptions => World.Exceptions;

    /// <summary>A fighter with its parts around a point, on seat one's (8) or seat two's (11) layer.</summary>
    public static Dummy MakeDummy(Vector2 at, int layer = Layers.SeatTwoParts, float radius = 0.3f)
    {
        var root = new SceneObject("dummy " + layer);
        var health = root.AddComponent<CharHP>();
        RigidBody Part(string name, string tag, Vector2 offset)
        {
            var o = new SceneObject(name, root) { Layer = layer, Tag = tag };
            o.Transform.Position2 = at + offset;
            var b = o.AddComponent<RigidBody>();
            o.AddComponent<CircleCollider>().Radius = radius;
            return b;
        }
        var head = Part("head", Tags.headTag, new Vector2(0f, 1f));
        var body = Part("body", Tags.bodyTag, Vector2.Zero);
        var limb = Part("limb", Tags.limbTag, new Vector2(0f, -1f));
        health.mainBody = body;
        return new Dummy(root, health, head, body, limb);
    }

    public void Dispose() => World.Dispose();
}
