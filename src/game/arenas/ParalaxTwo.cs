using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A background layer that follows the camera sideways each frame, never up or down.</summary>
public sealed class ParalaxTwo : Behaviour
{
    public SceneObject? trackedObject;
    public Vector2 cameraPos, lastCameraPos;
    public float parallaxFactor;

    protected override void Start() => trackedObject = SceneObject.Find(ObjectNames.CameraObjectName);

    protected override void Frame()
    {
        if (trackedObject == null) return;
        lastCameraPos = cameraPos;
        cameraPos = trackedObject.Transform.Position2;
        Transform.Position += new Vector3((cameraPos.X - lastCameraPos.X) * parallaxFactor * Time.deltaTime, 0f, 0f);
    }
}
