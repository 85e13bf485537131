using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Gives a built fighter its computer opponent: the brain (switched off until the controller finds the seat is
/// computer-driven), the danger-zone relay and the marker. The chased target is linked once both fighters exist.
/// </summary>
public static class BotPrefab
{
    public static AiDirection Attach(FighterBuild fighter)
    {
        var root = fighter.Root;
        var brain = root.AddComponent<AiDirection>();
        brain.Enabled = false;
        fighter.Controller.aiBrain = brain;
        root.AddComponent<AiManaj>().bot = brain;
        root.AddComponent<Ai_HP>();
        return brain;
    }

    /// <summary>The bot chases the other fighter's chest.</summary>
    public static void Target(AiDirection brain, FighterBuild opponent) =>
        brain.target = opponent.Parts[FighterPrefab.Chest].Transform;
}
