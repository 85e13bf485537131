using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What every engine that runs the game is given before its first scene: the collision table, the solver passes and the game's scenes.</summary>
public static class GameStart
{
    /// <summary>
    /// Solver passes per step. The ragdolls are chains of light parts that weapons pull hard (the katana's dash pulls
    /// with six times a fighter's weight): with fewer passes their hinges part and parts sink into the ground.
    /// </summary>
    public const int SolverVelocityPasses = 20, SolverPositionPasses = 10;

    public static void Install(Engine engine)
    {
        engine.Physics.SetCollisionTable(Layers.CollisionTable());
        engine.Physics.VelocityIterations = SolverVelocityPasses;
        engine.Physics.PositionIterations = SolverPositionPasses;
        GameScenes.Register(engine);
    }
}
