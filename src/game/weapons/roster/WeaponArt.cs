using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Draws a weapon as it looks in play into an object of its own (sprites only, no bodies or behaviours), along the
/// object's local axes as the weapon's builder draws it: the menu's pickers show it from this.
/// </summary>
public delegate void WeaponArt(SceneObject weapon);
