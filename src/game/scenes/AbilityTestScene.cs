/*
 * Registers a scene whose builder sets up a one-player game, then the flat arena, sticks and two
 * fighters, and last points the computer at seat one and hands the script the right stick.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A look-at scene for the dash and the energy shield: seat one on a script, seat two the computer at level 5.</summary>
public static class AbilityTestScene
{
    public const int Index = 61;
    public const string Name = "ability";
    public const int CpuLevel = 5;

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    static void Build()
    {
        var gm = new SceneObject("Game Manager").AddComponent<GameManager>();
        gm.onePlayerGame = true;
        gm.cpuLevel = CpuLevel;
        FlatArena.Build(halfWidth: 14f, cameraSize: 4f);
        var sticks = TouchSticksPrefab.Build(fixedPads: true);
        var one = FighterPrefab.Build(false, new Vector2(-3f, 0f));
        var two = FighterPrefab.Build(true, new Vector2(3.5f, 0f));
        foreach (var f in new[] { one, two })
        {
            f.Controller.leftStick = sticks.Left;
            f.Controller.rightStick = sticks.Right;
        }
        BotPrefab.Target(two.Root.GetComponent<AiDirection>()!, one);
        var script = sticks.Canvas.AddComponent<AbilityDemoScript>();
        // The script's Step returns at once without a stick; with one that no finger holds, it
        // also switches on the game manager's energy shield, so Build need not.
        script.stick = sticks.Right;
    }
}
