/*
 * Pins down when and in which order the engine calls a behaviour's hooks. The tests attach
 * Recorders that write to one shared list, so the sequence across several objects can be compared
 * as text. Objects are made inside a builder given to TestHost.Open or a Prefab, and their Awake
 * runs only once that builder has finished. Most tests then clear the list, so that only the hooks
 * caused by the action under test remain.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The fields are set after AddComponent, which works only while Awake is held back, as it is
    /// inside a builder. Otherwise the Awake entry would go to the Recorder's own list with an
    /// empty label.
    /// </summary>
    static Recorder Make(List<string> journal, string label, SceneObject? parent = null)
    {
        var o = new SceneObject(label, parent);
        var r = o.AddComponent<Recorder>();
        r.journal = journal;
        r.label = label;
        return r;
    }

    [Fact]
    public void Objects_made_together_are_all_awake_before_any_starts_and_start_before_the_first_step()
    {
        var j = new List<string>();
        using var w = new TestHost().Open(() => { Make(j, "a"); Make(j, "b"); });
        // Each hook runs for all objects before the next hook begins, in the order the objects
        // were made.
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, j);
        j.Clear();
        // This frame is expected to hold exactly one physics step, hence one Step entry per
        // object.
        w.Host.RunFrame(0.02f);
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Step", "b.Step", "a.Frame", "b.Frame", "a.LateFrame", "b.LateFrame" }, j);
    }

    [Fact]
    public void Fields_set_by_a_builder_are_seen_in_Awake()
    {
        string? seen = null;
        using var w = new TestHost().Open(() =>
        {
            var r = new SceneObject("x").AddComponent<Recorder>();
            // Both the callback and the label are assigned after AddComponent; the test fails if
            // Awake runs straight away.
            r.onAwake = me => seen = me.label;
            r.label = "set after AddComponent";
        });
        Assert.Equal("set after AddComponent", seen);
    }

    [Fact]
    public void Enable_and_disable_run_only_on_a_real_change()
    {
        var j = new List<string>();
        Recorder r = null!;
        using var w = new TestHost().Open(() => r = Make(j, "a"));
        w.Frames(1);
        j.Clear();
        r.SceneObject.SetActive(true);          // already active: nothing
        r.Enabled = true;                       // already enabled: nothing
        r.Enabled = false;
        r.SceneObject.SetActive(false);         // behaviour already off: nothing more
        r.Enabled = true;                       // object inactive: still off
        r.SceneObject.SetActive(true);
        // A behaviour is on only when it and its object both are, so six calls give just two
        // changes.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, j);
    }

    [Fact]
    public void A_switched_off_behaviour_gets_no_step_or_frame()
    {
        var j = new List<string>();
        Recorder r = null!;
        using var w = new TestHost().Open(() => r = Make(j, "a"));
        w.Frames(2);
        r.Enabled = false;
        // Cleared after switching off, so the OnDisable entry doesn't count against the empty
        // list.
        j.Clear();
        w.Frames(3);
        Assert.Empty(j);
    }

    [Fact]
    public void Start_waits_until_the_behaviour_is_first_on()
    {
        var j = new List<string>();
        Recorder r = null!;
        // Switched off before the builder ends, so the behaviour has never been on when the frames
        // begin.
        using var w = new TestHost().Open(() => { r = Make(j, "a"); r.Enabled = false; });
        w.Frames(3);
        Assert.DoesNotContain("a.Start", j);
        r.Enabled = true;
        w.Frames(1);
        // Start must come exactly once, and before the first Step.
        Assert.Single(j, "a.Start");
        Assert.True(j.IndexOf("a.Start") < j.IndexOf("a.Step"));
    }

    [Fact]
    public void An_object_made_inactive_awakes_at_first_activation()
    {
        var j = new List<string>();
        Recorder r = null!;
        // Deactivated inside the builder, so even Awake is put off, not only OnEnable and Start.
        using var w = new TestHost().Open(() => { r = Make(j, "a"); r.SceneObject.SetActive(false); });
        Assert.Empty(j);
        r.SceneObject.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, j);
    }

    [Fact]
    public void Deactivating_a_parent_switches_off_its_children()
    {
        var j = new List<string>();
        Recorder parent = null!;
        using var w = new TestHost().Open(() => { parent = Make(j, "p"); Make(j, "c", parent.SceneObject); });
        j.Clear();
        parent.SceneObject.SetActive(false);
        // Switching off goes from child to parent, switching on from parent to child, so a child's
        // hooks run while its parent is on.
        Assert.Equal(new[] { "c.OnDisable", "p.OnDisable" }, j);
        j.Clear();
        parent.SceneObject.SetActive(true);
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, j);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var j = new List<string>();
        using var w = new TestHost().Open(() =>
        {
            var bad = Make(j, "bad");
            // The Recorder notes the hook before it calls this, so "bad.Step" is still written;
            // what matters is that "good" gets its Step and Frame.
            bad.onStep = _ => throw new InvalidOperationException("boom");
            Make(j, "good");
        });
        w.Frames(2);
        Assert.Contains("good.Step", j);
        Assert.Contains("good.Frame", j);
        Assert.True(w.Engine.Exceptions.Count >= 1);
        // The logged message names the hook that threw.
        Assert.Contains("Step", w.Engine.Exceptions.Entries[0].Message);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_is_inactive_at_once()
    {
        var j = new List<string>();
        Recorder r = null!;
        using var w = new TestHost().Open(() => r = Make(j, "a"));
        w.Frames(1);
        j.Clear();
        // Destroying works in two stages: OnDisable runs now and Find no longer returns the
        // object, while OnDestroy and the removal from the object count wait for the end of the
        // frame.
        SceneObject.Destroy(r.SceneObject);
        Assert.False(r.SceneObject.ActiveInHierarchy);
        Assert.Equal(new[] { "a.OnDisable" }, j);
        Assert.Null(SceneObject.Find("a"));
        w.Frames(1);
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, j);
        Assert.Equal(0, w.Engine.ObjectCount);
    }

    [Fact]
    public void Prefab_objects_are_awake_before_any_start_and_placed_before_awake()
    {
        var j = new List<string>();
        System.Numerics.Vector3 seenAt = default;
        var prefab = new Prefab("pair", () =>
        {
            var a = Make(j, "a");
            // Reads the position during Awake, so it proves that Instantiate places the root
            // before any hook runs.
            a.onAwake = me => seenAt = me.Transform.Position;
            // Being a child of "a" doesn't change the order: both Awakes still come before either
            // OnEnable.
            Make(j, "b", a.SceneObject);
            return a.SceneObject;
        });
        using var w = new TestHost().Open(() => { });
        SceneObject.Instantiate(prefab, new System.Numerics.Vector3(3, 4, 0), 90f);
        Assert.Equal(new[] { "a.Awake", "b.Awake", "a.OnEnable", "b.OnEnable" }, j);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), seenAt);
    }

    [Fact]
    public void Find_by_name_tag_type_and_subtree()
    {
        using var w = new TestHost().Open(() =>
        {
            var root = new SceneObject("root") { Tag = "team" };
            var child = new SceneObject("child", root);
            child.AddComponent<Recorder>().label = "c";
            var off = new SceneObject("off", root);
            off.AddComponent<Recorder>().label = "off";
            off.SetActive(false);
        });
        Assert.NotNull(SceneObject.Find("root"));
        // Searches by name and by type pass over inactive objects; only the type search here is
        // asked to include them.
        Assert.Null(SceneObject.Find("off"));
        Assert.Equal("root", SceneObject.FindWithTag("team")!.Name);
        Assert.Single(SceneObject.FindObjectsOfType<Recorder>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Recorder>(includeInactive: true).Count);
        var root = SceneObject.Find("root")!;
        Assert.Equal("child", root.Transform.GetChild(0).SceneObject.Name);
        // The root has no Recorder, so the search has to go down to the child.
        Assert.Equal("c", root.GetComponentInChildren<Recorder>()!.label);
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>(includeInactive: true).Count);
        // The upward search begins at the object itself: the child's own Recorder is found, and
        // the root has none.
        Assert.Equal("c", root.GetChild(0).GetComponentInParent<Recorder>()!.label);
    }
}
