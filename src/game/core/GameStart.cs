using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What every engine that runs the game is given before its first scene: the collision table and the game's scenes.</summary>
public static class GameStart
{
    public static void Install(Engine engine)
    {
        engine.Physics.SetCollisionTable(Layers.CollisionTable());
        GameScenes.Register(engine);
    }
}
