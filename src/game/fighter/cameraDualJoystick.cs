/*
 * After each frame LateFrame picks a target point, follow gains and a view size from the game
 * mode, and Glide moves the camera toward that target. This goes on until endGamer names winner
 * and loser to the WinCam, enables it and switches this component off. Without a first fighter or
 * a camera, LateFrame does nothing.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The match camera: glides toward the fight and widens the view with the fighters' distance, until a knock-out hands over.</summary>
public sealed class cameraDualJoystick : Behaviour
{
    /// <summary>Weight of seat one's body in the point the camera follows against the computer.</summary>
    public const float SoloWeight = 5f / 6f;
    public const float DuelGain = 3f;
    public const float CoopGainX = 10f;
    public const float VersusComputerDivisor = 5f;
    public const float TwoHumansDivisor = 4f;
    public const float CoopDivisor = 10f;

    public GameManager? gameManager;
    public SceneObject? fighterOne, fighterTwo;
    public Camera? viewCamera;
    public float size;
    public float velX, velY;
    public float followOffset;
    public float minSize;
    public WinCam? winCam;
    public SceneObject? koEffect;
    public bool handedOver;

    protected override void Start()
    {
        if (viewCamera != null) viewCamera.OrthographicSize = size;
        gameManager = GameManager.Instance;
    }

    protected override void LateFrame()
    {
        if (fighterOne == null || viewCamera == null) return;
        Vector3 p1 = fighterOne.Transform.Position;
        // With no second fighter both points coincide, so the weighted and halfway targets below
        // fall on fighter one.
        Vector3 p2 = fighterTwo?.Transform.Position ?? p1;
        Vector2 target;
        Vector2 gains = new(DuelGain, DuelGain);
        bool sized = true;
        var gm = gameManager;
        // A missing game manager lands here too and is framed like a match of two humans.
        if (gm == null || !gm.survivalRun)
        {
            if (gm != null && gm.onePlayerGame)
            {
                // With fighter one at x = 0 and fighter two at x = 12, the target is x = 2, so the
                // view stays mostly on seat one.
                target = new Vector2(p1.X, p1.Y) * SoloWeight + new Vector2(p2.X, p2.Y) * (1f - SoloWeight);
                size = CameraFraming.Size(p1, p2, VersusComputerDivisor);
            }
            else
            {
                target = (new Vector2(p1.X, p1.Y) + new Vector2(p2.X, p2.Y)) / 2f;
                size = CameraFraming.Size(p1, p2, TwoHumansDivisor);
            }
        }
        else if (gm.coopSurvival)
        {
            target = (new Vector2(p1.X, p1.Y) + new Vector2(p2.X, p2.Y)) / 2f;
            gains.X = CoopGainX;
            // Only co-op applies minSize, which keeps the view from closing in when the two stand
            // together.
            size = MathF.Max(minSize, CameraFraming.Size(p1, p2, CoopDivisor));
        }
        else
        {
            target = new Vector2(p1.X, p1.Y);
            // A lone survivor has no distance to frame, so the view keeps the size set in Start.
            sized = false;
        }
        target.X += followOffset;
        Glide(target, gains);
        if (sized) viewCamera.OrthographicSize = size;
    }

    /// <summary>Hands the view over to the knock-out camera; true when seat two's fighter was knocked out. Runs once.</summary>
    public void endGamer(bool secondSeatLost)
    {
        // A later call must not swap winner and loser once the knock-out view has begun.
        if (handedOver) return;
        handedOver = true;
        if (winCam != null)
        {
            // Both roles are set before the WinCam is enabled, because its LateFrame skips frames
            // while either is null.
            winCam.winner = secondSeatLost ? fighterOne : fighterTwo;
            winCam.loser = secondSeatLost ? fighterTwo : fighterOne;
        }
        var loser = secondSeatLost ? fighterTwo : fighterOne;
        if (koEffect != null && loser != null) koEffect.Transform.Position2 = loser.Transform.Position2;
        if (winCam != null) winCam.Enabled = true;
        // Stops this camera's own glide and sizing, which would otherwise compete with the WinCam;
        // with no WinCam the view simply stays put.
        Enabled = false;
        koEffect?.SetActive(true);
    }

    void Glide(Vector2 target, Vector2 gains)
    {
        var t = viewCamera!.Transform;
        var v = CameraFraming.Velocity(t.Position2, target, gains);
        velX = v.X;
        velY = v.Y;
        float dt = Time.deltaTime;
        // Scaling by the frame time turns velocity into a step, and the zero z keeps the camera's
        // depth.
        t.Position += new Vector3(velX * dt, velY * dt, 0f);
    }
}
