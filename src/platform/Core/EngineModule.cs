namespace RagBrawl.Platform;

/// <summary>
/// A platform service that takes part in the frame (input, physics, rendering, audio). The engine calls the
/// modules in registration order at each point of the frame.
/// </summary>
public abstract class EngineModule
{
    protected EngineModule(Engine engine) { Engine = engine; }
    public Engine Engine { get; }

    /// <summary>Start of the frame, before any step (input polling).</summary>
    protected internal virtual void BeginFrame() { }
    /// <summary>Inside a physics step, after every behaviour's Step (kinematic moves, effectors).</summary>
    protected internal virtual void BeforeWorldStep(float dt) { }
    /// <summary>The physics world step.</summary>
    protected internal virtual void WorldStep(float dt) { }
    /// <summary>After the world step (contact and trigger calls).</summary>
    protected internal virtual void AfterWorldStep(float dt) { }
    /// <summary>After LateFrame (visibility changes).</summary>
    protected internal virtual void AfterFrame() { }
    /// <summary>End of the frame, before destroys and scene loads.</summary>
    protected internal virtual void EndFrame() { }
    /// <summary>The old scene is about to be torn down.</summary>
    protected internal virtual void SceneUnloading() { }
    /// <summary>A new scene is about to be built.</summary>
    protected internal virtual void SceneLoading() { }
    /// <summary>An object's layer changed.</summary>
    protected internal virtual void LayerChanged(SceneObject obj) { }
    /// <summary>An object moved under another parent.</summary>
    protected internal virtual void ParentChanged(SceneObject obj) { }
    /// <summary>The host is closing.</summary>
    protected internal virtual void Shutdown() { }
}
