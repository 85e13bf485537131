namespace RagBrawl.Game;

/// <summary>
/// A weapon whose special carries its own fighter along on purpose (a dash): while <see cref="LaunchingFighter"/> is
/// true the whole fighter moves at the launch's speed, which is the weapon's doing and not its body's.
/// </summary>
public interface IFighterLaunch
{
    bool LaunchingFighter { get; }
}
