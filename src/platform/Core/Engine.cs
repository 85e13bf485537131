using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>What a host sets up its engine with.</summary>
public sealed class EngineOptions
{
    /// <summary>The data folder; null resolves it from the environment (see <see cref="DataFolder"/>).</summary>
    public string? DataDir { get; set; }
    /// <summary>Seed of the random source; null seeds from the clock.</summary>
    public int? Seed { get; set; }
    /// <summary>No window, no sound, no Raylib calls.</summary>
    public bool Headless { get; set; } = true;
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    /// <summary>Pins <see cref="SystemInfo.Language"/> (a two-letter code); null reads the environment.</summary>
    public string? Language { get; set; }
    /// <summary>Pins <see cref="SystemInfo.NetworkReachable"/>; null asks the machine.</summary>
    public bool? NetworkReachable { get; set; }
}

/// <summary>
/// One running game: objects, lifecycle, time, scenes, delayed calls, routines and the platform modules.
/// The engine of the calling thread is <see cref="Current"/>; static helpers (Time, Rand, Scenes, ...) reach it.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] static Engine? current;

    /// <summary>The engine of this thread, or null.</summary>
    public static Engine? Current => current;
    /// <summary>The engine of this thread; throws when none was made.</summary>
    public static Engine Require => current ?? throw new InvalidOperationException("No engine on this thread: create a host first.");

    readonly List<SceneObject> objects = new(256);
    readonly List<Component> pendingAwake = new();
    readonly List<Component> pendingStart = new();
    readonly List<SceneObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly List<(SceneObject obj, double due)> timedDestroy = new();
    readonly HookList stepHooks = new(), frameHooks = new(), lateHooks = new();
    readonly List<EngineModule> modules = new();
    readonly Queue<(LogLevel, string)> recentLog = new();
    readonly System.Collections.Concurrent.ConcurrentQueue<Action> posted = new();
    object?[] slots = new object?[16];
    int batchDepth;
    long seqCounter;
    int particleSeeds;
    bool hasDeadObjects;

    public EngineOptions Options { get; }
    public GameTime Time { get; } = new();
    public RandomSource Random { get; }
    public ExceptionLog Exceptions { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public bool Headless => Options.Headless;
    /// <summary>The data folder (created on first use through <see cref="EnsureDataFolder"/>).</summary>
    public string DataPath { get; }

    // Platform modules, in the order they take part in a frame.
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public RenderSystem Rendering { get; }
    public AudioSystem Audio { get; }
    public PreferenceStore Prefs { get; }
    /// <summary>Files under the data folder.</summary>
    public FileStore Files { get; }

    /// <summary>Window size in pixels (fixed in a headless host).</summary>
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public bool HasFocus { get; internal set; } = true;

    /// <summary>Raised when an exception escapes a whole frame (crash reporting listens).</summary>
    public event Action<Exception>? UnhandledException;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        current = this;
        ScreenWidth = Options.ScreenWidth;
        ScreenHeight = Options.ScreenHeight;
        DataPath = DataFolder.Resolve(Options.DataDir);
        Random = Options.Seed is int s ? new RandomSource(s) : new RandomSource();
        Exceptions = new ExceptionLog(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Prefs = new PreferenceStore(this);
        Files = new FileStore(DataPath);
        Input = Add(new InputSystem(this));
        Physics = Add(new PhysicsWorld(this));
        Rendering = Add(new RenderSystem(this));
        Audio = Add(new AudioSystem(this));
        // Point queries skip world objects clipped away by a scroll view (a picker's hidden cells).
        Physics.PointQueryFilter = (collider, point) => Rendering.IsWorldPointShown(collider.SceneObject, point);
    }

    T Add<T>(T module) where T : EngineModule { modules.Add(module); return module; }

    /// <summary>Makes this the engine of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    public string EnsureDataFolder()
    {
        Directory.CreateDirectory(DataPath);
        return DataPath;
    }

    /// <summary>Set by <see cref="Quit"/>: the host closes at the end of this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game, as closing the window does.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Live (not destroyed) objects, active or not.</summary>
    public int ObjectCount { get { int n = 0; foreach (var o in objects) if (!o.destroyed && !o.destroying) n++; return n; } }

    /// <summary>The last few hundred log lines written while this engine was current.</summary>
    public IEnumerable<(LogLevel level, string message)> RecentLog => recentLog;

    internal void RecordLog(LogLevel level, string message)
    {
        if (recentLog.Count >= 400) recentLog.Dequeue();
        recentLog.Enqueue((level, message));
    }

    internal long NextSeq() => ++seqCounter;

    /// <summary>The next number of this engine's particle systems' random sequences.</summary>
    internal int NextParticleSeed() => ++particleSeeds;

    // Slot numbers are shared by every PerEngine<T> of the process, whatever its T.
    static int slotIds;

    internal static int NewSlotId() => Interlocked.Increment(ref slotIds) - 1;

    /// <summary>The value of one <see cref="PerEngine{T}"/> slot in this engine, or null when it was never written.</summary>
    internal object? GetSlot(int id) => (uint)id < (uint)slots.Length ? slots[id] : null;

    internal void SetSlot(int id, object value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Runs one frame up to drawing: input, fixed steps, frames, delayed calls, routines, late frames, visibility.</summary>
    public void Tick(float realDelta)
    {
        current = this;
        Time.BeginFrame(realDelta);
        RunPosted();
        RunModules(ModulePoint.BeginFrame);
        FlushStarts();
        while (Time.TakeStep())
        {
            Time.EnterStep();
            float dt = Time.FrameFixed;
            FlushStarts();
            Walk(stepHooks, Hook.Step);
            RunModules(ModulePoint.BeforeWorldStep, dt);
            RunModules(ModulePoint.WorldStep, dt);
            RunModules(ModulePoint.AfterWorldStep, dt);
            if (Profile == null) Routines.RunAfterStep(); else Profiled(ProfiledCall.RunAfterStep);
            Time.ExitStep();
        }
        FlushStarts();
        Walk(frameHooks, Hook.Frame);
        if (Profile == null) { Scheduler.RunDue(); Routines.RunFrame(); }
        else { Profiled(ProfiledCall.RunDue); Profiled(ProfiledCall.RunFrame); }
        Walk(lateHooks, Hook.LateFrame);
        RunModules(ModulePoint.AfterFrame);
    }

    /// <summary>Ends the frame after drawing: pending destroys, then a pending scene load.</summary>
    public void EndFrame()
    {
        current = this;
        RunModules(ModulePoint.EndFrame);
        if (timedDestroy.Count > 0)
        {
            double now = Time.Now;
            for (int i = timedDestroy.Count - 1; i >= 0; i--)
                if (timedDestroy[i].due <= now) { var o = timedDestroy[i].obj; timedDestroy.RemoveAt(i); DestroyObject(o); }
        }
        FinishDestroys();
        Scenes.RunPendingLoad();
        Time.FrameCount++;
    }

    /// <summary>
    /// Queues an action to run on the main thread at the start of the next frame; safe from any thread.
    /// Results of background work (downloads, service calls) come back to the game this way.
    /// </summary>
    public void Post(Action action) => posted.Enqueue(action);

    void RunPosted()
    {
        // Only what was queued before this frame began; later posts wait for the next one.
        int n = posted.Count;
        for (int i = 0; i < n && posted.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Exceptions.Add("Posted call failed", e); }
        }
    }

    /// <summary>Reports an exception that escaped a frame; hosts call this and go on.</summary>
    public void ReportUnhandled(Exception e)
    {
        Exceptions.Add("Unhandled exception in the frame", e);
        try { UnhandledException?.Invoke(e); }
        catch (Exception inner) { Log.Error($"crash handler failed: {inner.Message}"); }
    }

    public void Shutdown()
    {
        for (int i = 0; i < modules.Count; i++)
        {
            try { modules[i].Shutdown(); }
            catch (Exception e) { Log.Error($"{modules[i].GetType().Name} shutdown failed: {e.Message}"); }
        }
        Prefs.Save();
        if (current == this) current = null;
    }

    /// <summary>The points of the frame at which the modules take part, in frame order (see <see cref="EngineModule"/>).</summary>
    enum ModulePoint { BeginFrame, BeforeWorldStep, WorldStep, AfterWorldStep, AfterFrame, EndFrame }

    /// <summary>Calls every module at one point of the frame, in registration order; a module that throws is logged and the rest go on.</summary>
    void RunModules(ModulePoint point, float dt = 0f)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            var m = modules[i];
            long t0 = 0, b0 = 0;
            if (Profile != null) t0 = CallProfile.Now(out b0);
            try
            {
                switch (point)
                {
                    case ModulePoint.BeginFrame: m.BeginFrame(); break;
                    case ModulePoint.BeforeWorldStep: m.BeforeWorldStep(dt); break;
                    case ModulePoint.WorldStep: m.WorldStep(dt); break;
                    case ModulePoint.AfterWorldStep: m.AfterWorldStep(dt); break;
                    case ModulePoint.AfterFrame: m.AfterFrame(); break;
                    case ModulePoint.EndFrame: m.EndFrame(); break;
                }
            }
            catch (Exception e) { Exceptions.Add($"{m.GetType().Name} failed", e); }
            Profile?.Add(m.GetType(), ModulePointNames[(int)point], t0, b0);
        }
    }

    static readonly string[] ModulePointNames = Enum.GetNames<ModulePoint>();

    enum Hook { Awake, OnEnable, Start, Step, Frame, LateFrame, OnDisable, OnDestroy }

    void Walk(HookList list, Hook hook)
    {
        list.BeginWalk();
        try
        {
            int n = list.Count;
            for (int i = 0; i < n; i++)
            {
                var c = list[i];
                if (c == null || !c.isOn) continue;
                if (!c.started) StartNow(c);
                if (c.isOn) Call(c, hook);
            }
        }
        finally { list.EndWalk(); }
    }

    /// <summary>When set, every hook, contact call and module point adds its time and allocations to it.</summary>
    public CallProfile? Profile { get; set; }

    void Call(Component c, Hook hook)
    {
        if (Profile is not { } p) { CallNow(c, hook); return; }
        long t0 = CallProfile.Now(out long b0);
        CallNow(c, hook);
        p.Add(c.GetType(), HookNames[(int)hook], t0, b0);
    }

    enum ProfiledCall { RunAfterStep, RunDue, RunFrame }

    void Profiled(ProfiledCall call)
    {
        long t0 = CallProfile.Now(out long b0);
        switch (call)
        {
            case ProfiledCall.RunAfterStep: Routines.RunAfterStep(); break;
            case ProfiledCall.RunDue: Scheduler.RunDue(); break;
            case ProfiledCall.RunFrame: Routines.RunFrame(); break;
        }
        Profile!.Add(typeof(Engine), ProfiledCallNames[(int)call], t0, b0);
    }

    static readonly string[] ProfiledCallNames = Enum.GetNames<ProfiledCall>();

    static readonly string[] HookNames = Enum.GetNames<Hook>();

    void CallNow(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: c.Awake(); break;
                case Hook.OnEnable: c.OnEnable(); break;
                case Hook.Start: c.Start(); break;
                case Hook.Step: c.Step(); break;
                case Hook.Frame: c.Frame(); break;
                case Hook.LateFrame: c.LateFrame(); break;
                case Hook.OnDisable: c.OnDisable(); break;
                case Hook.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e) { Exceptions.Add($"{c.GetType().Name}.{hook} on '{SafeName(c)}' failed", e); }
    }

    /// <summary>Runs a contact, trigger or visibility call on a component, catching what it throws.</summary>
    internal void Dispatch<TArg>(Component c, Action<Component, TArg> call, TArg arg, string what)
    {
        if (Profile is { } p)
        {
            long t0 = CallProfile.Now(out long b0);
            DispatchNow(c, call, arg, what);
            p.Add(c.GetType(), what, t0, b0);
            return;
        }
        DispatchNow(c, call, arg, what);
    }

    void DispatchNow<TArg>(Component c, Action<Component, TArg> call, TArg arg, string what)
    {
        try { call(c, arg); }
        catch (Exception e) { Exceptions.Add($"{c.GetType().Name}.{what} on '{SafeName(c)}' failed", e); }
    }

    static string SafeName(Component c) { try { return c.Name; } catch { return "?"; } }

    // ---------------------------------------------------------------- lifecycle

    internal void RegisterObject(SceneObject o) => objects.Add(o);

    /// <summary>Runs a builder with awakening held back until it returns, so every object it makes is complete first.</summary>
    public void RunBatch(Action build)
    {
        batchDepth++;
        try { build(); }
        finally
        {
            batchDepth--;
            if (batchDepth == 0) FlushAwake();
        }
    }

    /// <summary>As <see cref="RunBatch"/>, returning the builder's result.</summary>
    public T RunBatch<T>(Func<T> build)
    {
        T result = default!;
        RunBatch(() => { result = build(); });
        return result;
    }

    void FlushAwake()
    {
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (!c.awoken && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                c.awoken = true;
                Call(c, Hook.Awake);
            }
        }
        // Enabling comes after every Awake of the batch.
        for (int i = 0; i < pendingAwake.Count; i++) RefreshComponent(pendingAwake[i]);
        // What is still switched off prepares for its first switching on.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            var c = pendingAwake[i];
            if (c.awoken || c.IsDestroyed || !c.PreparesWhileOff) continue;
            try { c.PrepareWhileOff(); }
            catch (Exception e) { Exceptions.Add($"{c.GetType().Name} on '{SafeName(c)}' could not prepare", e); }
        }
        for (int i = 0; i < pendingAwake.Count; i++) pendingAwake[i].awakeQueued = false;
        pendingAwake.Clear();
    }

    internal void OnComponentAdded(Component c) => RefreshComponent(c);

    internal void RefreshComponent(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            if (!c.SceneObject.ActiveInHierarchy || c.destroying)
            {
                // Built switched off: it may prepare itself when the batch ends.
                if (batchDepth > 0 && !c.destroying && c.PreparesWhileOff && !c.awakeQueued) { c.awakeQueued = true; pendingAwake.Add(c); }
                return;
            }
            if (batchDepth > 0)
            {
                if (!c.awakeQueued) { c.awakeQueued = true; pendingAwake.Add(c); }
                return;
            }
            c.awoken = true;
            Call(c, Hook.Awake);
        }
        bool want = c.WantsOn;
        if (want == c.isOn) return;
        c.isOn = want;
        if (want)
        {
            if (c.hooks.Step) stepHooks.Add(c);
            if (c.hooks.Frame) frameHooks.Add(c);
            if (c.hooks.LateFrame) lateHooks.Add(c);
            if (!c.started) pendingStart.Add(c);
            Call(c, Hook.OnEnable);
        }
        else
        {
            if (c.hooks.Step) stepHooks.Remove(c);
            if (c.hooks.Frame) frameHooks.Remove(c);
            if (c.hooks.LateFrame) lateHooks.Remove(c);
            Call(c, Hook.OnDisable);
        }
    }

    internal void OnObjectActivated(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) RefreshComponent(o.components[i]);
    }

    internal void OnObjectDeactivated(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) RefreshComponent(o.components[i]);
        Routines.StopAllOn(o);
    }

    void StartNow(Component c)
    {
        c.started = true;
        Call(c, Hook.Start);
    }

    void FlushStarts()
    {
        // Starts may enable or create further components; keep going until none is left.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (!c.started && c.isOn) StartNow(c);
        }
        pendingStart.Clear();
    }

    internal void NotifyLayerChanged(SceneObject o)
    {
        for (int i = 0; i < modules.Count; i++) modules[i].LayerChanged(o);
    }

    internal void NotifyParentChanged(SceneObject o)
    {
        for (int i = 0; i < modules.Count; i++) modules[i].ParentChanged(o);
    }

    internal void NotifySceneLoading()
    {
        for (int i = 0; i < modules.Count; i++) modules[i].SceneLoading();
    }

    // ---------------------------------------------------------------- making and destroying

    internal SceneObject Instantiate(Prefab prefab, Vector3? position, float rotation, SceneObject? parent)
    {
        if (Scenes.Unloading)
        {
            // A scene being torn down spawns nothing.
            var dud = new SceneObject(prefab.Name);
            dud.SetActive(false);
            DestroyObject(dud);
            return dud;
        }
        SceneObject root = null!;
        RunBatch(() =>
        {
            root = prefab.Build();
            if (parent != null) root.SetParent(parent, false);
            if (position is Vector3 p)
            {
                root.Transform.Position = p;
                root.Transform.Rotation = rotation;
            }
        });
        return root;
    }

    internal void DestroyObject(SceneObject o)
    {
        if (o.destroying || o.destroyed) return;
        MarkDestroying(o);
        o.RefreshActive();
        pendingDestroy.Add(o);
    }

    void MarkDestroying(SceneObject o)
    {
        o.destroying = true;
        for (int i = 0; i < o.ChildCount; i++) MarkDestroying(o.GetChild(i));
    }

    internal void DestroyObjectLater(SceneObject o, float delay)
    {
        if (!(delay > 0f)) { DestroyObject(o); return; }
        timedDestroy.Add((o, Time.Now + delay));
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroying || c.destroyed) return;
        c.destroying = true;
        RefreshComponent(c);
        Scheduler.CancelAllOf(c);
        Routines.StopAll(c);
        pendingComponentDestroy.Add(c);
    }

    void FinishDestroys()
    {
        for (int i = 0; i < pendingComponentDestroy.Count; i++)
        {
            var c = pendingComponentDestroy[i];
            if (c.destroyed) continue;
            if (c.awoken) Call(c, Hook.OnDestroy);
            c.destroyed = true;
            c.SceneObject.components.Remove(c);
            if (c.hooks.Visibility) c.SceneObject.visibilityListeners--;
        }
        pendingComponentDestroy.Clear();
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var o = pendingDestroy[i];
            if (o.destroyed) continue;
            o.Parent?.SetParentRaw(o);
            Teardown(o, true);
        }
        pendingDestroy.Clear();
        CompactObjects();
    }

    /// <summary>Removes an object tree for good: OnDestroy for every awoken component, delayed calls and routines cancelled.</summary>
    void Teardown(SceneObject o, bool detachHooks)
    {
        for (int i = 0; i < o.ChildCount; i++) Teardown(o.GetChild(i), detachHooks);
        for (int i = 0; i < o.components.Count; i++)
        {
            var c = o.components[i];
            if (c.destroyed) continue;
            c.destroying = true;
            if (c.isOn && detachHooks)
            {
                if (c.hooks.Step) stepHooks.Remove(c);
                if (c.hooks.Frame) frameHooks.Remove(c);
                if (c.hooks.LateFrame) lateHooks.Remove(c);
            }
            c.isOn = false;
            Scheduler.CancelAllOf(c);
            Routines.StopAll(c);
            if (c.awoken) Call(c, Hook.OnDestroy);
            c.destroyed = true;
        }
        o.destroying = true;
        o.destroyed = true;
        hasDeadObjects = true;
    }

    void CompactObjects()
    {
        if (!hasDeadObjects) return;
        objects.RemoveAll(static o => o.destroyed);
        hasDeadObjects = false;
    }

    internal void UnloadSceneObjects()
    {
        for (int i = 0; i < modules.Count; i++)
        {
            try { modules[i].SceneUnloading(); }
            catch (Exception e) { Exceptions.Add($"{modules[i].GetType().Name} unload failed", e); }
        }
        // Hook lists are cleared wholesale for speed; kept objects stay registered.
        stepHooks.RemoveWhere(static c => c == null || !c.SceneObject.Root.kept);
        frameHooks.RemoveWhere(static c => c == null || !c.SceneObject.Root.kept);
        lateHooks.RemoveWhere(static c => c == null || !c.SceneObject.Root.kept);
        int n = objects.Count;
        for (int i = 0; i < n; i++)
        {
            var o = objects[i];
            if (o.destroyed || o.Parent != null || o.kept) continue;
            MarkDestroying(o);
            Teardown(o, false);
        }
        // Objects made during the teardown go too.
        for (int i = n; i < objects.Count; i++)
            if (!objects[i].destroyed && !objects[i].Root.kept) Teardown(objects[i].Root, false);
        pendingStart.RemoveAll(static c => c.destroyed);
        pendingDestroy.Clear();
        pendingComponentDestroy.RemoveAll(static c => c.destroyed);
        timedDestroy.RemoveAll(static t => t.obj.destroyed);
        CompactObjects();
    }

    // ---------------------------------------------------------------- finding

    internal SceneObject? FindByName(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.Name == name) return o;
        }
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.Tag == tag) return o;
        }
        return null;
    }

    internal void FindAllByTag(string tag, List<SceneObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.ActiveInHierarchy && o.Tag == tag) results.Add(o);
        }
    }

    internal T? FindOfType<T>(bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void FindAllOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            o.GetComponents(results);
        }
    }

    /// <summary>Every live object, in creation order (for tools and tests).</summary>
    public void GetObjects(List<SceneObject> results)
    {
        for (int i = 0; i < objects.Count; i++) if (!objects[i].IsDestroyed) results.Add(objects[i]);
    }
}
