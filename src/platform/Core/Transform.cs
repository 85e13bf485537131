using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Position, rotation (degrees about the view axis) and scale of a scene object, local to its parent.
/// World values are derived: position = parent position + parent rotation applied to (parent scale × local position);
/// rotation adds up along the chain, mirrored under an odd number of negative scales; scale multiplies.
/// Z is a drawing depth and simply adds up.
/// </summary>
public sealed class Transform
{
    readonly SceneObject owner;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;

    // Cached world values, rebuilt on read after any change above.
    bool dirty = true;
    Vector3 worldPosition;
    float worldRotation;
    Vector3 worldScale;

    /// <summary>Bumped on every change of this transform's world values (read by physics and renderers).</summary>
    public int Version { get; private set; }

    internal Transform(SceneObject owner) { this.owner = owner; }

    public SceneObject SceneObject => owner;
    public Transform? Parent => owner.Parent?.Transform;
    public int ChildCount => owner.ChildCount;
    public Transform GetChild(int index) => owner.GetChild(index).Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (!Mathf.IsFinite(value)) { RejectNonFinite(nameof(LocalPosition)); return; } localPosition = value; MarkDirty(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { if (!float.IsFinite(value)) { RejectNonFinite(nameof(LocalRotation)); return; } localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (!Mathf.IsFinite(value)) { RejectNonFinite(nameof(LocalScale)); return; } localScale = value; MarkDirty(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            if (!Mathf.IsFinite(value)) { RejectNonFinite(nameof(Position)); return; }
            var p = Parent;
            LocalPosition = p == null ? value : p.InverseTransformPoint(value);
        }
    }

    /// <summary>World position in the plane (x, y); setting it keeps z.</summary>
    public Vector2 Position2
    {
        get { Refresh(); return new Vector2(worldPosition.X, worldPosition.Y); }
        set => Position = new Vector3(value.X, value.Y, Position.Z);
    }

    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            if (!float.IsFinite(value)) { RejectNonFinite(nameof(Rotation)); return; }
            var p = Parent;
            if (p == null) { LocalRotation = value; return; }
            var ps = p.LossyScale;
            float sign = ps.X * ps.Y < 0 ? -1f : 1f;
            LocalRotation = (value - p.Rotation) * sign;
        }
    }

    public Vector3 LossyScale { get { Refresh(); return worldScale; } }

    /// <summary>The object's +x axis in world space.</summary>
    public Vector2 Right => Mathf.FromAngle(Rotation) * (LossyScale.X < 0 ? -1f : 1f);
    /// <summary>The object's +y axis in world space.</summary>
    public Vector2 Up => Mathf.FromAngle(Rotation + 90f) * (LossyScale.Y < 0 ? -1f : 1f);

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var r = Mathf.Rotate(new Vector2(local.X * worldScale.X, local.Y * worldScale.Y), worldRotation);
        return new Vector3(worldPosition.X + r.X, worldPosition.Y + r.Y, worldPosition.Z + local.Z);
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        var p = TransformPoint(new Vector3(local, 0f));
        return new Vector2(p.X, p.Y);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var d = Mathf.Rotate(new Vector2(world.X - worldPosition.X, world.Y - worldPosition.Y), -worldRotation);
        float sx = MathF.Abs(worldScale.X) < 1e-9f ? 1f : worldScale.X;
        float sy = MathF.Abs(worldScale.Y) < 1e-9f ? 1f : worldScale.Y;
        return new Vector3(d.X / sx, d.Y / sy, world.Z - worldPosition.Z);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = InverseTransformPoint(new Vector3(world, Position.Z));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A direction turned by this object's world rotation and mirroring (no scaling).</summary>
    public Vector2 TransformDirection(Vector2 local)
    {
        Refresh();
        var v = new Vector2(local.X * MathF.Sign(worldScale.X == 0 ? 1 : worldScale.X), local.Y * MathF.Sign(worldScale.Y == 0 ? 1 : worldScale.Y));
        return Mathf.Rotate(v, worldRotation);
    }

    public Vector2 InverseTransformDirection(Vector2 world)
    {
        Refresh();
        var v = Mathf.Rotate(world, -worldRotation);
        return new Vector2(v.X * MathF.Sign(worldScale.X == 0 ? 1 : worldScale.X), v.Y * MathF.Sign(worldScale.Y == 0 ? 1 : worldScale.Y));
    }

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Sets the world position in the plane (keeping z) and the world rotation with one change of the subtree, as
    /// setting <see cref="Position2"/> and then <see cref="Rotation"/> would (the physics writes every moved body so).
    /// </summary>
    internal void SetPose2(Vector2 position, float rotation)
    {
        var p = Parent;
        bool changed = false;
        if (!Mathf.IsFinite(position)) RejectNonFinite(nameof(Position));
        else
        {
            var world = new Vector3(position.X, position.Y, Position.Z);
            var local = p == null ? world : p.InverseTransformPoint(world);
            if (!Mathf.IsFinite(local)) RejectNonFinite(nameof(LocalPosition));
            else { localPosition = local; changed = true; }
        }
        if (!float.IsFinite(rotation)) RejectNonFinite(nameof(Rotation));
        else
        {
            float local = rotation;
            if (p != null)
            {
                var ps = p.LossyScale;
                float sign = ps.X * ps.Y < 0 ? -1f : 1f;
                local = (rotation - p.Rotation) * sign;
            }
            if (!float.IsFinite(local)) RejectNonFinite(nameof(LocalRotation));
            else { localRotation = local; changed = true; }
        }
        if (changed) MarkDirty();
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true) => owner.SetParent(parent?.SceneObject, worldPositionStays);

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        for (int i = 0; i < owner.ChildCount; i++)
            if (owner.GetChild(i).Name == name) return owner.GetChild(i).Transform;
        return null;
    }

    internal void MarkDirty()
    {
        if (!dirty)
        {
            dirty = true;
        }
        Version++;
        for (int i = 0; i < owner.ChildCount; i++) owner.GetChild(i).Transform.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        var p = Parent;
        if (p == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            p.Refresh();
            var ps = p.worldScale;
            var r = Mathf.Rotate(new Vector2(localPosition.X * ps.X, localPosition.Y * ps.Y), p.worldRotation);
            worldPosition = new Vector3(p.worldPosition.X + r.X, p.worldPosition.Y + r.Y, p.worldPosition.Z + localPosition.Z);
            worldRotation = p.worldRotation + (ps.X * ps.Y < 0 ? -localRotation : localRotation);
            worldScale = new Vector3(ps.X * localScale.X, ps.Y * localScale.Y, ps.Z * localScale.Z);
        }
        dirty = false;
    }

    void RejectNonFinite(string what)
        => owner.Engine.Exceptions.Add($"Refused a non-finite {what} on '{owner.Name}'", null);
}
