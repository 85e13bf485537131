/*
 * Moves its object a share of the remaining gap toward followTarget each frame and writes its own
 * size to the camera. Without a target it does nothing.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The editor camera's follow during test play: eases toward the fighter and zooms in to size 20, never out.</summary>
public sealed class camMapEdi : Behaviour
{
    public const float FollowSize = 20f, ShrinkShare = 50f, ShrinkStep = 0.005f;

    public Transform? followTarget;
    public Camera? viewCamera;
    public float speed = 2f;
    public float velX, velY;
    public float size;

    protected override void Start()
    {
        if (viewCamera != null) size = viewCamera.OrthographicSize;
    }

    protected override void Frame()
    {
        if (followTarget == null) return;
        var own = Transform.Position;
        var target = followTarget.Position;
        velX = target.X - own.X;
        velY = target.Y - own.Y;
        float dt = Time.deltaTime;
        Transform.Position = own + new Vector3(velX * speed * dt, velY * speed * dt, 0f);
        // Shrinks per frame: 30 loses 0.605 and becomes 29.395. The last step may land slightly
        // under 20; a size already at or below 20, such as the starting 15, stays.
        if (size > FollowSize) size -= size / ShrinkShare + ShrinkStep;
        if (viewCamera != null) viewCamera.OrthographicSize = size;
    }
}
