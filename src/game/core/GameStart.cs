using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>What every engine that runs the game is given before its first scene: the collision table, the solver set-up and the game's scenes.</summary>
public static class GameStart
{
    /// <summary>
    /// How the physics solves each step: in two halves, each with 8 velocity and 4 position passes. The ragdolls are
    /// chains of light parts that weapons pull hard (the katana's dash pulls with six times a fighter's weight): solved
    /// in one piece with the usual 8 and 3 passes, their hinges part and parts sink into the ground and stay there.
    /// </summary>
    public const int SolverSubSteps = 2, SolverVelocityPasses = 8, SolverPositionPasses = 4;

    public static void Install(Engine engine)
    {
        engine.Physics.SetCollisionTable(Layers.CollisionTable());
        engine.Physics.SubSteps = SolverSubSteps;
        engine.Physics.VelocityIterations = SolverVelocityPasses;
        engine.Physics.PositionIterations = SolverPositionPasses;
        GameScenes.Register(engine);
    }
}
