using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// An object in a scene: a name, tag, layer, active flag, an ordered list of children, a transform and components.
/// Objects are created on the engine of the calling thread (<see cref="Engine.Current"/>).
/// </summary>
public sealed class SceneObject
{
    internal readonly Engine engine;
    internal readonly long seq;
    internal readonly List<Component> components = new(4);
    readonly List<SceneObject> children = new(0);
    SceneObject? parent;
    bool activeSelf = true;
    bool activeInHierarchy;
    int layer;
    internal bool destroying;
    internal bool destroyed;
    internal bool kept;
    internal int componentSeq;
    /// <summary>Components on this object that listen for its renderers' visibility.</summary>
    internal int visibilityListeners;
    internal Scene? scene;

    public string Name;
    public string Tag = "";
    public Transform Transform { get; }

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        engine = Engine.Current ?? throw new InvalidOperationException("No engine on this thread: create a host first.");
        seq = engine.NextSeq();
        Name = name;
        Transform = new Transform(this);
        scene = engine.Scenes.ActiveScene;
        this.parent = parent;
        parent?.children.Add(this);
        activeInHierarchy = parent == null || parent.activeInHierarchy;
        engine.RegisterObject(this);
    }

    public Engine Engine => engine;
    public SceneObject? Parent => parent;
    public int ChildCount => children.Count;
    public SceneObject GetChild(int index) => children[index];
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed => destroyed || destroying;
    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public SceneObject Root { get { var o = this; while (o.parent != null) o = o.parent; return o; } }
    /// <summary>The scene this object belongs to; null for kept objects.</summary>
    public Scene? Scene => kept ? null : Root.scene;

    /// <summary>Physics layer 0..31; a change refilters this object's colliders at once.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (layer == value) return;
            layer = value;
            engine.NotifyLayerChanged(this);
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; only a real change of the hierarchy state runs enable/disable work.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool now = activeSelf && !destroying && (parent == null || parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            // Parents come on before their children, components in order.
            engine.OnObjectActivated(this);
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
        }
        else
        {
            for (int i = 0; i < children.Count; i++) children[i].RefreshActive();
            engine.OnObjectDeactivated(this);
        }
    }

    public void SetParent(SceneObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        Vector3 pos = Transform.Position;
        float rot = Transform.Rotation;
        Vector3 scale = Transform.LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (newParent != null && kept) kept = false;
        if (newParent == null) scene = engine.Scenes.ActiveScene;
        if (worldPositionStays)
        {
            Transform.Position = pos;
            Transform.Rotation = rot;
            var ps = newParent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        else Transform.MarkDirty();
        RefreshActive();
        engine.NotifyParentChanged(this);
    }

    /// <summary>Detaches a child without any other bookkeeping (used when it is destroyed).</summary>
    internal void SetParentRaw(SceneObject child)
    {
        children.Remove(child);
        child.parent = null;
    }

    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>The index among its parent's children.</summary>
    public int SiblingIndex => parent == null ? 0 : parent.children.IndexOf(this);

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        if (destroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        var c = new T();
        c.Attach(this);
        components.Add(c);
        if (c.hooks.Visibility) visibilityListeners++;
        engine.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    /// <summary>On this object or its ancestors (inactive ones included only when asked).</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o != null; o = o.parent)
            if (includeInactive || o.activeInHierarchy)
            {
                var c = o.GetComponent<T>();
                if (c != null) return c;
            }
        return null;
    }

    /// <summary>On this object or its descendants, depth first (inactive ones only when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var c = GetComponent<T>();
        if (c != null) return c;
        for (int i = 0; i < children.Count; i++)
        {
            var r = children[i].GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < children.Count; i++) children[i].GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    // ---- finding, making and destroying ----

    /// <summary>The first active object with this name, or null.</summary>
    public static SceneObject? Find(string name) => Engine.Require.FindByName(name);
    /// <summary>The first active object with this tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => Engine.Require.FindByTag(tag);
    public static void FindAllWithTag(string tag, List<SceneObject> results) => Engine.Require.FindAllByTag(tag, results);
    /// <summary>The first component of the type on an active object (or any object when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Engine.Require.FindOfType<T>(includeInactive);
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Engine.Require.FindAllOfType(list, includeInactive);
        return list;
    }

    /// <summary>Builds a fresh copy of a prefab at a place; all its objects are awake before any starts.</summary>
    public static SceneObject Instantiate(Prefab prefab, Vector3 position, float rotation = 0f, SceneObject? parent = null)
        => Engine.Require.Instantiate(prefab, position, rotation, parent);

    public static SceneObject Instantiate(Prefab prefab) => Engine.Require.Instantiate(prefab, null, 0f, null);

    /// <summary>Destroys the object at the end of the frame; it is inactive at once.</summary>
    public static void Destroy(SceneObject? obj) { if (obj != null) obj.engine.DestroyObject(obj); }

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay) { if (obj != null) obj.engine.DestroyObjectLater(obj, delay); }

    /// <summary>Removes the component at the end of the frame; it stops at once.</summary>
    public static void Destroy(Component? c) { if (c != null) c.SceneObject.engine.DestroyComponent(c); }

    /// <summary>Keeps the object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Root.kept = true;

    public override string ToString() => Name;
}
