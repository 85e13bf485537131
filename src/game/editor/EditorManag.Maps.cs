/*
 * Keeps the open map, the list on screen and the map files in step. Buttons call a short public
 * method that schedules the real work with Invoke: SaveMap leads to sMap, MapChosen to lMap,
 * DeleteMap to DMap. The workers list the files again through Relist, act through TrySave, TryLoad
 * or MapFileIO, and report through Opened, Tell or Refuse. mapOpen and currentMapName decide
 * whether a save overwrites or takes a new number, and mapNames must match the dropdown's options
 * index for index.
 */
using System.Globalization;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The editor's numbered map files: new, save, load from the list, confirmed delete, quit.</summary>
public sealed partial class EditorManag
{
    public const int HighestMapNumber = 99;
    public const string MapOptionPrefix = "MAP ", NoMapLabel = "NO MAP", UnnamedMap = "-";
    public const string SaveBreadcrumb = "editor: save", LoadBreadcrumb = "editor: load", QuitBreadcrumb = "editor: quit";
    public const string FullText = "All 99 map numbers are taken: delete a map first";
    public const string EmptyText = "Nothing to save: draw a tile first";
    public const string NoMapsText = "No map to open";
    public const string NoOpenMapText = "No map is open";

    public SaveManager? saveManager;
    public LevelInputTest? levelInput;
    /// <summary>
    /// Lowers the number of maps a player may make; a value above 99 has no effect, because
    /// FirstFreeNumber caps it.
    /// </summary>
    public int maxMaps = HighestMapNumber;
    public string currentMapName = UnnamedMap;
    /// <summary>
    /// While true, sMap overwrites currentMapName; while false, it takes the first free number.
    /// </summary>
    public bool mapOpen;
    public int mapCount;
    /// <summary>The map list: one option per map file in listing order; its index picks the map to load.</summary>
    public Dropdown? mapList;
    public List<string> mapOptions = new();
    /// <summary>The map names behind the options, in the same order.</summary>
    public List<string> mapNames = new();
    public Text? mapNameText;
    /// <summary>One line telling the player what was refused or went wrong.</summary>
    public Text? statusText;
    public SceneObject? deleteConfirmScreen;
    public SoundClip? errorClip;

    /// <summary>
    /// The listener is attached at once, but the files are listed a moment later, so mapNames stays
    /// empty until then.
    /// </summary>
    void StartMaps()
    {
        mapList?.OnItemChosen.AddListener(MapPicked);
        mapList?.SceneObject.SetActive(false);
        Invoke(RefreshMapList, 0.1f);
    }

