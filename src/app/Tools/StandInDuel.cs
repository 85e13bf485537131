using System.Numerics;
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Tools;

/// <summary>
/// Two real fighters on the flat arena, both steered by the sticks' test mode: a world of the duel's size for the
/// tools to measure while the match scene is not there.
/// </summary>
public static class StandInDuel
{
    public const int Index = 91;
    public const string Name = "bench stand-in";

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    public static void Build()
    {
        if (GameManager.Instance == null) new SceneObject("Game Manager").AddComponent<GameManager>();
        FlatArena.Build(halfWidth: 14f, cameraSize: 3.2f);
        var sticks = TouchSticksPrefab.Build(fixedPads: true);
        var one = FighterPrefab.Build(false, new Vector2(-2f, 0f));
        var two = FighterPrefab.Build(true, new Vector2(2.5f, 0f));
        one.Controller.leftStick = sticks.Left;
        one.Controller.rightStick = sticks.Right;
        two.Controller.leftStick = sticks.Left;
        two.Controller.rightStick = sticks.Right;
        TestInput.testModeActive = true;
    }
}
