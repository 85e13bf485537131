namespace RagBrawl.Game;

/// <summary>The shapes of a silhouette layer behind an arena.</summary>
public enum SkylineKind
{
    Mountains,
    Hills,
    City,
    Forest,
    Pines,
    Dunes,
    Mesas,
    Spires,
    Columns,
    Chimneys,
    Waves,
    Reeds,
    Crystals,
    Castle,
    Funfair,
    Clouds,
    Domes,
    Cranes,
    Palms,
    Windmills,
    Icebergs,
    Pyramids,
    Stadium,
    Arches,
}
