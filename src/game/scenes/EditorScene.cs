using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the map editor scene.</summary>
public static class EditorScene
{
    public static void Build()
    {
        var cam = new SceneObject(ObjectNames.MainCameraObjectName) { Tag = Camera.MainTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 5f;
        BackToMenuButton.Add();
    }
}
