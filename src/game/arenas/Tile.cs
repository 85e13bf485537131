using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A placed tile of a custom map: keeps its record and switches between the editor's inert state and its play
/// state (loose, bouncy, heavy, blinking, crumbling, moving or hinged, by catalogue id).
/// </summary>
public sealed class Tile : Behaviour
{
    public const int Loose = 1, Bouncy = 2, Heavy = 3, Blinking = 4, Crumbling = 5, SlidingMover = 8, LiftMover = 9, Hinged = 10;
    public const float MassDivisor = 10f, MinMass = 0.5f, MaxMass = 200f;
    /// <summary>A mover put back by the edit state resumes its first move with this many steps to go.</summary>
    public const int ResumePhase = MovibleObject.MoveA, ResumeCounterA = 160, ResumeCounterB = 0;
    /// <summary>Restored tiles lie at this depth.</summary>
    public const float RestoreDepth = 1f;

    public TileData tileData = new();
    public RigidBody? body;
    public HingeJoint? hinge;
    public SpriteRenderer? blockSprite;
    public BoxCollider? mainCollider;
    public blinkBlock? blinker;
    public MovibleObject? mover;
    public small? crumbler;
    /// <summary>The editor's selection mark over the tile, hidden unless the tile is selected.</summary>
    public SpriteRenderer? highlight;

    /// <summary>Copies the tile's pose into its record.</summary>
    public void OnSave()
    {
        var t = Transform;
        var p = t.Position;
        var s = t.LocalScale;
        tileData.position = [p.X, p.Y];
        tileData.rotation = NormalisedDegrees(t.Rotation);
        tileData.scale = [s.X, s.Y];
    }

    public void addToList() => SaveData.Current().tiles.Add(tileData);

    public void removeToList() => SaveData.Current().tiles.Remove(tileData);

    /// <summary>Puts the tile into its play state.</summary>
    public void Test()
    {
        switch (tileData.id)
        {
            case Loose:
                if (body == null) break;
                body.BodyType = RigidBodyType.Dynamic;
                body.Mass = LooseMass(Transform.LocalScale);
                break;
            case Bouncy: SceneObject.Tag = Tags.bounceTag; break;
            case Heavy:
                if (body == null) break;
                // The edit state freezes it; a second test play moves it as the first did.
                body.Constraints = RigidBodyConstraints.None;
                body.BodyType = RigidBodyType.Dynamic;
                break;
            case Blinking:
                SolidSprite();
                if (mainCollider != null) mainCollider.Enabled = true;
                if (blinker != null) blinker.Enabled = true;
                break;
            case Crumbling:
                if (blockSprite != null) blockSprite.Enabled = true;
                if (mainCollider != null) mainCollider.Enabled = true;
                if (crumbler != null)
                {
                    crumbler.shrinking = false;
                    crumbler.Enabled = true;
                }
                break;
            case SlidingMover:
            case LiftMover:
                if (mover != null) mover.Enabled = true;
                // The rail stays where the tile was put while the platform travels.
                blockSprite?.SceneObject.SetParent(null, worldPositionStays: true);
                break;
            case Hinged:
                if (body != null) body.BodyType = RigidBodyType.Dynamic;
                if (hinge != null) hinge.Enabled = true;
                break;
        }
    }

    /// <summary>Puts the tile back into its edit state at the pose its record holds.</summary>
    public void RemoveTest()
    {
        switch (tileData.id)
        {
            case Loose: if (body != null) body.BodyType = RigidBodyType.Static; break;
            case Bouncy: SceneObject.Tag = Tags.groundTag; break;
            case Heavy:
                if (body == null) break;
                body.Constraints = RigidBodyConstraints.FreezeAll;
                body.BodyType = RigidBodyType.Static;
                break;
            case Blinking:
                SolidSprite();
                if (mainCollider != null) mainCollider.Enabled = true;
                if (blinker != null)
                {
                    blinker.counter = 0;
                    blinker.Enabled = false;
                }
                break;
            case Crumbling:
                if (blockSprite != null) blockSprite.Enabled = true;
                if (mainCollider != null) mainCollider.Enabled = true;
                if (crumbler != null)
                {
                    crumbler.Enabled = false;
                    crumbler.shrinking = false;
                }
                break;
        }
        if (TileCatalogue.PoseOf(tileData) is var (position, rotation, scale))
        {
            Transform.Position = new Vector3(position, RestoreDepth);
            Transform.Rotation = rotation;
            Transform.LocalScale = scale;
        }
        switch (tileData.id)
        {
            case SlidingMover:
            case LiftMover:
                if (mover != null)
                {
                    mover.Enabled = false;
                    mover.phase = ResumePhase;
                    mover.counterA = ResumeCounterA;
                    mover.counterB = ResumeCounterB;
                }
                blockSprite?.SceneObject.SetParent(SceneObject, worldPositionStays: true);
                break;
            case Hinged:
                if (body != null) body.BodyType = RigidBodyType.Static;
                if (hinge != null) hinge.Enabled = false;
                break;
        }
    }

    /// <summary>A loose tile's mass: the squared length of its scale (all three axes) over ten, kept in [0.5, 200].</summary>
    public static float LooseMass(Vector3 scale)
    {
        float m = scale.LengthSquared() / MassDivisor;
        return float.IsFinite(m) ? Math.Clamp(m, MinMass, MaxMass) : MaxMass;
    }

    /// <summary>Degrees wrapped into [0, 360).</summary>
    public static float NormalisedDegrees(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f) r += 360f;
        return r >= 360f ? 0f : r;
    }

    void SolidSprite()
    {
        if (blockSprite != null) blockSprite.Color = blockSprite.Color.WithAlpha(1f);
    }
}
