/*
 * Builds the demo scene entirely in code. Register stores Build under an index and a name; Build
 * makes the camera, then BuildWorld places the sprites, lines, particles and world text, and
 * BuildInterface lays out the canvas. The two halves meet in the grid: BuildGrid makes world
 * cells, and a DemoGridPlacer later fits them under a scroll view. Motion and reactions come from
 * the small behaviours attached here, whose public fields are set right after they are added and
 * read once they start or run.
 */
using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.App.Demo;

/// <summary>
/// A scene showing every renderer, widget and the stick pads, for looking at the drawing (`--scene demo`).
/// W A S D and the arrow keys press the two test pads; the mouse is a finger.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Scene indices are shared with the preview scenes, which register 91 to 94, so a new scene
    /// needs a number outside 90 to 94.
    /// </summary>
    public const int Index = 90;
    public const string Name = "demo";

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    /// <summary>
    /// Used for the fighters' outlines and for the numbers on the grid cells.
    /// </summary>
    static readonly Color Ink = Color.FromHex("1B2233");

    public static void Build()
    {
        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = 6f;
        cam.BackgroundColor = Color.FromHex("2A3350");

        BuildWorld();
        BuildInterface();
    }

    static void BuildWorld()
    {
        // Sky: one wide line whose two colours make a vertical gradient.
        var sky = new SceneObject("Sky").AddComponent<LineRenderer>();
        // The backdrop is layered by depth away from the camera at z -10: sky at 20, hills at 10,
        // ground shadow at 1, ground at 0.
        sky.Transform.Position = new Vector3(0f, 0f, 20f);
        // The line runs upwards, so its width of 30 spreads sideways and its start colour lies at
        // the bottom. Its ends pass the camera's size of 6 by half a unit.
        sky.SetPositions(new[] { new Vector3(0f, -6.5f, 0f), new Vector3(0f, 6.5f, 0f) });
        sky.Width = 30f;
        sky.StartColor = Color.FromHex("F4B58A");
        sky.EndColor = Color.FromHex("3B4C8C");

        // A far silhouette layer of hills.
        var hills = Sprite.Polygon(new(-16f, -2f), new(-11f, 0.8f), new(-7f, -0.6f), new(-2f, 1.6f), new(3f, -0.2f), new(8f, 1.2f), new(16f, -0.5f), new(16f, -4f), new(-16f, -4f));
        // The polygon's lowest points are at y -4, which the offset of -2.5 brings to -6.5, level
        // with the bottom of the sky.
        Put("Hills", hills, Color.FromHex("5A4E7A"), new Vector3(0f, -2.5f, 10f));

        // Ground block: shadow, body, lighter top edge.
        Put("Ground shadow", Sprite.RoundedRectangle(14.4f, 2.2f, 0.3f), new Color(0f, 0f, 0f, 0.25f), new Vector3(0.15f, -5.15f, 1f));
        Put("Ground", Sprite.RoundedRectangle(14f, 2f, 0.3f), Color.FromHex("3E7C4B"), new Vector3(0f, -5f, 0f));
        // A z of -0.1 brings the edge slightly nearer than the ground body at 0, so it is not
        // hidden behind it.
        Put("Ground edge", Sprite.RoundedRectangle(14f, 0.3f, 0.15f), Color.FromHex("7FCB6B"), new Vector3(0f, -4.1f, -0.1f));

        // One of each sprite shape.
        float y = 3.6f;
        Put("Rectangle", Sprite.Rectangle(1.2f, 0.9f), Color.FromHex("E85D5D"), new Vector3(-9.5f, y, 0f), rotation: 15f);
        Put("Rounded", Sprite.RoundedRectangle(1.4f, 1f, 0.3f), Color.FromHex("F2C14E"), new Vector3(-7.6f, y, 0f));
        Put("Circle", Sprite.Circle(1.1f), Color.FromHex("4EC9F2"), new Vector3(-5.8f, y, 0f));
        var ellipse = Put("Ellipse", Sprite.Circle(1f), Color.FromHex("9D7BF2"), new Vector3(-4.2f, y, 0f));
        // Stretches a round sprite to unequal width and height, which is how the ellipse is made.
        ellipse.Size = new Vector2(1.4f, 0.8f);
        Put("Capsule", Sprite.Capsule(1.6f, 0.6f), Color.FromHex("F27BB8"), new Vector3(-2.3f, y, 0f), rotation: -25f);
        var star = Star(0.7f, 0.32f);
        // Swing stays 0 on this DemoSpin, so the steady rate applies: 40 degrees a second is one
        // turn in 9 s.
        Put("Star", star, Color.FromHex("FFE066"), new Vector3(-0.5f, y, 0f)).SceneObject.AddComponent<DemoSpin>().DegreesPerSecond = 40f;
        var tex = Checker();
        Put("Texture", Sprite.FromTexture(tex, 16f), Color.white, new Vector3(1.4f, y, 0f));
        var flipped = Put("Texture flipped", Sprite.FromTexture(tex, 16f), Color.white, new Vector3(3f, y, 0f));
        // Both sprites share one texture. Its red corner is painted at the bottom left, so a
        // working flip shows it at the bottom right.
        flipped.FlipX = true;
        Put("Arrow", Sprite.Polygon(new(-0.6f, -0.2f), new(0.2f, -0.2f), new(0.2f, -0.45f), new(0.7f, 0f), new(0.2f, 0.45f), new(0.2f, 0.2f), new(-0.6f, 0.2f)), Color.white, new Vector3(-1.2f, 1.9f, 0f));
        var arrowFlip = Put("Arrow flipped", Sprite.Polygon(new(-0.6f, -0.2f), new(0.2f, -0.2f), new(0.2f, -0.45f), new(0.7f, 0f), new(0.2f, 0.45f), new(0.2f, 0.2f), new(-0.6f, 0.2f)), Color.FromHex("CCCCCC"), new Vector3(0.4f, 1.9f, 0f));
        arrowFlip.FlipX = true;

        Fighter(new Vector2(-6.5f, -2.2f), Color.FromHex("4E8CF2"), Color.FromHex("F2D0A4"));
        // The parts are children of the root, so a scale of -1 in x mirrors the whole pose: the
        // right arm, 0.4 to the right of the root, lands at x -2.5 - 0.4 = -2.9.
        Fighter(new Vector2(-2.5f, -2.2f), Color.FromHex("E85D5D"), Color.FromHex("F2D0A4")).Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        // A line with a colour gradient and round ends.
        var zig = new SceneObject("Zigzag").AddComponent<LineRenderer>();
        zig.SetPositions(new[] { new Vector3(-10f, 0.6f, 0f), new Vector3(-9f, 1.6f, 0f), new Vector3(-8f, 0.6f, 0f), new Vector3(-7f, 1.6f, 0f), new Vector3(-6f, 0.6f, 0f) });
        zig.StartWidth = 0.25f;
        zig.EndWidth = 0.08f;
        zig.StartColor = Color.FromHex("FFE066");
        zig.EndColor = Color.FromHex("E85D5D");
        zig.RoundEnds = true;

        // An orb with a trail.
        var orb = Put("Orb", Sprite.Circle(0.35f), Color.FromHex("FFFFFF"), new Vector3(-3.5f, 1.2f, -1f));
        var orbit = orb.SceneObject.AddComponent<DemoOrbit>();
        // DemoOrbit overwrites the position each frame, so the orb's place has to be repeated here
        // or it would circle the world origin. With the default radius of 1.5 it moves over x -5
        // to -2 and y 0.45 to 1.95.
        orbit.Centre = new Vector2(-3.5f, 1.2f);
        var trail = orb.SceneObject.AddComponent<TrailRenderer>();
        trail.StartColor = Color.FromHex("7FDBFF");
        // Keeps the start colour's red, green and blue and drops only alpha, so the trail fades
        // without changing hue.
        trail.EndColor = Color.FromHex("7FDBFF").WithAlpha(0f);
        trail.StartWidth = 0.3f;
        trail.Time = 0.5f;

        // Sparks and smoke.
        var sparks = new SceneObject("Sparks");
        sparks.Transform.Position = new Vector3(2.7f, -3.9f, -1f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Look = ParticleLook.Streak;
        ps.StartColor = Color.FromHex("FFD166");
        ps.ColorOverLifetime = new ColorGradient(Color.white, new Color(1f, 0.4f, 0.2f, 0f));
        ps.StartSpeed = new ValueRange(4f, 8f);
        ps.StartSize = new ValueRange(0.06f, 0.12f);
        ps.StartLifetime = new ValueRange(0.4f, 0.9f);
        ps.SpreadAngle = 70f;
        ps.GravityModifier = 1f;
        // At 40 a second and lifetimes of 0.4 to 0.9 s, the steady stream holds roughly 16 to 36
        // sparks; the burst of 30 starts it within that range.
        ps.RateOverTime = 40f;
        ps.Bursts = new[] { new ParticleBurst(0f, 30) };

        var smoke = new SceneObject("Smoke");
        smoke.Transform.Position = new Vector3(3.6f, -3.9f, -1f);
        var sm = smoke.AddComponent<ParticleSystem>();
        sm.StartColor = Color.FromHex("DDDDDD").WithAlpha(0.6f);
        sm.ColorOverLifetime = new ColorGradient(Color.white, Color.white.WithAlpha(0f));
        sm.StartSpeed = new ValueRange(0.5f, 1.2f);
        sm.StartSize = new ValueRange(0.3f, 0.5f);
        sm.EndSize = 2.5f;
        sm.StartLifetime = new ValueRange(1.2f, 2f);
        sm.SpreadAngle = 40f;
        // The same sum for smoke, 6 a second for 1.2 to 2 s, gives about 7 to 12 puffs, and the
        // burst of 8 again starts inside it.
        sm.RateOverTime = 6f;
        sm.Bursts = new[] { new ParticleBurst(0f, 8) };

        // Text in the world, turning a little.
        var label = new SceneObject("World label");
        label.Transform.Position = new Vector3(-4.5f, -0.6f, -1f);
        var tm = label.AddComponent<TextMesh>();
        tm.Text = "World text 3:1";
        tm.FontSize = 10f;
        tm.CharacterSize = 0.06f;
        tm.Color = Color.white;
        // A Swing above 0 makes DemoSpin ignore its turning rate: the label rocks 8 degrees to
        // either side, one full swing in about 3.1 s.
        label.AddComponent<DemoSpin>().Swing = 8f;
    }

    /// <summary>
    /// Assembles a still figure from sprites parented to one root, with positions relative to that
    /// root, and returns the root so the caller can move or mirror the whole.
    /// </summary>
    static SceneObject Fighter(Vector2 at, Color body, Color skin)
    {
        var root = new SceneObject("Fighter");
        root.Transform.Position = new Vector3(at.X, at.Y, -0.5f);
        var limb = Sprite.Capsule(0.26f, 0.9f);
        // The outline capsule is 0.1 larger than the limb in both measures, which leaves a rim of
        // 0.05 on each side. The arms, thighs and shins share these two sprites.
        var outline = Sprite.Capsule(0.36f, 1.0f);
        void Part(string name, Sprite s, Sprite o, Color c, Vector2 p, float rot, int order)
        {
            // Part orders run from 1 to 5, so outlines get -19 to -15 and lie behind every part,
            // giving one rim around the whole figure and no lines across it. A part with order 21
            // or more would bring its outline up among the bodies.
            Put(name + " outline", o, Ink, new Vector3(p.X, p.Y, 0f), root, order - 20, rot);
            Put(name, s, c, new Vector3(p.X, p.Y, 0f), root, order, rot);
        }
        // Left limbs have order 1, behind the chest at 2, and a scaled-down colour; right limbs
        // have 3 or 4 and lie in front.
        Part("Thigh L", limb, outline, body * 0.8f, new Vector2(-0.18f, -0.55f), 12f, 1);
        Part("Shin L", limb, outline, body * 0.8f, new Vector2(-0.32f, -1.35f), -5f, 1);
        Part("Thigh R", limb, outline, body, new Vector2(0.18f, -0.55f), -20f, 3);
        Part("Shin R", limb, outline, body, new Vector2(0.42f, -1.3f), 10f, 3);
        Part("Chest", Sprite.Capsule(0.5f, 1.3f), Sprite.Capsule(0.6f, 1.4f), body, new Vector2(0f, 0.35f), 0f, 2);
        Part("Arm L", limb, outline, skin * 0.85f, new Vector2(-0.3f, 0.45f), 35f, 1);
        Part("Arm R", limb, outline, skin, new Vector2(0.4f, 0.5f), -60f, 4);
        Part("Head", Sprite.Circle(0.62f), Sprite.Circle(0.72f), skin, new Vector2(0f, 1.35f), 0f, 5);
        return root;
    }

    static Sprite Star(float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones on the inner. For Star(0.7, 0.32), point 0 is (0, 0.7) and point 1, at 126
            // degrees, is about (-0.19, 0.26).
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return Sprite.Polygon(pts);
    }

    static Texture Checker()
    {
        var t = new Texture(16, 16) { Filter = FilterMode.Point };
        // Integer division by 4 groups pixels into 4 by 4 squares: pixel (5, 2) gives 1 + 0, an
        // odd sum, and so the blue colour.
        for (int x = 0; x < 16; x++)
            for (int y = 0; y < 16; y++)
                t.SetPixel(x, y, ((x / 4) + (y / 4)) % 2 == 0 ? Color.FromHex("FFFFFF") : Color.FromHex("2E86DE"));
        // A red corner marks pixel (0, 0): the bottom left.
        for (int x = 0; x < 4; x++) for (int y = 0; y < 4; y++) t.SetPixel(x, y, Color.FromHex("E74C3C"));
        // Comes after the last SetPixel, since the red corner is painted over a finished white
        // square; further painting belongs above it.
        t.Apply();
        return t;
    }

    // ------------------------------------------------------------ interface

    static SceneObject Ui(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        // Passing the same anchor twice pins the element to a point, so its size stays fixed when
        // the parent's changes. An omitted pivot means the centre.
        RectTransform.Of(o).Place(anchor, anchor, pivot ?? new Vector2(0.5f), position, size);
        return o;
    }

    static void BuildInterface()
    {
        var canvasObj = new SceneObject("Canvas");
        canvasObj.AddComponent<Canvas>();

        var title = Ui("Title", canvasObj, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1200f, 100f));
        var tt = title.AddComponent<Text>();
        tt.Content = "RAGBRAWL  drawing check";
        tt.FontSize = 72f;

        // The widget panel on the right.
        var panel = Ui("Panel", canvasObj, new Vector2(1f, 1f), new Vector2(-30f, -110f), new Vector2(600f, 700f), new Vector2(1f, 1f));
        // The panel's anchor and pivot are both its top right corner, so the offset of (-30, -110)
        // is the margin to the canvas's right and top edges.
        var pi = panel.AddComponent<Image>();
        pi.Shape = SpriteShape.RoundedRectangle;
        pi.CornerRadius = 36f;
        pi.Color = new Color(0.08f, 0.1f, 0.16f, 0.82f);

        var head = Label(Ui("Panel title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(560f, 70f)), "Widgets", 50f);
        _ = head;

        var buttonObj = Ui("Button", panel, new Vector2(0.5f, 1f), new Vector2(0f, -140f), new Vector2(520f, 90f));
        var button = buttonObj.AddComponent<Button>();
        button.Color = Color.FromHex("3FB36B");
        Label(buttonObj, "PLAY A HIT", 44f);

        var sliderObj = Ui("Slider", panel, new Vector2(0.5f, 1f), new Vector2(0f, -235f), new Vector2(520f, 56f));
        var slider = sliderObj.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.6f);

        var barObj = Ui("Scrollbar", panel, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(520f, 36f));
        var bar = barObj.AddComponent<Scrollbar>();
        // Five stops spread evenly over 0 to 1 are 0.25 apart, so the value set next is the second
        // stop.
        bar.NumberOfSteps = 5;
        bar.SetValueWithoutNotify(0.25f);

        var ddObj = Ui("Dropdown", panel, new Vector2(0.5f, 1f), new Vector2(0f, -375f), new Vector2(520f, 76f));
        var dd = ddObj.AddComponent<Dropdown>();
        // The order matters: DemoPanel plays the explosion for index 2 and the whoosh for the
        // others, so "Explosion" has to stay third.
        dd.AddOptions(new[] { "Whoosh", "Clash", "Explosion", "Fourth option", "Fifth option", "Sixth option", "Seventh option", "Eighth option" });

        var fillBack = Ui("Fill back", panel, new Vector2(0.5f, 1f), new Vector2(0f, -450f), new Vector2(520f, 36f));
        var fb = fillBack.AddComponent<Image>();
        fb.Shape = SpriteShape.RoundedRectangle;
        fb.CornerRadius = 20f;
        fb.Color = new Color(0f, 0f, 0f, 0.4f);
        var fillObj = new SceneObject("Fill", fillBack);
        // Covers the whole back plate, so the fill amount DemoPanel animates is a share of the
        // plate's full width or height.
        RectTransform.Of(fillObj).Stretch();
        var fill = fillObj.AddComponent<Image>();
        fill.Shape = SpriteShape.RoundedRectangle;
        fill.CornerRadius = 20f;
        fill.Color = Color.FromHex("F2C14E");

        // The readout's centre is 522 below the panel's top and it is 80 high, so it ends at 562.
        // The list view, anchored to the bottom, begins at 700 - 130 = 570, which leaves a gap of
        // 8.
        var readoutObj = Ui("Readout", panel, new Vector2(0.5f, 1f), new Vector2(0f, -522f), new Vector2(560f, 80f));
        var readout = Label(readoutObj, "", 34f);

        // A scrolling list of interface items.
        var view = Ui("List view", panel, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(560f, 110f), new Vector2(0.5f, 0f));
        var sv = view.AddComponent<ScrollView>();
        sv.Color = new Color(1f, 1f, 1f, 0.08f);
        var content = Ui("List content", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(560f, 8 * 56f), new Vector2(0.5f, 1f));
        for (int i = 0; i < 8; i++)
        {
            // Rows are 56 apart and 50 high, so row 0 is centred at -28 and row 7 at -420, ending
            // at -445 inside the content's 8 * 56 = 448. The row count and pitch must match that
            // height.
            var row = Ui($"Row {i}", content, new Vector2(0.5f, 1f), new Vector2(0f, -28f - i * 56f), new Vector2(540f, 50f));
            var ri = row.AddComponent<Image>();
            ri.Shape = SpriteShape.RoundedRectangle;
            ri.CornerRadius = 12f;
            ri.Color = i % 2 == 0 ? Color.FromHex("34405E") : Color.FromHex("2A3350");
            Label(row, $"List item {i + 1}", 30f).Shadow = false;
        }
        sv.Content = RectTransform.Of(content);

        // A second scroll view that holds world objects: a grid of cells clipped to its viewport.
        var gridView = Ui("Grid view", canvasObj, new Vector2(0.5f, 0f), new Vector2(40f, 30f), new Vector2(360f, 300f), new Vector2(0.5f, 0f));
        var gv = gridView.AddComponent<ScrollView>();
        gv.Color = new Color(0f, 0f, 0f, 0.3f);
        // Has no canvas parent, because its cells are world sprites and not interface elements.
        var grid = new SceneObject("Grid");
        var gridTitle = Ui("Grid title", canvasObj, new Vector2(0.5f, 0f), new Vector2(40f, 360f), new Vector2(420f, 50f));
        Label(gridTitle, "world cells, scrolled", 30f);
        BuildGrid(grid);
        gv.WorldContentHeight = 6f;
        var placer = grid.AddComponent<DemoGridPlacer>();
        // Must be set before the placer's Start, which moves the grid to the view's top centre and
        // then hands it over as the view's world content.
        placer.View = gv;

        // The two test stick pads.
        var touches = Label(Ui("Touches", canvasObj, new Vector2(0.5f, 1f), new Vector2(-200f, -140f), new Vector2(700f, 50f)), "", 30f);
        // Anchor and pivot are the same corner, so the offsets are margins from the screen's
        // edges; the second pad mirrors the first with -50.
        Pad(canvasObj, 0, new Vector2(0f, 0f), new Vector2(50f, 40f), new Vector2(0f, 0f), "W A S D");
        Pad(canvasObj, 1, new Vector2(1f, 0f), new Vector2(-50f, 40f), new Vector2(1f, 0f), "arrows");

        var sounds = canvasObj.AddComponent<SoundSource>();
        // The slider writes this source's volume, so the one-shot effects use the separate source
        // above.
        var music = new SceneObject("Music").AddComponent<SoundSource>();
        var demo = canvasObj.AddComponent<DemoPanel>();
        demo.Slider = slider;
        demo.Scrollbar = bar;
        demo.Dropdown = dd;
        demo.Button = button;
        demo.Readout = readout;
        demo.Touches = touches;
        demo.Fill = fill;
        demo.Sounds = sounds;
        demo.Music = music;
        demo.Click = DemoSounds.Click();
        demo.Hit = DemoSounds.Hit();
        demo.Whoosh = DemoSounds.Whoosh();
        demo.Boom = DemoSounds.Explosion();
        demo.Loop = DemoSounds.MusicLoop();
    }

    static void BuildGrid(SceneObject grid)
    {
        var cell = Sprite.RoundedRectangle(0.9f, 0.9f, 0.18f);
        for (int i = 0; i < 18; i++)
        {
            int cx = i % 3, cy = i / 3;
            // Cells fill three columns centred on x 0 and rows going down, so the grid's origin is
            // its top centre: cell 7 is column 1, row 2, at (0, -2.65). The divisor 17 is the last
            // index, which takes the colour blend exactly to its end.
            var c = Put($"Cell {i}", cell, Color.Lerp(Color.FromHex("4EC9F2"), Color.FromHex("F27BB8"), i / 17f), new Vector3(-1.05f + cx * 1.05f, -0.55f - cy * 1.05f, -2f), grid, 10);
            var num = new SceneObject("Number", c.SceneObject);
            var tm = num.AddComponent<TextMesh>();
            tm.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            tm.CharacterSize = 0.045f;
            // One above the cells' order of 10, or the number could vanish behind its cell.
            tm.SortingOrder = 11;
            tm.Color = Ink;
        }
    }

    static void Pad(SceneObject canvas, int stick, Vector2 anchor, Vector2 pos, Vector2 pivot, string keys)
    {
        var pad = Ui($"Stick pad {stick}", canvas, anchor, pos, new Vector2(200f, 200f), pivot);
        var img = pad.AddComponent<Image>();
        img.Shape = SpriteShape.Circle;
        // DemoStickPad puts this same alpha of 0.35 back on release, so change both together.
        img.Color = new Color(1f, 1f, 1f, 0.35f);
        var knob = Ui("Knob", pad, new Vector2(0.5f), Vector2.Zero, new Vector2(84f, 84f));
        var ki = knob.AddComponent<Image>();
        ki.Shape = SpriteShape.Circle;
        ki.Color = new Color(1f, 1f, 1f, 0.9f);
        // Lets presses on the knob reach the pad's image, whose object carries the pointer
        // handlers.
        ki.RaycastTarget = false;
        var lab = Label(Ui("Pad label", pad, new Vector2(0.5f, 1f), new Vector2(0f, 30f), new Vector2(300f, 40f)), keys, 30f);
        lab.RaycastTarget = false;
        var sp = pad.AddComponent<DemoStickPad>();
        sp.Stick = stick;
        sp.Knob = RectTransform.Of(knob);
        sp.Pad = img;
        sp.Label = lab;
        sp.Keys = keys;
    }
}
