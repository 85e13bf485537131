using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Keeps the two seat figures near their places: one pushed out of its box drifts back about 5 % a frame.</summary>
public sealed class charManip : Behaviour
{
    const float WidthShare = 6.5f, HeightShare = 3f, Pull = 1.05f;

    public SceneObject? pulledFigureA, pulledFigureB;

    protected override void Frame()
    {
        Pull1(pulledFigureA);
        Pull1(pulledFigureB);
    }

    /// <summary>The box is measured in screen pixels against the figure's local position, as the menu was laid out.</summary>
    void Pull1(SceneObject? figure)
    {
        if (figure == null) return;
        var t = figure.Transform;
        if (MathF.Abs(t.LocalPosition.X) > Engine.ScreenWidth / WidthShare) t.LocalPosition /= Pull;
        if (MathF.Abs(t.LocalPosition.Y) > Engine.ScreenHeight / HeightShare) t.LocalPosition /= Pull;
    }
}
