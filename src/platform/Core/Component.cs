namespace RagBrawl.Platform;

/// <summary>
/// A piece of behaviour or data on a scene object. Hooks are virtual and empty; the engine calls them in this order:
/// <list type="number">
/// <item><c>Awake</c> once, when the component first exists on an active object. Objects created together
/// (a scene or a prefab) are all awake before any of them starts.</item>
/// <item><c>OnEnable</c> on every real change to "active and enabled" (never twice in a row).</item>
/// <item><c>Start</c> once, before the first <c>Step</c> or <c>Frame</c>, only while active and enabled.</item>
/// <item>Each physics step: <c>Step</c> of every active, enabled component (scene order), then the world step,
/// then the contact and trigger calls recorded during it (these reach switched-off behaviours too).</item>
/// <item>Each frame: <c>Frame</c>, then due delayed calls and routines, then <c>LateFrame</c>, then
/// <c>OnBecameVisible</c>/<c>OnBecameInvisible</c>.</item>
/// <item><c>OnDisable</c> on switching off (not when a scene unloads), <c>OnDestroy</c> once at removal.</item>
/// </list>
/// Every call is caught: an exception goes to the exception log and the frame goes on.
/// </summary>
public abstract class Component
{
    SceneObject? sceneObject;
    internal long seq;
    internal bool awoken, started, isOn, destroyed, destroying;
    /// <summary>Waiting in the engine's list of components to wake when the batch being built ends.</summary>
    internal bool awakeQueued;
    internal HookMask hooks;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public Engine Engine => SceneObject.Engine;
    /// <summary>True once removed (or being removed) from its object.</summary>
    public bool IsDestroyed => destroyed || destroying;

    internal void Attach(SceneObject o)
    {
        sceneObject = o;
        seq = (o.seq << 16) | (long)(o.componentSeq++ & 0xFFFF);
        hooks = HookMask.Of(GetType());
    }

    /// <summary>Active in the hierarchy and, for a behaviour, enabled.</summary>
    public bool IsActiveAndEnabled => isOn;

    internal virtual bool WantsOn => sceneObject != null && sceneObject.ActiveInHierarchy && !destroying && !destroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Once, when the component first exists on an active object; every object made with it (its scene or prefab) exists and has its fields set.</summary>
    protected internal virtual void Awake() { }
    /// <summary>When it becomes active and enabled (a real change only), after every Awake of its batch.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before its first Step or Frame, while active and enabled; every object of its scene is awake.</summary>
    protected internal virtual void Start() { }
    /// <summary>Each physics step, before the world steps; last step's contact calls have all been made.</summary>
    protected internal virtual void Step() { }
    /// <summary>Each frame, after the frame's physics steps and before due delayed calls and routines.</summary>
    protected internal virtual void Frame() { }
    /// <summary>Each frame, after every Frame, delayed call and routine of the frame.</summary>
    protected internal virtual void LateFrame() { }
    /// <summary>When it stops being active and enabled (a real change only; not when its scene unloads).</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Once, when it is removed; its delayed calls and routines are already cancelled.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>After the world step in which its collider began touching another; bodies are at their new places.</summary>
    protected internal virtual void OnContactEnter(Collision collision) { }
    /// <summary>After every world step in which the two colliders still touch (reaches switched-off behaviours too).</summary>
    protected internal virtual void OnContactStay(Collision collision) { }
    /// <summary>After the step in which they parted, or at once when a collider is switched off or its object goes.</summary>
    protected internal virtual void OnContactExit(Collision collision) { }
    /// <summary>As <see cref="OnContactEnter"/>, when either collider is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>As <see cref="OnContactStay"/>, when either collider is a trigger.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }
    /// <summary>As <see cref="OnContactExit"/>, when either collider is a trigger.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }
    /// <summary>After LateFrame, when one of its object's renderers came into a camera's view.</summary>
    protected internal virtual void OnBecameVisible() { }
    /// <summary>After LateFrame, when its object's renderers left every camera's view.</summary>
    protected internal virtual void OnBecameInvisible() { }

    /// <summary>True for the platform's components that make their engine-side objects ahead of time when built switched off.</summary>
    internal virtual bool PreparesWhileOff => false;

