namespace RagBrawl.Game;

/// <summary>
/// The names of the menu's world-space buttons: a tap is resolved by the name of the collider's object under the
/// finger, so each button object carries one of these names.
/// </summary>
public static class MenuNames
{
    // The seat buttons: pickers.
    public const string TapWeaponP2 = "Tap Weapon P2";
    public const string TapColourAllP2 = "Tap Colour All P2";
    public const string TapSkinP2 = "Tap Skin P2";
    public const string TapWeaponP1 = "Tap Weapon P1";
    public const string TapColourAllP1 = "Tap Colour All P1";
    public const string TapSkinP1 = "Tap Skin P1";
    public const string TapColourPartsP2 = "Tap Colour Parts P2";
    public const string TapColourPartsP1 = "Tap Colour Parts P1";
    // Options of the set-up screen.
    public const string TapHealthBarsA = "Tap Health Bars";
    public const string TapHealthBarsB = "Tap Health Bars Mark";
    public const string TapCpuLevel = "Tap Cpu Level";
    public const string TapSameWeapon = "Tap Same Weapon";
    public const string TapLeftOption = "Tap Left Option";
    public const string TapNextArena = "Tap Next Arena";
    public const string TapPrevArena = "Tap Prev Arena";
    public const string TapCoop = "Tap Coop";
    public const string TapHideSetup = "Tap Settings";
    public const string TapOpenSetup = "Tap Settings Done";
    public const string TapOutlineP1 = "Tap Outline P1";
    public const string TapOutlineP2 = "Tap Outline P2";
    // Links.
    public const string TapLinkA = "Tap Store Page";
    public const string TapLinkB = "Tap Privacy Page";
    public const string TapYoutube = "Tap Youtube";
    public const string TapTwitter = "Tap Twitter";
    public const string TapInsta = "Tap Insta";
    public const string TapExtraLink = "Tap More Games";
    public const string TapInertA = "Tap Title";
    public const string TapInertB = "Tap Seat Figure";
    // Screens.
    public const string TapQuit = "Tap Quit";
    public const string TapQuitYes = "Tap Quit Yes";
    public const string TapQuitNo = "Tap Quit No";
    public const string TapAudio = "Tap Audio";
    public const string TapAudioClose = "Tap Audio Close";
    public const string TapResetSettings = "Tap Reset Settings";
    // The mode set-ups, the start and the map editor.
    public const string TapOnePlayer = "Tap One Player";
    public const string TapTwoPlayers = "Tap Two Players";
    public const string TapSurvival = "Tap Survival";
    public const string TapTournament = "Tap Tournament";
    public const string TapStart = "Tap Start";
    public const string TapMapEditor = "Tap Map Editor";
    // The soak tester: its hidden button and its panel's two start buttons.
    public const string TapTester = "Tap Tester";
    public const string TapTesterWithAds = "Tap Tester With Ads";
    public const string TapTesterWithoutAds = "Tap Tester Without Ads";

    // The pickers: their cells (by tag), grids, figures and close cell.
    public const string PickerCellTag = "PickerCell";
    public const string SeatOneGridName = "Seat One Grid";
    public const string SeatTwoGridName = "Seat Two Grid";
    public const string SeatOneFigureName = "Seat One Figure";
    public const string SeatTwoFigureName = "Seat Two Figure";
    public const string PickerCloseName = "Picker Close";
    public const string WeaponCellsP1Tag = "WeaponCellsP1";
    public const string WeaponCellsP2Tag = "WeaponCellsP2";
    public const string SkinCellsP1Tag = "SkinCellsP1";
    public const string SkinCellsP2Tag = "SkinCellsP2";

    /// <summary>The back button's tag: it returns to the title screen.</summary>
    public const string BackToMenuTag = "BackToMenu";

    // The settings panel's toggles (acted on when a touch begins).
    public const string SoftHazardsToggleName = "Toggle Soft Hazards";
    public const string GravityToggleName = "Toggle Gravity";
    public const string ShieldToggleName = "Toggle Shield";
    public const string WeaponLayerToggleName = "Toggle Weapon Layers";
}
