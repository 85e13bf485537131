namespace RagBrawl.Platform;

/// <summary>The 2D physics world of an engine (stepped inside each fixed step).</summary>
public sealed class PhysicsWorld : EngineModule
{
    internal PhysicsWorld(Engine engine) : base(engine) { }
}