    /// <summary>
    /// At the end of the batch that built it on a switched-off object (a pooled shot, say): makes now what its first
    /// switching on would otherwise have to make in the middle of play. Nothing a game component can see changes.
    /// </summary>
    internal virtual void PrepareWhileOff() { }

    // ---- delayed calls and routines ----

    /// <summary>Calls the action after a delay in scaled seconds; it still runs if the object is switched off meanwhile.</summary>
    public void Invoke(Action action, float delay) => Engine.Scheduler.Add(this, action, delay, 0f);

    /// <summary>Calls the action after a delay and then every period (a period of 0 or less is refused).</summary>
    public void InvokeRepeating(Action action, float delay, float period)
    {
        if (!(period > 0f))
        {
            Engine.Exceptions.Add($"InvokeRepeating refused on '{Name}': the period must be above 0 (was {period})", null);
            return;
        }
        Engine.Scheduler.Add(this, action, delay, period);
    }

    public void CancelInvoke() => Engine.Scheduler.Cancel(this, null);
    public void CancelInvoke(Action action) => Engine.Scheduler.Cancel(this, action);
    public bool IsInvoking() => Engine.Scheduler.IsPending(this, null);
    public bool IsInvoking(Action action) => Engine.Scheduler.IsPending(this, action);

    /// <summary>Runs a routine: it goes on until its first wait at once, and stops when the object is switched off or the component removed.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Engine.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) Engine.Routines.Stop(routine); }
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on '{sceneObject?.Name}'";
}

/// <summary>A component that can be switched on and off without switching its object off.</summary>
public abstract class Behaviour : Component
{
    bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Engine.RefreshComponent(this);
        }
    }

    internal override bool WantsOn => enabled && base.WantsOn;
}

/// <summary>
/// Which per-tick hooks a component type overrides, so the engine calls only those, and whether it listens for
/// its renderers' visibility (only renderers with a listener on their object need their visibility worked out).
/// </summary>
internal readonly struct HookMask
{
    public readonly bool Step, Frame, LateFrame, Visibility;
    /// <summary>The contact and trigger hooks it overrides: the physics calls only those.</summary>
    public readonly ContactHooks Contacts;

    HookMask(bool step, bool frame, bool late, bool visibility, ContactHooks contacts)
    {
        Step = step; Frame = frame; LateFrame = late; Visibility = visibility; Contacts = contacts;
    }

    static readonly Dictionary<Type, HookMask> cache = new();

    public static HookMask Of(Type t)
    {
        lock (cache)
        {
            if (cache.TryGetValue(t, out var m)) return m;
            var contacts = ContactHooks.None;
            if (Overrides(t, "OnContactEnter", typeof(Collision))) contacts |= ContactHooks.ContactEnter;
            if (Overrides(t, "OnContactStay", typeof(Collision))) contacts |= ContactHooks.ContactStay;
            if (Overrides(t, "OnContactExit", typeof(Collision))) contacts |= ContactHooks.ContactExit;
            if (Overrides(t, "OnTriggerEnter", typeof(Collider))) contacts |= ContactHooks.TriggerEnter;
            if (Overrides(t, "OnTriggerStay", typeof(Collider))) contacts |= ContactHooks.TriggerStay;
            if (Overrides(t, "OnTriggerExit", typeof(Collider))) contacts |= ContactHooks.TriggerExit;
            m = new HookMask(Overrides(t, "Step"), Overrides(t, "Frame"), Overrides(t, "LateFrame"),
                Overrides(t, "OnBecameVisible") || Overrides(t, "OnBecameInvisible"), contacts);
            cache[t] = m;
            return m;
        }
    }

    static bool Overrides(Type t, string name, params Type[] parameters)
    {
        var mi = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, parameters);
        return mi != null && mi.GetBaseDefinition().DeclaringType != mi.DeclaringType;
    }
}


/// <summary>The contact and trigger hooks of a component type.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    ContactEnter = 1, ContactStay = 2, ContactExit = 4,
    TriggerEnter = 8, TriggerStay = 16, TriggerExit = 32,
}
