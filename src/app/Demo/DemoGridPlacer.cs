using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>Puts the world grid under its scroll view's viewport once the camera and window are known.</summary>
public sealed class DemoGridPlacer : Behaviour
{
    public ScrollView View = null!;

    protected internal override void Start()
    {
        var cam = Camera.Main!;
        var r = View.RectTransform.GetScreenRect();
        var top = cam.ScreenToWorld(new Vector2(r.Center.X, r.YMax));
        Transform.Position2 = top;
        View.WorldContent = SceneObject;
    }
}
