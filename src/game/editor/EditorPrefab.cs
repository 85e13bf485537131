/*
 * Assembles the level editor in code and returns one EditorManag whose fields point at the pieces
 * it works on. Build makes the manager first, then calls the part builders in an order that
 * matters: BuildCamera fills editCamera, viewCamera and followCamera, which the grid and fighter
 * steps read, and the touch sticks must exist before the fighter and interface take them.
 * BuildInterface wires clicks to EditorManag methods and ends by listing which objects belong to
 * editing and which to test play. The helpers below it create and place single elements.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the editor scene's objects: the camera with its sky, canvas space, cursor and follow, the grid, the
/// selection box and pivot marker, the parked test fighter with its sticks, and the screen interface (tools, tile
/// panel, map bar and list, zoom, test button, delete confirmation, status line).
/// </summary>
public static class EditorPrefab
{
    public const float StartZoom = 15f;
    public const float ZoomButtonStep = 5f;
    public static readonly Vector2 FighterFeet = new(0f, 0.5f);
    /// <summary>
    /// SkyZ is measured from the camera and BoxZ in the world; CanvasZ is a positive distance that
    /// BuildCamera negates, so the cursor canvas ends up at world z -5.
    /// </summary>
    const float SkyZ = 60f, CanvasZ = 5f, BoxZ = -3f;

    static readonly Color SkyTop = Color.FromHex("3B4C8C"), SkyBottom = Color.FromHex("F4B58A");
    /// <summary>
    /// Ink also acts as a switch: Label gives text a shadow unless its colour equals Ink.
    /// </summary>
    static readonly Color Card = Color.white, Ink = Color.FromHex("1B2233");
    static readonly Color Panel = Color.FromHex("1B2233").WithAlpha(0.9f), PanelEdge = Color.FromHex("4E8CF2");
    static readonly Color MapButton = Color.FromHex("4E8CF2"), Danger = Color.FromHex("D9534F"), Go = Color.FromHex("3FB36B");
    static readonly Color Slate = Color.FromHex("6B7390"), Gold = Color.FromHex("FFD166");

    /// <summary>
    /// The position in this array is the tool number passed to SetObject: 0 MOVE, 1 TURN, 2 DELETE,
    /// 3 BOX. Reordering the names changes what each button selects.
    /// </summary>
    static readonly string[] ToolNames = ["MOVE", "TURN", "DELETE", "BOX"];

    /// <summary>
    /// Each call creates a fresh set of objects, the GameManager included, so call it once per
    /// scene.
    /// </summary>
    public static EditorManag Build()
    {
        new SceneObject(ObjectNames.GameManagerObjectName).AddComponent<GameManager>();
        var manager = new SceneObject("Editor Manager");
        var editor = manager.AddComponent<EditorManag>();
        editor.saveManager = manager.AddComponent<SaveManager>();
        editor.levelInput = manager.AddComponent<LevelInputTest>();
        editor.tileTemplates = TileCatalogue.Templates();
        // Both components take the result of a single Templates call, so a tile index means the
        // same template in the editor and in the level input.
        editor.levelInput.tileTemplates = editor.tileTemplates;
        editor.audioSource = manager.AddComponent<SoundSource>();
        EditorSounds.Give(editor);

        BuildCamera(editor);
        var grid = BuildGrid(editor);
        BuildMarks(editor);
        var sticks = TouchSticksPrefab.Build();
        BuildFighter(editor, sticks);
        BuildInterface(editor, grid, sticks);
        return editor;
    }

    /// <summary>
    /// Runs before the other part builders, because it sets the camera fields they read. The follow
    /// component gets its camera here but no target until BuildFighter.
    /// </summary>
    static void BuildCamera(EditorManag editor)
    {
        var o = new SceneObject(ObjectNames.CameraObjectName) { Tag = Camera.MainTag };
        o.Transform.Position = EditorManag.CameraHome;
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = StartZoom;
        camera.BackgroundColor = SkyTop;
        o.AddComponent<SoundSource>();
        editor.viewCamera = o.Transform;
        editor.editCamera = camera;
        var follow = o.AddComponent<camMapEdi>();
        follow.viewCamera = camera;
        editor.followCamera = follow;

        // The sky travels with the camera and covers the widest zoom.
        var sky = new SceneObject("Editor Sky", o).AddComponent<LineRenderer>();
        sky.Transform.LocalPosition = new Vector3(0f, 0f, SkyZ);
        sky.UseWorldSpace = false;
        // The first point is the top, so StartColor lands there. The strip is 2 x MaxZoom + 10
        // tall and 4 x MaxZoom wide; with orthographic size as half the view height, that fills
        // views up to twice as wide as they are high.
        sky.SetPositions([new Vector3(0f, EditorManag.MaxZoom + 5f, 0f), new Vector3(0f, -EditorManag.MaxZoom - 5f, 0f)]);
        sky.Width = EditorManag.MaxZoom * 4f;
        sky.StartColor = SkyTop;
        sky.EndColor = SkyBottom;

        var space = new SceneObject("Cursor Canvas", o);
        // Cancels the camera's own depth: with the camera at z = H, the child sits at H + (-H - 5)
        // = -5 in the world. It still moves with the camera in x and y.
        space.Transform.LocalPosition = new Vector3(0f, 0f, -EditorManag.CameraHome.Z - CanvasZ);
        editor.cursorCanvas = space.Transform;
        var cursor = new SceneObject("Cursor", space);
        Paint(cursor, Sprite.Circle(46f), Color.white.WithAlpha(0.35f), 0f);
        // The camera looks toward +z, so a smaller z is nearer to it. The steps of 0.01 keep the
        // smaller discs in front of the larger ones instead of at equal depth.
        Paint(cursor, Sprite.Circle(30f), Ink.WithAlpha(0.35f), -0.01f);
        Paint(cursor, Sprite.Circle(10f), Gold, -0.02f);
        editor.cursor = cursor.Transform;
        var pivot = new SceneObject("Pivot Marker", space);
        Paint(pivot, Sprite.Circle(34f), Gold.WithAlpha(0.8f), 0f);
        Paint(pivot, Sprite.Rectangle(60f, 6f), Ink, -0.01f);
        Paint(pivot, Sprite.Rectangle(6f, 60f), Ink, -0.01f);
        pivot.SetActive(false);
        editor.pivotMarker = pivot.Transform;
    }

    /// <summary>
    /// The camera reference has to be set before grid.Build runs. The object is returned so
    /// BuildInterface can list it among the things shown only while editing.
    /// </summary>
    static SceneObject BuildGrid(EditorManag editor)
    {
        var o = new SceneObject("Editor Grid");
        var grid = o.AddComponent<EditorGrid>();
        grid.viewCamera = editor.editCamera;
        grid.Build();
        return o;
    }

    static void BuildMarks(EditorManag editor)
    {
        var box = new SceneObject("Select Box");
        box.Transform.Position = new Vector3(0f, 0f, BoxZ);
        // A one-by-one square makes the transform's scale equal to the box's size: a scale of (4,
        // 2) covers 4 by 2 units.
        Paint(box, Sprite.Rectangle(1f, 1f), PanelEdge.WithAlpha(0.25f), 0f);
        box.SetActive(false);
        editor.selectBox = box.Transform;
    }

    static void BuildFighter(EditorManag editor, TouchSticks sticks)
    {
        var fighter = FighterPrefab.Build(false, FighterFeet, regroupAnchor: editor.viewCamera);
        var at = fighter.Root.Transform.Position;
        // Only the depth changes; x and y stay where FighterPrefab put them.
        fighter.Root.Transform.Position = new Vector3(at.X, at.Y, MatchScene.FighterZ);
        fighter.Controller.leftStick = sticks.Left;
        fighter.Controller.rightStick = sticks.Right;
        editor.testBodies = fighter.Parts;
        foreach (var b in fighter.Parts)
        {
            // Parks the body: a kinematic body ignores gravity and forces, so the fighter does not
            // collapse while the map is being edited.
            b.BodyType = RigidBodyType.Kinematic;
            b.Drag = EditorManag.ParkedDrag;
            EditorManag.Steer(b, on: false);
        }
        var feet = new List<Pied>();
        // A foot belongs to this fighter if it names the controller directly or has it among its
        // parents, so one whose controller field is still unset is found too. Inactive feet are
        // included.
        foreach (var p in SceneObject.FindObjectsOfType<Pied>(includeInactive: true))
            if (p.controller == fighter.Controller || p.SceneObject.GetComponentInParent<PlayerDirection>() == fighter.Controller) feet.Add(p);
        editor.feet = [.. feet];
        // Follows the core body if there is one, otherwise the root. Because of the null check,
        // running this before BuildCamera would leave the camera without a target and raise no
        // error.
        if (editor.followCamera != null) editor.followCamera.followTarget = fighter.Controller.coreBody?.Transform ?? fighter.Root.Transform;
    }

    // ---- the screen interface ----

    static void BuildInterface(EditorManag editor, SceneObject grid, TouchSticks sticks)
    {
        var canvasObj = new SceneObject("Editor Canvas");
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.SortingOrder = 5;
        editor.canvasRect = canvas;

        var topLeft = new Vector2(0f, 1f);
        var tools = Group(canvasObj, "Tool Bar");
        // Button is itself an Image, so these entries are the buttons, and recolouring one changes
        // its background. The array runs parallel to ToolNames.
        editor.toolButtonImages = new Image[ToolNames.Length];
        for (int i = 0; i < ToolNames.Length; i++)
        {
            // The click handler needs its own copy: a for loop has one shared variable, so
            // capturing i would make all four buttons call SetObject(4).
            int tool = i;
            var b = Button(tools, ToolNames[i], topLeft, new Vector2(115f + i * 170f, -85f), new Vector2(155f, 110f), Card, () => editor.SetObject(tool), ToolNames[i], 34f, Ink);
            editor.toolButtonImages[i] = b.GetComponent<Button>()!;
        }

        // The tile panel opener shows the chosen tile.
        var opener = Button(canvasObj, "Tile Panel Opener", topLeft, new Vector2(850f, -85f), new Vector2(250f, 110f), Gold, editor.afficheTile, null, 0f, Ink);
        Label(opener, "Opener Text", "TILES", 34f, Ink, new Vector2(-38f, 0f), 150f);
        editor.tilePanelOpener = opener;
        var rows = TileCatalogue.Rows;
        editor.tilePreviews = new SceneObject[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var preview = Swatch(opener, "Preview " + rows[i].Name, rows[i], new Vector2(75f, 0f), 62f);
            // Only the first tile's preview starts visible. The previews share one spot on the
            // opener, so exactly one should be active at a time.
            preview.SetActive(i == 0);
            editor.tilePreviews[i] = preview;
        }

        // With the pivot at the top left, the offset places that corner instead of the centre: the
        // panel spans x 30 to 810 and y -165 to -925, just below the tool bar.
        var panel = Box(canvasObj, "Tile Panel", topLeft, new Vector2(30f, -165f), new Vector2(780f, 760f), Panel, new Vector2(0f, 1f));
        Label(panel, "Tile Panel Title", "CHOOSE A TILE", 36f, Color.white, new Vector2(0f, 335f), 700f);
        editor.tileButtonImages = new Image[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            int index = i;
            // Three columns, filled row by row: i = 4 is column 1, row 1, at (0, 70). Four rows
            // fit; a thirteenth tile would be centred at y = -380, right on the panel's bottom
            // edge.
            var at = new Vector2(-255f + (i % 3) * 255f, 220f - (i / 3) * 150f);
            var b = Button(panel, "Tile " + rows[i].Name, new Vector2(0.5f), at, new Vector2(235f, 135f), Card, () => editor.ChooseTile(index), null, 0f, Ink);
            Swatch(b, "Swatch", rows[i], new Vector2(0f, 18f), 54f);
            Label(b, "Name", rows[i].Name.ToUpperInvariant(), 22f, Ink, new Vector2(0f, -42f), 225f);
            editor.tileButtonImages[i] = b.GetComponent<Button>()!;
        }
        panel.SetActive(false);
        editor.tilePanel = panel;

        var topRight = new Vector2(1f, 1f);
        var maps = Group(canvasObj, "Map Bar");
        // Offsets from the right edge are negative. The four map buttons are 165 apart and 150
        // wide, leaving gaps of 15.
        Button(maps, "New Map", topRight, new Vector2(-880f, -85f), new Vector2(150f, 110f), MapButton, () => editor.CreateNewMap(false), "NEW", 32f);
        Button(maps, "Save Map", topRight, new Vector2(-715f, -85f), new Vector2(150f, 110f), MapButton, editor.SaveMap, "SAVE", 32f);
        Button(maps, "Load Map", topRight, new Vector2(-550f, -85f), new Vector2(150f, 110f), MapButton, editor.LoadMap, "LOAD", 32f);
        Button(maps, "Delete Map", topRight, new Vector2(-385f, -85f), new Vector2(150f, 110f), Danger, editor.ShowDeleteMapScreen, "DELETE", 28f);
        var name = Box(maps, "Map Name", topRight, new Vector2(-210f, -190f), new Vector2(330f, 70f), Panel);
        editor.mapNameText = Label(name, "Map Name Text", EditorManag.NoMapLabel, 32f, Gold);
        var quit = Button(canvasObj, "Quit Editor", topRight, new Vector2(-160f, -85f), new Vector2(250f, 110f), Slate, editor.quit, "MENU", 34f);

        var listObj = new SceneObject("Map List", canvasObj);
        RectTransform.Of(listObj).Place(topRight, topRight, new Vector2(0.5f), new Vector2(-630f, -190f), new Vector2(330f, 70f));
        var list = listObj.AddComponent<Dropdown>();
        list.FontSize = 32f;
        list.ItemHeight = 64f;
        list.MaxVisibleItems = 8;
        editor.mapList = list;

        var bottomLeft = new Vector2(0f, 0f);
        var zoom = Group(canvasObj, "Zoom Bar");
        // A smaller orthographic size shows less of the map, so zooming in passes a negative step.
        // A radius of 60, half the 120 side, replaces Button's default and makes the button round.
        Button(zoom, "Zoom In", bottomLeft, new Vector2(100f, 100f), new Vector2(120f, 120f), Card, () => editor.zoom(-ZoomButtonStep), "+", 64f, Ink).GetComponent<Button>()!.CornerRadius = 60f;
        Button(zoom, "Zoom Out", bottomLeft, new Vector2(240f, 100f), new Vector2(120f, 120f), Card, () => editor.zoom(ZoomButtonStep), "-", 64f, Ink).GetComponent<Button>()!.CornerRadius = 60f;

        var status = new SceneObject("Status Line", canvasObj);
        RectTransform.Of(status).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 210f), new Vector2(1300f, 60f));
        var statusText = status.AddComponent<Text>();
        statusText.FontSize = 32f;
        statusText.Color = Gold;
        editor.statusText = statusText;

        var test = Button(canvasObj, "Test Button", new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(320f, 130f), Go, editor.testing, null, 0f);
        // Both labels fill the same button, which was given no text of its own; the two editor
        // fields let one be shown without the other.
        editor.editShownObject = Label(test, "Test Label", "TEST PLAY", 40f, Color.white).SceneObject;
        editor.testShownObject = Label(test, "Stop Label", "EDIT", 40f, Color.white).SceneObject;
        var hint = new SceneObject("Test Hint", canvasObj);
        RectTransform.Of(hint).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f), new Vector2(0f, -70f), new Vector2(1200f, 60f));
        var hintText = hint.AddComponent<Text>();
        hintText.Content = "TEST PLAY: steer with the stick, press EDIT to go back";
        hintText.FontSize = 34f;

        // The dialog is a child of this full-canvas dimming image, so switching the one object
        // shows or hides the whole question.
        var confirm = new SceneObject("Delete Confirm", canvasObj);
        RectTransform.Of(confirm).Stretch();
        confirm.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var dialog = Box(confirm, "Delete Dialog", new Vector2(0.5f), Vector2.Zero, new Vector2(820f, 400f), Panel);
        Label(dialog, "Delete Question", "Delete the open map for good?", 42f, Color.white, new Vector2(0f, 90f), 760f);
        Button(dialog, "Delete Yes", new Vector2(0.5f), new Vector2(-170f, -80f), new Vector2(280f, 120f), Danger, editor.DeleteMap, "DELETE", 38f);
        Button(dialog, "Delete No", new Vector2(0.5f), new Vector2(170f, -80f), new Vector2(280f, 120f), Slate, editor.RemoveDeleteMapScreen, "KEEP", 38f);
        confirm.SetActive(false);
        editor.deleteConfirmScreen = confirm;

        // Index 8 (the tile panel) stays closed after test play.
        editor.editUiObjects = [tools, opener, maps, quit, zoom, status, grid, listObj, panel];
        // The counterpart of the list above. An object in neither list, such as the test button,
        // is not part of this swap.
        editor.testUiObjects = [sticks.Canvas, hint];
    }

    static SceneObject Group(SceneObject parent, string name)
    {
        // Stretching the group over its parent keeps the children's corner anchors meaning the
        // canvas corners, while the whole bar can be toggled as one object.
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Stretch();
        return o;
    }

    /// <summary>
    /// The offset runs from the anchor point on the parent to the box's pivot, which is the centre
    /// unless another is given.
    /// </summary>
    static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, anchor, pivot ?? new Vector2(0.5f), at, size);
        var image = o.AddComponent<Image>();
        image.Shape = SpriteShape.RoundedRectangle;
        image.CornerRadius = 28f;
        image.Color = colour;
        return o;
    }

    /// <summary>
    /// A null text creates no label and leaves textSize unused; callers then add their own
    /// contents.
    /// </summary>
    static SceneObject Button(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color colour, Action onClick,
        string? text, float textSize, Color? textColour = null)
    {
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(anchor, anchor, new Vector2(0.5f), at, size);
        var b = o.AddComponent<Button>();
        b.Color = colour;
        b.Shape = SpriteShape.RoundedRectangle;
        b.CornerRadius = 24f;
        b.OnClick.AddListener(onClick);
        if (text != null) Label(o, name + " Text", text, textSize, textColour ?? Color.white);
        return o;
    }

    /// <summary>
    /// Without a position the text fills its parent and width is ignored. With one, pass a width
    /// too, since the default is 0; the height is 1.4 times the font size, so 34 gives 47.6.
    /// </summary>
    static Text Label(SceneObject parent, string name, string content, float size, Color colour, Vector2? at = null, float width = 0f)
    {
        var o = new SceneObject(name, parent);
        var rt = RectTransform.Of(o);
        if (at is Vector2 p) rt.Place(new(0.5f), new(0.5f), new(0.5f), p, new(width, size * 1.4f));
        else rt.Stretch();
        var t = o.AddComponent<Text>();
        t.Content = content;
        t.FontSize = size;
        t.Color = colour;
        t.Shadow = colour != Ink;
        return t;
    }

    /// <summary>A small picture of a tile: its colour, drawn-to-size tiles square, the others in their own proportions.</summary>
    static SceneObject Swatch(SceneObject parent, string name, TileTemplate row, Vector2 at, float height)
    {
        // At height 54, a drawn-to-size tile becomes 75.6 by 54, while a 4 by 1 tile becomes 108
        // by 27. Very flat tiles are raised to 14 so they stay visible. Size.X must not be zero,
        // as it is the divisor.
        var size = row.DrawnToSize ? new Vector2(height * 1.4f, height) : new Vector2(height * 2f, MathF.Max(height * 2f * row.Size.Y / row.Size.X, 14f));
        if (row.Id == 11) size = new Vector2(height);
        var o = new SceneObject(name, parent);
        RectTransform.Of(o).Place(new(0.5f), new(0.5f), new(0.5f), at, size);
        var image = o.AddComponent<Image>();
        image.Shape = row.Id == 11 ? SpriteShape.Circle : SpriteShape.RoundedRectangle;
        image.CornerRadius = 8f;
        image.Color = row.Colour;
        // Lets clicks pass through the picture to the button it lies on.
        image.RaycastTarget = false;
        return o;
    }

    /// <summary>
    /// Each shape gets its own child, so several can be layered by z and still move, scale and hide
    /// with their parent.
    /// </summary>
    static void Paint(SceneObject o, Sprite sprite, Color colour, float z)
    {
        var part = new SceneObject("Shape", o);
        part.Transform.LocalPosition = new Vector3(0f, 0f, z);
        var r = part.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = colour;
    }
}