    /// <summary>The two-digit name of map number n.</summary>
    public static string MapName(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The number of a name that is exactly two ASCII digits from 01 to 99; -1 for any other name.</summary>
    public static int MapNumber(string name)
        => name.Length == 2 && char.IsAsciiDigit(name[0]) && char.IsAsciiDigit(name[1]) && name != "00" ? (name[0] - '0') * 10 + (name[1] - '0') : -1;

    /// <summary>The smallest number from 1 up to the limit (at most 99) that no listed file is named by; -1 when all are taken.</summary>
    public static int FirstFreeNumber(IReadOnlyList<string> names, int limit = HighestMapNumber)
    {
        // With files 01, 02 and 04 the answer is 3. Names are compared in two-digit form, so a
        // file called "3" does not occupy number 3.
        for (int n = 1; n <= Math.Min(limit, HighestMapNumber); n++)
            if (!names.Contains(MapName(n))) return n;
        return -1;
    }

    public void RefreshMapList()
    {
        Relist();
        RebuildOptions();
    }

    /// <summary>
    /// With keepTiles true the tiles now in the scene become the content of the new map; otherwise
    /// they are destroyed before the delayed save runs.
    /// </summary>
    public void CreateNewMap(bool keepTiles)
    {
        if (!keepTiles) destroyAllTile();
        Invoke(cNMap, 0.4f);
        Invoke(deselect, UiBusySeconds);
    }

    /// <summary>
    /// The free number is settled before the selection or any file is touched, so a full list
    /// changes nothing. The second listing comes after the save, since SelectOption can find the
    /// new name only once its file is listed.
    /// </summary>
    public void cNMap()
    {
        Relist();
        int n = FirstFreeNumber(ListedNames(), maxMaps);
        if (n < 0)
        {
            Refuse(FullText);
            return;
        }
        Play(clickClip);
        ClearSelection();
        string name = MapName(n);
        if (!TrySave(name)) return;
        Opened(name);
        Relist();
        RebuildOptions();
        SelectOption(name);
    }

    public void SaveMap()
    {
        Invoke(sMap, 0.1f);
        Invoke(deselect, UiBusySeconds);
        // NoTool makes no click here, because sMap picks the click or the error sound when it
        // knows the outcome. SetObject also makes the tools ignore touches meanwhile.
        SetObject(NoTool);
    }

    public void sMap()
    {
        AnalyticsTracker.Breadcrumb(SaveBreadcrumb);
        if (SceneObject.FindObjectsOfType<Tile>().Count == 0)
        {
            Refuse(EmptyText);
            return;
        }
        Relist();
        // The 0 only gets an open map past the check below: it is saved under its own name, even
        // when all numbers are taken.
        int n = mapOpen ? 0 : FirstFreeNumber(ListedNames(), maxMaps);
        if (n < 0)
        {
            Refuse(FullText);
            return;
        }
        Play(clickClip);
        if (mapOpen)
        {
            if (TrySave(currentMapName)) Tell("Saved map " + currentMapName);
            return;
        }
        string name = MapName(n);
        if (!TrySave(name)) return;
        Opened(name);
        // This has to follow Opened, which empties the status line.
        Tell("Saved map " + name);
        Relist();
        RebuildOptions();
        SelectOption(name);
    }

    /// <summary>
    /// Works as a switch: a second press closes the list. The list's object is made active before
    /// Show and inactive after Hide.
    /// </summary>
    public void LoadMap()
    {
        AnalyticsTracker.Breadcrumb(LoadBreadcrumb);
        if (mapList != null)
        {
            if (mapList.SceneObject.ActiveSelf)
            {
                mapList.Hide();
                mapList.SceneObject.SetActive(false);
            }
            else
            {
                mapList.SceneObject.SetActive(true);
                mapList.Show();
            }
        }
        SetObject(NoTool);
    }

    /// <summary>A tap on an option of the map list: choosing the map already open changes nothing.</summary>
    void MapPicked(int index)
    {
        // Returning here avoids a reload, which would replace unsaved edits with the stored map.
        // The index is checked first, as it comes from the dropdown.
        if (mapOpen && index >= 0 && index < mapNames.Count && mapNames[index] == currentMapName)
        {
            mapList?.SceneObject.SetActive(false);
            Play(clickClip);
            return;
        }
        MapChosen();
    }

    public void MapChosen()
    {
        SetObject(NoTool);
        Invoke(lMap, 0.1f);
        Invoke(deselect, UiBusySeconds);
        mapList?.Hide();
        Play(clickClip);
    }

    /// <summary>
    /// Opens the map at the dropdown's index. It runs after a pick and at the end of DMap, so it
    /// can't rely on a fresh choice by the player.
    /// </summary>
    public void lMap()
    {
        mapList?.SceneObject.SetActive(false);
        if (mapCount <= 0 || mapNames.Count == 0)
        {
            Refuse(NoMapsText);
            return;
        }
        Play(clickClip);
        ClearSelection();
        saveManager?.GetLoadFiles();
        int index = mapList != null ? mapList.Value : 0;
        // The clamp covers an index left over from a longer list: 5 with three names opens the one
        // at index 2. The count was checked above, so the upper bound is at least 0.
        string name = mapNames[Math.Clamp(index, 0, mapNames.Count - 1)];
        if (!TryLoad(name))
        {
            // Puts the dropdown back on the map still open; with none open, "-" is normally not
            // among the names and the choice stays.
            SelectOption(currentMapName);
            return;
        }
        Opened(name);
    }

    public void ShowDeleteMapScreen()
    {
        deleteConfirmScreen?.SetActive(true);
        currentTool = MoveTool;
        Play(clickClip);
    }

    public void RemoveDeleteMapScreen()
    {
        deleteConfirmScreen?.SetActive(false);
        Play(clickClip);
    }

    public void DeleteMap()
    {
        Invoke(DMap, 0.4f);
        Invoke(deselect, UiBusySeconds);
        deleteConfirmScreen?.SetActive(false);
    }

    /// <summary>
    /// Deletes the open map's file and then opens whichever remaining map the dropdown's index
    /// falls on. A failed deletion returns before the tiles or the open map are touched.
    /// </summary>
    public void DMap()
    {
        Relist();
        if (mapCount == 0 || !mapOpen)
        {
            Refuse(mapCount == 0 ? NoMapsText : NoOpenMapText);
            return;
        }
        Play(clickClip);
        ClearSelection();
        try
        {
            MapFileIO.DeleteMapFile(currentMapName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Refuse($"Map {currentMapName} cannot be deleted ({e.Message})");
            return;
        }
        // Until a neighbour opens, no map is open: a save must not bring the deleted one back.
        mapOpen = false;
        currentMapName = UnnamedMap;
        if (mapNameText != null) mapNameText.Content = NoMapLabel;
        // The list must lose the deleted name before lMap reads it. If no file remains, lMap
        // refuses with NoMapsText and the editor stays empty, with no map open.
        Relist();
        RebuildOptions();
        destroyAllTile();
        lMap();
    }

    public void quit()
    {
        AnalyticsTracker.Breadcrumb(QuitBreadcrumb);
        Scenes.Load(GameScenes.MenuIndex);
        Play(clickClip);
    }

    public void destroyAllTile()
    {
        // Inactive tiles are included, so hidden ones do not survive into the next map.
        foreach (var tile in SceneObject.FindObjectsOfType<Tile>(includeInactive: true)) SceneObject.Destroy(tile.SceneObject);
    }

    // ---- helpers ----

    void Relist()
    {
        saveManager?.GetLoadFiles();
        // Taken from the same listing as the names; without a save manager the count is 0 and the
        // list is empty.
        mapCount = saveManager?.mapFiles.Length ?? 0;
    }

    List<string> ListedNames()
    {
        var names = new List<string>();
        foreach (var path in saveManager?.mapFiles ?? []) names.Add(Path.GetFileNameWithoutExtension(path));
        return names;
    }

    void RebuildOptions()
    {
        // Names and options are rebuilt in one pass from one listing, which keeps an option's
        // index valid for mapNames.
        mapNames = ListedNames();
        mapOptions.Clear();
        foreach (var name in mapNames) mapOptions.Add(MapOptionPrefix + name);
        if (mapList == null) return;
        mapList.ClearOptions();
        mapList.AddOptions(mapOptions);
    }

    void SelectOption(string name)
    {
        int i = mapNames.IndexOf(name);
        // Set without notice, so that showing the current map does not count as a pick and start a
        // load.
        if (i >= 0) mapList?.SetValueWithoutNotify(i);
    }

    void Opened(string name)
    {
        currentMapName = name;
        mapOpen = true;
        if (mapNameText != null) mapNameText.Content = MapOptionPrefix + name;
        Tell("");
    }

    /// <summary>
    /// Returns true only when Save ended without an exception. File, access and argument errors
    /// become a message for the player; other exceptions pass through.
    /// </summary>
    bool TrySave(string name)
    {
        if (levelInput == null) return false;
        try
        {
            levelInput.Save(name);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Refuse($"Map {name} was not saved ({e.Message})");
            return false;
        }
    }

    /// <summary>Loads a map; a map that cannot be read leaves the scene and the current map as they were.</summary>
    bool TryLoad(string name)
    {
        if (levelInput == null) return false;
        var before = SaveData.Current();
        try
        {
            levelInput.Load(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NrbfDataException)
        {
            Refuse($"Map {name} cannot be read ({e.Message})");
            return false;
        }
        // A load may fail without throwing. Success is therefore judged by SaveData.current being
        // a different object than before, not by Load having returned.
        if (ReferenceEquals(SaveData.current, before))
        {
            Refuse($"Map {name} cannot be read");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Every refusal goes both to the player's status line and to the log, with the error sound.
    /// </summary>
    void Refuse(string why)
    {
        Play(errorClip);
        Tell(why);
        Log.Warn("editor: " + why);
    }

    void Tell(string line)
    {
        if (statusText != null) statusText.Content = line;
    }
}
