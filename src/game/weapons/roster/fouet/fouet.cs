using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The whip: its tip is pulled by a cubic spring toward a point 40 stick lengths from the handle along the stick, so
/// the lash flies wherever the stick points. It has no special move.
/// </summary>
public sealed class fouet : SeatWeapon
{
    /// <summary>The pull target lies this many stick lengths from the handle.</summary>
    public const float TargetReach = 40f;
    public const float RepelForce = 1030f;
    public const float RepelRadius = 1.26f;
    /// <summary>A weapon contact divides the tip's velocity by this once ...</summary>
    public const float ContactBrake = 1.3f;
    /// <summary>... then by this for <see cref="BrakeSteps"/> more steps.</summary>
    public const float StepBrake = 1.4f;
    public const int BrakeSteps = 3;
    public static readonly Color SeatOneIndicator = new(0f, 0.3f, 1f, 1f);
    public static readonly Color SeatTwoIndicator = new(1f, 0.3f, 0f, 1f);

    static readonly SkeletonOptions Options = new() { RawInput = true };

    // The seat input's aimDir is the raw stick vector here (length at most 0.25).
    public int stepCount;
    /// <summary>The tip's body.</summary>
    public RigidBody? body;
    public bool sideColour;
    public SpriteRenderer? indicatorSprite;
    public SoundSource? audioSource;
    public PointEffector? repelEffector;
    public CircleCollider? repelCollider;
    public float speed;
    public SceneObject? handPart;
    public Transform? targetMarker;
    public LineRenderer? whipLine;
    public int linePointCount;
    public SceneObject? trailObject;
    public int brakeSteps;

    // The line's points, filled anew every frame into the same array.
    Vector3[] linePoints = [];
    ParticleSystem? trail;
    bool nonFiniteLogged;

    protected override void Start()
    {
        body ??= GetComponent<RigidBody>();
        if (whipLine != null) linePointCount = whipLine.PositionCount;
        linePoints = new Vector3[linePointCount];
        trail = trailObject?.GetComponent<ParticleSystem>();
        if (repelEffector != null) repelEffector.ForceMagnitude = RepelForce;
        if (repelCollider != null) repelCollider.Radius = RepelRadius;
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        WeaponSkeleton.StartInput(ref input);
    }

    protected override void Step()
    {
        stepCount++;
        WeaponSkeleton.ReadInput(ref input, Options, keepLastAim: false);
        var handle = HandlePosition;
        var target = new Vector3(handle.X + TargetReach * input.aimDir.X, handle.Y + TargetReach * input.aimDir.Y, 0f);
        if (targetMarker != null) targetMarker.Position = target;
        if (body != null)
        {
            body.Constraints = RigidBodyConstraints.None;
            float dt = Time.fixedDeltaTime;
            body.AddForce(input.aimDir * (speed * dt));
            var pull = SpringForce(target, Transform.Position) * dt;
            if (float.IsFinite(pull.X) && float.IsFinite(pull.Y)) body.AddForce(pull);
            else LinkCheck.Missing(ref nonFiniteLogged, this, "the tip's pull is not a finite number");
        }
        ColourTrail();
        WeaponSkeleton.SetIndicator(indicatorSprite, sideColour ? SeatOneIndicator : SeatTwoIndicator);
        if (brakeSteps > 0)
        {
            brakeSteps--;
            if (body != null) body.Velocity /= StepBrake;
        }
    }

    protected override void LateFrame()
    {
        if (whipLine == null || linePoints.Length == 0) return;
        var tip = Transform.Position;
        var handle = new Vector3(HandlePosition, tip.Z);
        var mid = (tip + handle) * 0.5f;
        for (int i = 0; i < linePoints.Length; i++)
            linePoints[i] = i == 0 ? tip : i == linePoints.Length - 1 ? handle : mid;
        whipLine.SetPositions(linePoints);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Tags.weaponTag) || body == null) return;
        body.Velocity /= ContactBrake;
        brakeSteps = BrakeSteps;
    }

    /// <summary>The cubic spring on the tip at <paramref name="tip"/> toward <paramref name="target"/>: (T − P) × |T − P|² (per second).</summary>
    public static Vector2 SpringForce(Vector3 target, Vector3 tip)
    {
        var d = target - tip;
        var f = d * d.LengthSquared();
        return new Vector2(f.X, f.Y);
    }

    Vector2 HandlePosition => handPart != null ? handPart.Transform.Position2 : Transform.Position2;

    void ColourTrail()
    {
        if (trail != null) trail.ColorOverLifetime = WeaponSkeleton.ReadyColour(sideColour);
    }
}
