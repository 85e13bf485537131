using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Keeps the editor's list of map files: full paths of the maps folder, in ordinal order.</summary>
public sealed class SaveManager : Behaviour
{
    public string[] mapFiles = [];

    protected override void Start() => GetLoadFiles();

    /// <summary>Creates the maps folder when missing and lists its files, sorted as the menu and the match sort them.</summary>
    public void GetLoadFiles() => mapFiles = CustomMapList.Paths(Engine.Files);
}
