using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds a survival enemy: a seat-two ragdoll always driven by the computer opponent, with a katana, health whose
/// drop to zero is a death rather than a knock-out, and the lives that bring it back through the level's spawners.
/// </summary>
public static class SurvivalEnemyPrefab
{
    public const string EnemyName = "Survival Enemy";
    /// <summary>An enemy's health at its first life (and the start of its revive health).</summary>
    public const float StartHealth = 0.3f;

    public static Prefab Template() => new(EnemyName, () => Build().Root);

    public static FighterBuild Build()
    {
        var fighter = FighterPrefab.Build(seatTwo: true, Vector2.Zero, human: false);
        var root = fighter.Root;
        root.Name = EnemyName;
        // The lives re-tint every picture of the body in a chain; dark outlines would take the body's colour, so
        // an enemy is drawn without them, and it shows no bar of its own.
        foreach (var outline in fighter.Outlines) SceneObject.Destroy(outline.SceneObject);
        if (fighter.Health.healthBar != null) SceneObject.Destroy(fighter.Health.healthBar.SceneObject.Parent ?? fighter.Health.healthBar.SceneObject);

        fighter.Controller.alwaysBot = true;
        if (fighter.Controller.aiBrain != null) fighter.Controller.aiBrain.Enabled = true;

        var health = fighter.Health;
        health.noKnockOut = true;
        health.health = StartHealth;
        health.healthBar = null;

        var life = root.AddComponent<UnitLife>();
        life.life = health;
        life.controller = fighter.Controller;
        life.feet = fighter.Controller.feet;
        life.legs = fighter.Controller.legs;
        life.balancers = fighter.Controller.balancers;
        life.reviveHealth = StartHealth;

        // The katana in the front hand, steered by the enemy's own brain (it reads no stick).
        var blade = new SceneObject("katana", root) { Layer = Layers.SeatTwoWeapons };
        var k = KatanaPrefab.Build(blade, seatOne: false, root);
        WeaponGrip.Pin(blade, KatanaPrefab.GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.AddToControls(fighter, k);
        return fighter;
    }
}
