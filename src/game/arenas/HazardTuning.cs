using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The scene values of the arena props: sizes, speeds, periods, damages and colours.</summary>
public static class HazardTuning
{
    // Layers: hazards and props on the default layer, standing props on the ground layer.
    public const int HazardLayer = Layers.Default, GroundLayer = Layers.Ground;

    // Lethal strips and the catcher below every arena.
    public const float SpikeWidth = 0.5f;
    public const float CatcherDepth = 4f, CatcherWidth = 900f, CatcherHeight = 2f;

    // Bumpers.
    public const float BumperMinRadius = 0.8f, BumperBounce = 0.6f;

    // Mines and blasts.
    public const float MineRadius = 0.55f, MineSpacing = 2.6f;
    // Blasts grow a unit across per step for their lifetime.
    public const float MineBlastDamage = 0.35f, BombBlastDamage = 0.6f;
    public const int MineBlastSteps = 6, BombBlastSteps = 10;

    // Movers.
    public const float MoverSpeed = 1.6f;
    public const int MoverSteps = 190, MoverWait = 60;
    public const float MoverMinWidth = 3f, MoverThickness = 0.5f;

    // Blinking blocks, rotators, bobbing platforms.
    public const float RotatorStep = 0.35f;
    public const float BobLimit = 1.4f, BobStep = 0.035f;

    // Crumbling, shrinking, breaking, wearing and repelling blocks.
    public const float PlankWidth = 1.6f, PlankMass = 3f;
    public const float CrateSize = 1.3f, LooseCrateMass = 2f;

    // Falling objects.
    public const float FallerStep = 0.22f;
    public const int FallerPeriod = 320;

    // The cage.
    public const float CageWidth = 3.2f, CageHeight = 4f, CageBar = 0.22f, CageMass = 6f;
    public const float CagePadRadius = 0.35f, CageTriggerHeight = 2.6f;

    // The grow pickup.
    public const float GrowRadius = 0.6f;

    // The rising mountain: settles at settle step × damping in height, half as wide again over the divisor.
    public const float MountainSettleStep = 0.4f, MountainDamping = 10f, MountainWidthDivisor = 0.55f;
    public const float MountainSeedHeight = 45f, MountainSeedRadius = 0.4f;

    // The timed bomb.
    public const float BombRadius = 0.6f, BombMass = 1.5f;

    // The station's trains: each runs one way through the station and back.
    public const float TrainSpeed = 45f, TrainStartFar = 360f;
    public const int TrainRunSteps = 1000, TrainWaitA = 100, TrainWaitB = 700;
    public const int WarningSteps = 260;

    // Meteors.
    public const float MeteorRadius = 0.75f, MeteorStep = 0.3f, MeteorDefaultRange = 20f;
    public const int MeteorLifeSteps = 320;
    /// <summary>Seconds between meteors while the rain is on: a rain of 170 steps (3.4 s) brings four or five.</summary>
    public const float MeteorPeriod = 0.7f;

    // Parallax: near layers slide sideways with the camera, far ones follow it more closely.
    public const float NearSlide = 24f, FarFollow = 0.55f, CloudDrift = 6f;

    public static readonly Color SpikeMetal = Color.FromHex("B8C0CC"), SpikeBase = Color.FromHex("3A3F4B");
    public static readonly Color Lava = Color.FromHex("FF6A1A"), LavaTop = Color.FromHex("FFD23F");
    public static readonly Color Acid = Color.FromHex("7BD23A"), AcidTop = Color.FromHex("D8FF6A");
    public static readonly Color Water = Color.FromHex("2E7FD9").WithAlpha(0.85f), WaterTop = Color.FromHex("BFE8FF");
    public static readonly Color SawBlade = Color.FromHex("D7DCE3"), SawHub = Color.FromHex("5A606B");
    public static readonly Color BumperRim = Color.FromHex("FFD23F"), BumperFace = Color.FromHex("E2403A");
    public static readonly Color MineBody = Color.FromHex("2B2D33"), MineLight = Color.FromHex("FF4A3D");
    public static readonly Color Wood = Color.FromHex("A8743F"), WoodDark = Color.FromHex("6E4A27");
    public static readonly Color Ice = Color.FromHex("BFE6FF"), Stone = Color.FromHex("7E7A76");
    public static readonly Color Warning = Color.FromHex("FFD23F"), Outline = Color.FromHex("1E2026");
    public static readonly Color TrainBody = Color.FromHex("D94A3A"), TrainWindow = Color.FromHex("F2E6B8"), TrainStripe = Color.FromHex("F0C23B");
    public static readonly Color Pickup = Color.FromHex("7CFF8A"), BombBody = Color.FromHex("22242A");
    public static readonly Color RepelBlock = Color.FromHex("3E6B4F");
}
