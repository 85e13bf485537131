using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

/// <summary>
/// A headless game that opens the menu (for the game manager), lets a test set the choices, then opens the match
/// scene and runs its first frame. Frames last one physics step, so frame n runs step n.
/// </summary>
public sealed class MatchWorld : IDisposable
{
    public GameWorld World { get; }
    public Engine Engine => World.Engine;

    public MatchWorld(int seed = 1)
    {
        World = new GameWorld(seed);
        World.Host.FrameDelta = 0.02f;
        World.Start();
        World.Frames(1);
    }

    public GameManager Manager => World.Manager;

    /// <summary>Opens the match scene and runs its first frame (set-up and switch-on done, one physics step run).</summary>
    public MatchWorld OpenMatch()
    {
        Engine.Scenes.LoadNow(GameScenes.MatchIndex);
        World.Frames(1);
        return this;
    }

    /// <summary>Opens a scene of the test's own making and runs its first frame.</summary>
    public void OpenScene(Action build)
    {
        World.AddScene(96, build);
        Engine.Scenes.LoadNow(96);
        World.Frames(1);
    }

    public void Frames(int n) => World.Frames(n);

    public T Find<T>() where T : class => SceneObject.FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");
    public GameBegin SetUp => Find<GameBegin>();
    public inGameManag InMatch => Find<inGameManag>();

    public void Dispose() => World.Dispose();
}
