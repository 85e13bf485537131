namespace RagBrawl.Game;

/// <summary>Game modes as analytics names them.</summary>
public enum GameMode
{
    OnePlayer,
    TwoPlayers,
    ThreeFourPlayers,
    Survival,
    BossFight,
    Multiplayer,
    MiniGames_Soccer,
    MiniGames_SpaceBall,
    MiniGames_DodgeBall,
    MiniGame_Tetrisk,
    MiniGame_DoubleTrouble,
}
