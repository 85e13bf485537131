using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The knock-out camera: slow motion on the loser while zooming in, then a glide over to the winner.</summary>
public sealed class WinCam : Behaviour
{
    public const float SlowMotionScale = 0.5f;
    public const float NormalStep = 0.02f;
    /// <summary>The frame in which normal speed comes back and the view turns to the winner.</summary>
    public const int SlowMotionFrames = 90;
    /// <summary>The zoom stops at this view size (never overshooting it).</summary>
    public const float ClosestSize = 11f;
    public const float SlowZoomDivisor = 200f, SlowZoomStep = 2f;
    public const float GlideZoomDivisor = 50f, GlideZoomStep = 0.005f;
    public const float SpeedRise = 0.05f, MaxSpeed = 7f;
    public const float ViewDivisor = 4f;

    public SceneObject? winner, loser;
    public Camera? viewCamera;
    public float velX, velY;
    public float size;
    public float speed;
    public int timer;

    protected override void Start()
    {
        size = viewCamera?.OrthographicSize ?? size;
        speed = 0f;
        Time.timeScale = SlowMotionScale;
        Time.fixedDeltaTime = SlowMotionScale * NormalStep;
    }

    protected override void LateFrame()
    {
        if (viewCamera == null || winner == null || loser == null) return;
        var cam = viewCamera.Transform;
        timer++;
        if (timer == SlowMotionFrames)
        {
            // A pause or the round's time stop may have come first; those keep time where they put it.
            if (Time.timeScale == SlowMotionScale) Time.timeScale = 1f;
            Time.fixedDeltaTime = NormalStep;
            cam.Position2 = (winner.Transform.Position2 + loser.Transform.Position2) / 2f;
            size = CameraFraming.Size(winner.Transform.Position, loser.Transform.Position, ViewDivisor);
            viewCamera.OrthographicSize = size;
        }
        if (timer < SlowMotionFrames)
        {
            size = MathF.Max(ClosestSize, size - (size / SlowZoomDivisor + SlowZoomStep));
            cam.Position2 = loser.Transform.Position2;
            viewCamera.OrthographicSize = size;
            return;
        }
        var v = speed * (winner.Transform.Position2 - cam.Position2);
        velX = v.X;
        velY = v.Y;
        float dt = Time.deltaTime;
        cam.Position += new Vector3(velX * dt, velY * dt, 0f);
        if (size > ClosestSize) size = MathF.Max(ClosestSize, size - (size / GlideZoomDivisor + GlideZoomStep));
        speed = Mathf.Clamp(speed + SpeedRise, 0f, MaxSpeed);
        viewCamera.OrthographicSize = size;
    }
}
