/*
 * Covers scene loading, objects kept across loads, the Loaded event and transform arithmetic. Load
 * only asks for a scene; the switch comes at the end of the next frame that runs, so the tests
 * call Frames before looking at the result. Keeper and Noter hold static state that outlives a
 * test's world, so the tests that read it reset it themselves.
 */
using RagBrawl.Platform;

namespace RagBrawl.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>A single instance kept across scenes; a later copy removes itself in its Awake.</summary>
    sealed class Keeper : Behaviour
    {
        /// <summary>
        /// Not cleared with the world, so a test sets it to null before its first Keeper awakes.
        /// </summary>
        public static Keeper? instance;
        public int value;
        public bool destroyedSelf;
        protected internal override void Awake()
        {
            // The IsDestroyed check lets a new copy take over when the earlier one is gone.
            if (instance != null && instance != this && !instance.IsDestroyed)
            {
                destroyedSelf = true;
                SceneObject.Destroy(SceneObject);
                // Leaving here keeps the first instance in place and the copy unmarked, so the
                // copy goes with its own scene.
                return;
            }
            instance = this;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
    }

    sealed class Noter : Behaviour
    {
        /// <summary>
        /// Static so the notes can still be read after the unloaded object is gone.
        /// </summary>
        public static List<string> notes = new();
        protected internal override void OnDisable() => notes.Add("disable");
        protected internal override void OnDestroy() => notes.Add("destroy");
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        // The builder runs again on reload, so this list also catches the copy that destroys
        // itself, which a search would no longer find.
        var made = new List<Keeper>();
        Keeper.instance = null;
        using var w = new TestHost().Open(() =>
        {
            made.Add(new SceneObject("keeper").AddComponent<Keeper>());
            new SceneObject("plain");
        });
        w.Engine.Scenes.Register(1, "One", () => new SceneObject("one"));
        made[0].value = 42;
        w.Engine.Scenes.Load("One");
        // The old scene is still whole right after Load.
        Assert.NotNull(SceneObject.Find("plain"));
        w.Frames(1);
        Assert.Null(SceneObject.Find("plain"));
        Assert.NotNull(SceneObject.Find("one"));
        Assert.NotNull(SceneObject.Find("keeper"));

        w.Engine.Scenes.Load(TestHost.TestScene);
        // The first frame rebuilds the scene and makes the second Keeper; the other leaves time
        // for its deferred destruction.
        w.Frames(2);
        Assert.Equal(2, made.Count);
        Assert.True(made[1].destroyedSelf);
        Assert.Same(made[0], Keeper.instance);
        Assert.Equal(42, Keeper.instance!.value);
        var keepers = new List<SceneObject>();
        foreach (var k in SceneObject.FindObjectsOfType<Keeper>()) keepers.Add(k.SceneObject);
        Assert.Single(keepers);
        Keeper.instance = null;
    }

    [Fact]
    public void Unloading_runs_OnDestroy_but_not_OnDisable()
    {
        Noter.notes.Clear();
        using var w = new TestHost().Open(() => new SceneObject("n").AddComponent<Noter>());
        w.Engine.Scenes.Load(TestHost.TestScene);
        w.Frames(1);
        // Unlike SceneObject.Destroy, an unload gives no "disable" note first.
        Assert.Equal(new[] { "destroy" }, Noter.notes);
        Noter.notes.Clear();
    }

    [Fact]
    public void Reloading_a_scene_keeps_the_object_count_steady()
    {
        using var w = new TestHost().Open(() =>
        {
            for (int i = 0; i < 20; i++) new SceneObject("o" + i, null).AddComponent<Noter>();
        });
        // Taken after the first build; five reloads must neither leave old objects behind nor lose
        // new ones.
        int first = w.Engine.ObjectCount;
        for (int i = 0; i < 5; i++) { w.Engine.Scenes.Load(TestHost.TestScene); w.Frames(1); }
        Assert.Equal(first, w.Engine.ObjectCount);
    }

    [Fact]
    public void Transform_world_values_follow_the_parent_chain()
    {
        using var w = new TestHost().Open(() => { });
        var p = new SceneObject("p");
        p.Transform.LocalPosition = new(2, 0, 0);
        p.Transform.LocalRotation = 90;
        p.Transform.LocalScale = new(2, 2, 1);
        var c = new SceneObject("c", p);
        // Scale, then rotate, then move: (1, 0) becomes (2, 0), turns by 90 degrees to (0, 2) and
        // lands at (2, 2).
        c.Transform.LocalPosition = new(1, 0, 0);
        var pos = c.Transform.Position;
        Assert.Equal(2f, pos.X, 4);
        Assert.Equal(2f, pos.Y, 4);
        c.Transform.Position = new(0, 0, 0);
        Assert.Equal(0f, c.Transform.Position.X, 4);
        Assert.Equal(0f, c.Transform.Position.Y, 4);
        c.Transform.Rotation = 30;
        Assert.Equal(30f, c.Transform.Rotation, 3);
        // The local angle is the world angle less the parent's: 30 - 90 = -60.
        Assert.Equal(-60f, c.Transform.LocalRotation, 3);
        // A position that isn't a number is refused: the old one stays and one exception is
        // logged.
        c.Transform.Position = new(float.NaN, 0, 0);
        Assert.Equal(0f, c.Transform.Position.X, 4);
        Assert.Equal(1, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void Each_load_raises_the_loaded_event_once_its_scene_is_built_and_a_failing_listener_is_logged()
    {
        using var w = new TestHost();
        var seen = new List<(string name, bool built, int loads)>();
        w.AddScene(1, () => new SceneObject("one"));
        w.AddScene(2, () => new SceneObject("two"));
        // Looks for the scene's object inside the listener, which shows that the scene is built
        // before the event is raised.
        w.Engine.Scenes.Loaded += s => seen.Add((s.Name, SceneObject.Find(s.Name == "Test1" ? "one" : "two") != null, w.Engine.Scenes.LoadCount));
        // Throws on both loads, giving the two logged exceptions, yet neither load is stopped.
        w.Engine.Scenes.Loaded += _ => throw new InvalidOperationException("listener");
        w.Start(1);
        w.Engine.Scenes.Load(2);
        w.Frames(1);
        Assert.Equal([("Test1", true, 1), ("Test2", true, 2)], seen);
        Assert.Equal(2, w.Exceptions);
        Assert.Equal("Test2", w.Engine.Scenes.ActiveName);
    }
}
