using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The editor's test play: the whole map in its play state, the parked fighter let go part by part, the follow camera.</summary>
public sealed partial class EditorManag
{
    /// <summary>Frames of the staged release: one body a frame, from the last to the first.</summary>
    public const int ReleaseFrames = 11;
    public const float ParkedDrag = 1000f;
    /// <summary>Hidden again after test play whatever it was before (the tile panel: it reopens on its button).</summary>
    public const int StaysHiddenIndex = 8;
    public static readonly Vector3 CameraHome = new(3.87f, 4.31f, -10f);

    public bool testMode;
    public RigidBody[] testBodies = [];
    public Vector2[] testBodyStarts = [];
    /// <summary>The turn of each test body at scene start, so a parked fighter is whole again after a fall.</summary>
    public float[] testBodyTurns = [];
    public int releaseCountdown;
    public Pied[] feet = [];
    public camMapEdi? followCamera;
    public SceneObject[] editUiObjects = [];
    public SceneObject[] testUiObjects = [];
    public SceneObject? testShownObject, editShownObject;
    public SoundClip? testClip;

    void StartTest()
    {
        testBodyStarts = new Vector2[testBodies.Length];
        testBodyTurns = new float[testBodies.Length];
        for (int i = 0; i < testBodies.Length; i++)
        {
            testBodyStarts[i] = testBodies[i].Position;
            testBodyTurns[i] = testBodies[i].Rotation;
        }
        if (followCamera != null) followCamera.Enabled = false;
        foreach (var o in testUiObjects) o.SetActive(false);
        testShownObject?.SetActive(false);
        editShownObject?.SetActive(true);
    }

    public void testing()
    {
        testMode = !testMode;
        ClearSelection();
        selectBox?.SceneObject.SetActive(false);
        Play(testClip);
        if (testMode) testingEx();
        else Simul();
        uiBusy = false;
    }

    public void testingEx()
    {
        if (followCamera != null) followCamera.Enabled = true;
        ClearSelection();
        foreach (var tile in SceneObject.FindObjectsOfType<Tile>())
        {
            tile.OnSave();
            tile.Test();
        }
        for (int i = 0; i < testBodies.Length; i++) Park(i, kinematic: false);
        foreach (var o in editUiObjects) o.SetActive(false);
        foreach (var o in testUiObjects) o.SetActive(true);
        releaseCountdown = ReleaseFrames;
        SetObject(TestTool);
        cursor?.SceneObject.SetActive(false);
        foreach (var foot in feet) foot.footPushActive = false;
        testShownObject?.SetActive(true);
        editShownObject?.SetActive(false);
    }

    public void Simul()
    {
        if (viewCamera != null) viewCamera.Position = CameraHome;
        if (followCamera != null) followCamera.Enabled = false;
        releaseCountdown = 0;
        for (int i = 0; i < testBodies.Length; i++) Park(i, kinematic: true);
        // A foot still standing on ground would lift the parked fighter off its start at the next step.
        foreach (var foot in feet) foot.footPushActive = false;
        foreach (var tile in SceneObject.FindObjectsOfType<Tile>(includeInactive: true)) tile.RemoveTest();
        for (int i = 0; i < editUiObjects.Length; i++) editUiObjects[i].SetActive(i != StaysHiddenIndex);
        foreach (var o in testUiObjects) o.SetActive(false);
        testShownObject?.SetActive(false);
        editShownObject?.SetActive(true);
        cursor?.SceneObject.SetActive(true);
    }

    /// <summary>One frame of the staged release: the next body goes free, all stand still, the drag lifts at the end.</summary>
    void ReleaseStep()
    {
        if (releaseCountdown <= 0) return;
        releaseCountdown--;
        if (releaseCountdown < testBodies.Length) testBodies[releaseCountdown].BodyType = RigidBodyType.Dynamic;
        foreach (var b in testBodies) b.Velocity = Vector2.Zero;
        if (releaseCountdown == 1)
            foreach (var b in testBodies) b.Drag = 0f;
    }

    void Park(int i, bool kinematic)
    {
        var b = testBodies[i];
        b.Position = testBodyStarts[i];
        // Moves asked for this step (a foot pushing the body up, a leg's swing) would otherwise carry the parked part
        // off its start: they are replaced by moves to where it is put.
        b.MovePosition(testBodyStarts[i]);
        if (kinematic)
        {
            b.Rotation = testBodyTurns[i];
            b.MoveRotation(testBodyTurns[i]);
        }
        Steer(b, !kinematic);
        b.Velocity = Vector2.Zero;
        b.AngularVelocity = 0f;
        b.Drag = ParkedDrag;
        if (kinematic) b.BodyType = RigidBodyType.Kinematic;
    }

    /// <summary>
    /// Switches a part's leg gait and balance on for play, off while parked: a kinematic part has no joint limits to
    /// hold it, and a gait left on spins a parked thigh round and round.
    /// </summary>
    internal static void Steer(RigidBody part, bool on)
    {
        if (part.SceneObject.GetComponent<Jambe>() is { } leg) leg.Enabled = on;
        if (part.SceneObject.GetComponent<Equilibre>() is { } balance) balance.Enabled = on;
    }

    /// <summary>The desktop's keys and wheel: Escape leaves what is open, the wheel zooms within the editor's limits.</summary>
    void DesktopKeys()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
        float wheel = Input.scrollWheel;
        if (wheel != 0f && !testMode && !Canvas.IsOverInterface(Engine.Input.ScrollWheelPosition))
        {
            ZoomBy(-wheel * wheelZoomStep);
            Play(zoomClip);
        }
    }

    /// <summary>Closes the open dialog or list, else ends test play; nothing else.</summary>
    public void Back()
    {
        if (deleteConfirmScreen != null && deleteConfirmScreen.ActiveSelf) RemoveDeleteMapScreen();
        else if (mapList is Dropdown list && list.SceneObject.ActiveSelf)
        {
            list.Hide();
            list.SceneObject.SetActive(false);
            Play(clickClip);
        }
        else if (tilePanel != null && tilePanel.ActiveSelf)
        {
            RemoveTiles();
            Play(clickClip);
        }
        else if (testMode) testing();
    }
}
