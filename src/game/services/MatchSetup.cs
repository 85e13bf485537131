namespace RagBrawl.Game;

/// <summary>Who fills the seats of a match, as analytics names it.</summary>
public enum MatchSetup
{
    None,
    OneBot,
    TwoBots,
    ThreeBots,
    FourBots,
    OnePlayer,
    OnePlayerOneBot,
    OnePlayerTwoBots,
    OnePlayerThreeBots,
    TwoPlayers,
    TwoPlayersOneBot,
    TwoPlayersTwoBots,
    Error,
}
