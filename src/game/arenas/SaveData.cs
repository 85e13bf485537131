using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A custom map: its tiles in capture order. <see cref="current"/> is the one map being edited or played.</summary>
public sealed class SaveData
{
    static readonly PerEngine<SaveData> currentSlot = new();

    /// <summary>The map being edited or played in this run; never written to a file.</summary>
    public static SaveData? current
    {
        get => currentSlot.Value;
        set => currentSlot.Value = value;
    }

    /// <summary>The current map, made empty first when there is none.</summary>
    public static SaveData Current() => current ??= new SaveData();

    public List<TileData> tiles = new();

    /// <summary>The list's modification counter as a file gave it, written back unchanged.</summary>
    public int listVersion;
}
