/*
 * Start looks up the camera object once and schedules a single tint; after that each Step shifts
 * the layer by the camera's movement since the last one, with the sign turned round.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A background layer that drifts against the camera's movement each physics step, optionally tinted like the sky's top.</summary>
public sealed class Parralax : Behaviour
{
    public const float TintDelay = 0.04f;

    public SceneObject? trackedObject;
    public LineRenderer? backgroundLine;
    public Vector2 cameraPos, lastCameraPos;
    public float parallaxFactor;
    public bool tintFromBackground;

    protected override void Start()
    {
        Invoke(ApplyBackgroundTint, TintDelay);
        trackedObject = SceneObject.Find(ObjectNames.CameraObjectName);
    }

    public void ApplyBackgroundTint()
    {
        if (!tintFromBackground || backgroundLine == null) return;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.Color = backgroundLine.StartColor;
    }

    protected override void Step()
    {
        if (trackedObject == null) return;
        lastCameraPos = cameraPos;
        cameraPos = trackedObject.Transform.Position2;
        // Old minus new position gives the opposite direction: a camera move of 2 to the right, at
        // factor 5 and a step of 0.02 s, shifts the layer 0.2 to the left.
        Transform.Position += new Vector3((lastCameraPos - cameraPos) * parallaxFactor * Time.fixedDeltaTime, 0f);
    }
}
