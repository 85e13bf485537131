/*
 * Moves and zooms a test camera and checks how three kinds of background layer answer in position,
 * scale and colour. Scene builds the camera and the sky line inside each rig's callback and keeps
 * them in static fields for the test to change. Each scene test first runs one step, so that the
 * layer has taken its starting state, then moves the camera, steps again and compares with the
 * position noted in between.
 */
using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Arenas;

/// <summary>The background layers against a camera the test moves: follow and drift rates, zoom scale and tint.</summary>
public class ParallaxTests
{
    /// <summary>
    /// These are shared by the whole class and replaced by each Scene call. That works because
    /// xUnit runs the tests of one class one after another.
    /// </summary>
    static Camera cam = null!;
    static LineRenderer sky = null!;

    static void Scene()
    {
        var c = new SceneObject(ObjectNames.CameraObjectName);
        cam = c.AddComponent<Camera>();
        cam.OrthographicSize = 10f;
        var s = new SceneObject(ObjectNames.BackgroundLineName);
        sky = s.AddComponent<LineRenderer>();
        sky.StartColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        sky.EndColor = new Color(0.6f, 0.8f, 1f, 1f);
    }

    /// <summary>
    /// The scale is 1 + 0.2 × (size / 10 − 1): 20 gives 1.2, 5 gives 0.9, and an unchanged zoom
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 1.2f)]
    [InlineData(5f, 0.9f)]
    [InlineData(10f, 1f)]
    public void A_following_layer_scales_with_a_fifth_of_the_zoom_change(float size, float scale)
        => Assert.Equal(scale, ParralaxTree.ZoomScale(size, 10f, 0.2f), 4);

    [Fact]
    public void A_following_layer_follows_the_camera_by_its_share_scales_with_zoom_and_takes_the_sky_s_average_tint()
    {
        ParralaxTree layer = null!;
        SpriteRenderer child = null!;
        using var rig = new PropRig(() =>
        {
            Scene();
            layer = new SceneObject("Layer").AddComponent<ParralaxTree>();
            layer.parallaxFactor = 0.5f;
            layer.tintFromBackground = true;
            layer.colourDivisor = 2f;
            child = new SceneObject("Tree", layer.SceneObject).AddComponent<SpriteRenderer>();
        });
        rig.Steps(1);
        var start = layer.Transform.Position2;
        cam.Transform.Position += new Vector3(4f, 2f, 0f);
        cam.OrthographicSize = 20f;
        rig.Steps(1);
        // Half of the camera's move of (4, 2).
        Assert.Equal(start + new Vector2(2f, 1f), layer.Transform.Position2);
        Assert.Equal(1.2f, layer.Transform.LocalScale.X, 4);
        // Each channel is the sum of the sky's two colours over the divisor 2, for red (0.2 + 0.6)
        // / 2 = 0.4.
        Assert.Equal(new Color(0.4f, 0.6f, 0.8f, 1f), child.Color);
    }

    [Fact]
    public void A_sliding_layer_never_moves_up_or_down()
    {
        ParalaxTwo layer = null!;
        using var rig = new PropRig(() =>
        {
            Scene();
            layer = new SceneObject("Layer").AddComponent<ParalaxTwo>();
            layer.parallaxFactor = 10f;
        });
        rig.Steps(1);
        var start = layer.Transform.Position2;
        cam.Transform.Position += new Vector3(3f, 5f, 0f);
        rig.Steps(1);
        // The camera also rose by 5, yet y must match exactly, with no tolerance.
        Assert.Equal(start.Y, layer.Transform.Position.Y);
        // The slide is camera move × factor × step time: 3 × 10 × 0.02 = 0.6.
        Assert.Equal(start.X + 3f * 10f * 0.02f, layer.Transform.Position.X, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drifting_layer_moves_against_the_camera_and_takes_the_sky_top_colour_after_0_04_s_only_when_asked(bool tint)
    {
        Parralax layer = null!;
        SpriteRenderer look = null!;
        var own = new Color(0.9f, 0.1f, 0.1f, 1f);
        using var rig = new PropRig(() =>
        {
            Scene();
            var o = new SceneObject("Haze");
            look = o.AddComponent<SpriteRenderer>();
            look.Color = own;
            layer = o.AddComponent<Parralax>();
            layer.parallaxFactor = 5f;
            layer.tintFromBackground = tint;
            layer.backgroundLine = sky;
        });
        rig.Steps(1);
        // Only 0.02 s have passed, so even the tinted layer still has its own colour.
        Assert.Equal(own, look.Color);
        var start = layer.Transform.Position2;
        cam.Transform.Position += new Vector3(2f, 0f, 0f);
        // The camera moved once, so only one of these two steps shifts the layer, by 2 × 5 × 0.02
        // = 0.2 to the left. The second step is there to carry the time past 0.04 s.
        rig.Steps(2);
        Assert.Equal(start.X - 2f * 5f * 0.02f, layer.Transform.Position.X, 4);
        Assert.Equal(tint ? sky.StartColor : own, look.Color);
    }
}
