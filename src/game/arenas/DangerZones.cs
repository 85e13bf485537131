using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// The danger zones of a built-in arena, one over each hazard that knocks out at a touch: a box a little wider than
/// the hazard reaching above it, whose vector steers the bot up and back toward the middle of the arena. Hazards
/// that span most of the arena get none, as there is nowhere to steer to.
/// </summary>
public static class DangerZones
{
    /// <summary>Hazards wider than this cover the arena rather than a spot in it.</summary>
    public const float MaxHazardWidth = 12f;
    /// <summary>How far the zone reaches past the hazard at each side, and above it.</summary>
    public const float SideMargin = 1.5f, HeightAbove = 3f;
    /// <summary>Nearer the middle than this, the zone steers straight up.</summary>
    public const float MiddleBand = 1f;
    /// <summary>Sideways share of the steering vector, before it is made unit length.</summary>
    public const float Sideways = 0.6f;
    /// <summary>Default layer: triggers against every fighter layer; the zone itself reacts only to seat two's parts.</summary>

    /// <summary>The zones of an arena layout, in slot order.</summary>
    public static List<DangerZone> For(ArenaTemplate template)
    {
        var zones = new List<DangerZone>();
        foreach (var slot in template.Slots)
        {
            if (slot.Role != SlotRole.Lethal || slot.Size.X > MaxHazardWidth) continue;
            var size = new Vector2(slot.Size.X + 2f * SideMargin, slot.Size.Y + HeightAbove);
            var centre = new Vector2(slot.Centre.X, slot.Centre.Y + HeightAbove / 2f);
            float toMiddle = MatchLayout.CentreX - slot.Centre.X;
            float side = MathF.Abs(toMiddle) <= MiddleBand ? 0f : MathF.Sign(toMiddle) * Sideways;
            zones.Add(new DangerZone(centre, size, Vector2.Normalize(new Vector2(side, 1f))));
        }
        return zones;
    }

    /// <summary>Builds the zones of an arena under its root, each a trigger box with its <see cref="EloigneAI"/>.</summary>
    public static void Build(ArenaTemplate template, SceneObject arenaRoot)
    {
        var zones = For(template);
        if (zones.Count == 0) return;
        var parent = new SceneObject("Danger Zones", arenaRoot);
        foreach (var z in zones)
        {
            var o = new SceneObject("Danger Zone", parent) { Layer = Layers.Default };
            o.Transform.LocalPosition = new Vector3(z.Centre, 0f);
            var box = o.AddComponent<BoxCollider>();
            box.Size = z.Size;
            box.IsTrigger = true;
            o.AddComponent<EloigneAI>().avoidDir = z.AvoidDir;
        }
    }
}
