using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What every engine that runs the game is given before its first scene: the collision table and the game's scenes.</summary>
public static class GameStart
{
    public static void Install(Engine engine)
    {
        engine.Physics.SetCollisionTable(Layers.CollisionTable());
        // Each step is solved in two halves with one more position pass: a ragdoll pulled hard by its weapon (a dash,
        // a swung chain) then keeps its hinges closed and its parts out of the ground.
        engine.Physics.SubSteps = 2;
        engine.Physics.PositionIterations = 4;
        GameScenes.Register(engine);
    }
}
