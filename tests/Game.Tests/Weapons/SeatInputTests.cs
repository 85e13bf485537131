using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests;

public class SeatInputTests
{
    // The held flag: 'L' / 'R' copied from the left stick (not held) or the right one (held), '=' left untouched.
    // Each row runs with the flag starting true and starting false: a row that started with both held could not
    // tell a computer seat copying the right stick's flag from one leaving it alone.
    [Theory]
    // seat two, computer-driven, one-player game, left-hand option, seat one ignores the finger → raw x, raw y, held
    [InlineData(false, false, false, false, false, 0.25f, 0f, 'L')]   // two players: seat one on the left stick
    [InlineData(true, false, false, false, false, 0f, 0.25f, 'R')]     // two players: seat two on the right stick
    [InlineData(false, false, true, false, false, 0f, 0.25f, 'R')]     // one player: the right stick
    [InlineData(false, false, true, true, false, 0.25f, 0f, 'L')]      // one player, left-hand: the left stick
    [InlineData(true, true, true, false, false, -0.25f, 0f, '=')]      // the computer: its direction, the flag untouched
    [InlineData(false, false, false, false, true, 0.25f, 0f, '=')]     // seat one never copies the finger
    public void Each_seat_reads_its_source(bool seatTwo, bool computer, bool onePlayer, bool leftOption, bool ignoresHeld,
        float x, float y, char held)
    {
        PlayerDirection controller = null!;
        GameManager manager = null!;
        using var rig = new WeaponRig(() =>
        {
            manager = new SceneObject("manager").AddComponent<GameManager>();
            controller = new SceneObject("seat two").AddComponent<PlayerDirection>();
            controller.Enabled = false;
        });
        rig.Steps(1);
        manager.onePlayerGame = onePlayer;
        manager.leftOption = leftOption;
        controller.aiControlled = computer;
        controller.aimDir = new Vector2(-1f, 0f);
        rig.Left(new Vector2(1f, 0f), held: false);
        rig.Right(new Vector2(0f, 1f), held: true);

        foreach (bool startHeld in new[] { true, false })
        {
            var input = new WeaponInput
            {
                isPlayerTwo = seatTwo, seatTwoDirection = controller, gameManager = manager,
                leftStick = rig.Sticks.Left, rightStick = rig.Sticks.Right, stickHeld = startHeld,
            };
            var raw = WeaponSkeleton.ReadSeat(ref input, new SkeletonOptions { SeatOneIgnoresHeld = ignoresHeld });
            Assert.Equal(new Vector2(x, y), raw);
            Assert.Equal(held switch { 'L' => false, 'R' => true, _ => startHeld }, input.stickHeld);
        }
    }

    [Fact]
    public void A_tiny_stick_is_no_input_and_keeps_the_last_aim()
    {
        katana k = null!;
        using var rig = new WeaponRig(() => k = KatanaPrefab.Build(new SceneObject("katana"), seatOne: true, ownerFighter: null));
        k.leftStick = rig.Sticks.Left;
        rig.Left(new Vector2(0f, -1f), held: true);
        rig.Steps(1);
        Assert.Equal(new Vector2(0f, -1f), k.lastAimDir);
        rig.Sticks.Left.inputVector = new Vector3(0.00001f, 0f, 0f);
        rig.Steps(1);
        Assert.Equal((Vector2.Zero, new Vector2(0f, -1f)), (k.aimDir, k.lastAimDir));
    }
}
