using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The seat pickers' grids of weapon, colour and skin cells, and the seats' weapon previews.</summary>
public sealed class MenuSelect : Behaviour
{
    /// <summary>Seam: removes the seat's weapon preview (the previews come with the pickers).</summary>
    public void DestroyWeapon(bool seatOne) { }
}
