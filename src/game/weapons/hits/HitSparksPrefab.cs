using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The spark burst a weapon's hit boxes show where they strike: soft glowing flecks that spread and fade, with a
/// child burst of thin bright glints. The hit sizes it by its strength; it hides itself when the burst has died out.
/// </summary>
public static class HitSparksPrefab
{
    /// <summary>Sparks show over the fighters they hit.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Makes the (hidden) sparks under the weapon, named "<paramref name="weaponName"/> Sparks"; weapons take them out
    /// into the world at start.
    /// </summary>
    public static SceneObject Build(SceneObject weapon, string weaponName)
    {
        var o = new SceneObject(weaponName + " Sparks", weapon);
        var glow = EffectBursts.OneShot(o, ParticleLook.Circle, 0.05f, 8);
        glow.SortingOrder = SortingOrder;
        glow.StartColor = new Color(1f, 0.97f, 0.7f, 0.75f);
        glow.ColorOverLifetime = new ColorGradient(Color.white, Color.FromHex("FF8C1A").WithAlpha(0f));
        glow.EndSize = 0.2f;
        glow.Drag = 9f;
        glow.GravityModifier = 0.5f;

        var g = EffectBursts.OneShot(new SceneObject(weaponName + " Glints", o), ParticleLook.Streak, 0.05f, 24);
        g.SortingOrder = SortingOrder + 1;
        g.StartColor = Color.white;
        g.ColorOverLifetime = new ColorGradient(Color.FromHex("FFF4B0"), Color.FromHex("FF7A00").WithAlpha(0.2f));
        g.StartSize = new ValueRange(0.07f, 0.14f);
        g.StartSpeed = new ValueRange(8f, 22f);
        g.StartLifetime = new ValueRange(0.2f, 0.5f);
        g.EndSize = 0.3f;
        g.Drag = 3f;
        g.GravityModifier = 2f;

        o.AddComponent<HideWhenBurstEnds>();
        o.SetActive(false);
        return o;
    }
}
