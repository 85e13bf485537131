using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// What every weapon behaviour has: its seat input, with the input's fields exposed under their own names (the
/// names the prefabs, the computer and the tests set and read).
/// </summary>
public abstract class SeatWeapon : Behaviour
{
    /// <summary>The seat input: <see cref="gameManager"/> to <see cref="stickHeld"/> read from it.</summary>
    public WeaponInput input;
    public GameManager? gameManager { get => input.gameManager; set => input.gameManager = value; }
    public LeftJoystick? leftStick { get => input.leftStick; set => input.leftStick = value; }
    public RightJoystick? rightStick { get => input.rightStick; set => input.rightStick = value; }
    public bool isPlayerTwo { get => input.isPlayerTwo; set => input.isPlayerTwo = value; }
    public PlayerDirection? seatTwoDirection { get => input.seatTwoDirection; set => input.seatTwoDirection = value; }
    public Vector2 aimDir { get => input.aimDir; set => input.aimDir = value; }
    public Vector2 lastAimDir { get => input.lastAimDir; set => input.lastAimDir = value; }
    public bool stickHeld { get => input.stickHeld; set => input.stickHeld = value; }
}
