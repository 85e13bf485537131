using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Which desktop source drives which stick. With both pads on screen (two players) seat one's stick takes W A S D,
/// else the first gamepad, and seat two's the arrow keys, else the second gamepad. With one pad on screen (one
/// player, on whichever side) every keyboard stick and the first gamepad drive it: the pad's own keys first,
/// then the other keys, then the gamepad.
/// </summary>
internal static class StickRouting
{
    /// <param name="pad0">The first gamepad's stick, zero when there is none (the same for <paramref name="pad1"/>).</param>
    public static (Vector2 left, Vector2 right) Route(Vector2 wasd, Vector2 arrows, Vector2 pad0, Vector2 pad1, bool leftPadShown, bool rightPadShown)
    {
        if (leftPadShown != rightPadShown)
        {
            var own = leftPadShown ? wasd : arrows;
            var other = leftPadShown ? arrows : wasd;
            var v = own != Vector2.Zero ? own : other != Vector2.Zero ? other : pad0;
            return leftPadShown ? (v, Vector2.Zero) : (Vector2.Zero, v);
        }
        return (wasd != Vector2.Zero ? wasd : pad0, arrows != Vector2.Zero ? arrows : pad1);
    }
}
