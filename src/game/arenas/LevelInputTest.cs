using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Rebuilds the scene's tiles from a map file and captures them into one.</summary>
public sealed class LevelInputTest : Behaviour
{
    /// <summary>Tiles made by a load lie at a random depth in [-1, 1].</summary>
    public const float DepthSpread = 1f;

    public Prefab?[] tileTemplates = [];
    public Tile[] capturedTiles = [];

    /// <summary>Replaces the scene's tiles with the map of that name; a map that cannot be read changes nothing.</summary>
    /// <exception cref="NrbfDataException">The file is damaged or not a map (nothing has been changed).</exception>
    /// <exception cref="IOException">The file cannot be read (nothing has been changed).</exception>
    public void Load(string name)
    {
        var current = SaveData.Current();
        var old = SceneObject.FindObjectsOfType<Tile>(includeInactive: true);
        var map = MapFileIO.ReadMapFile(name);
        if (map == null) return;
        SaveData.current = current = map;
        var records = new List<TileData>(current.tiles);
        current.tiles.Clear();
        var made = new List<Tile>(records.Count);
        foreach (var record in records)
        {
            float depth = Engine.Random.Range(-DepthSpread, DepthSpread);
            if (TileCatalogue.Place(tileTemplates, record, depth, null) is Tile tile) made.Add(tile);
        }
        foreach (var tile in old) SceneObject.Destroy(tile.SceneObject);
        foreach (var tile in made) tile.addToList();
    }

    /// <summary>Captures every tile of the scene into the current map and writes it under that name.</summary>
    public void Save(string name)
    {
        var current = SaveData.Current();
        current.tiles.Clear();
        capturedTiles = SceneObject.FindObjectsOfType<Tile>().ToArray();
        foreach (var tile in capturedTiles)
        {
            tile.OnSave();
            tile.addToList();
        }
        MapFileIO.WriteMapFile(name);
    }

    /// <summary>Destroys every object carrying a tile.</summary>
    public void DestroyExistingTiles()
    {
        foreach (var tile in SceneObject.FindObjectsOfType<Tile>(includeInactive: true)) SceneObject.Destroy(tile.SceneObject);
    }
}
