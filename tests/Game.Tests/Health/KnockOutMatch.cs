using RagBrawl.Game.Tests.Match;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Health;

/// <summary>The real match scene on a fixed arena, with the two fighters' health and the view camera at hand.</summary>
public sealed class KnockOutMatch : IDisposable
{
    /// <summary>A built-in arena with a floor under both spawn points.</summary>
    public const int Arena = 3;

    public MatchWorld Match { get; } = new();

    public KnockOutMatch(Action<GameManager>? setup = null, bool network = true)
    {
        Match.Engine.Options.NetworkReachable = network;
        Match.Manager.arenaIndex = Arena;
        setup?.Invoke(Match.Manager);
        Match.OpenMatch();
    }

    public Engine Engine => Match.Engine;
    public GameManager Manager => Match.Manager;
    public inGameManag InMatch => Match.InMatch;
    public CharHP One => Seat(true);
    public CharHP Two => Seat(false);
    public cameraDualJoystick Follow => Match.Find<cameraDualJoystick>();
    public WinCam Ko => Match.Find<WinCam>();
    public void Frames(int n) => Match.Frames(n);

    /// <summary>Runs frames until the condition holds; false when it never did within the budget.</summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames = 1000) => Match.World.Host.RunUntil(condition, maxFrames);

    CharHP Seat(bool one)
    {
        foreach (var hp in SceneObject.FindObjectsOfType<CharHP>(true))
            if (hp.isSeatOne == one && hp.isSeatTwo != one) return hp;
        throw new InvalidOperationException("no fighter for the seat");
    }

    public void Dispose() => Match.Dispose();
}
