using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// A weapon's builder: fills its switched-off objects (one per piece, in piece order) for a seat's fighter, grips
/// them, links the seat's sticks and registers the controls a stun or knock-out switches off.
/// </summary>
public delegate void WeaponEquip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks);
