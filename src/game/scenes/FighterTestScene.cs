using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A look-at scene for the fighter: a flat arena, both seats and the sticks, seat one walking on a script.</summary>
public static class FighterTestScene
{
    public const int Index = 60;
    public const string Name = "fighter";

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    static void Build()
    {
        new SceneObject("Game Manager").AddComponent<GameManager>();
        FlatArena.Build(halfWidth: 14f, cameraSize: 3.2f);
        var sticks = TouchSticksPrefab.Build(fixedPads: true);
        var one = FighterPrefab.Build(false, new Vector2(-2f, 0f));
        var two = FighterPrefab.Build(true, new Vector2(2.5f, 0f));
        one.Controller.leftStick = sticks.Left;
        one.Controller.rightStick = sticks.Right;
        two.Controller.leftStick = sticks.Left;
        two.Controller.rightStick = sticks.Right;
        var script = sticks.Canvas.AddComponent<FighterDemoScript>();
        script.stick = sticks.Left;
    }
}
