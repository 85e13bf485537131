using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// A weapon's seat input: where its direction comes from (its seat, the game mode, the sticks or seat two's
/// controller) and what it read this step. Each weapon keeps one and exposes its fields under their own names.
/// </summary>
public struct WeaponInput
{
    public GameManager? gameManager;
    public LeftJoystick? leftStick;
    public RightJoystick? rightStick;
    public bool isPlayerTwo;
    /// <summary>Seat two's fighter controller, read when the computer drives it.</summary>
    public PlayerDirection? seatTwoDirection;
    /// <summary>This step's direction: unit length or zero (the raw vector with raw input).</summary>
    public Vector2 aimDir;
    /// <summary>The last non-zero <see cref="aimDir"/>: the direction of specials and shots.</summary>
    public Vector2 lastAimDir;
    /// <summary>The stick's held flag as read this step (never touched for a computer seat).</summary>
    public bool stickHeld;
}
