/*
 * Registers a scene that lays out projectiles, blasts and owner effects for viewing. Build sets up
 * the game manager, arena, touch sticks and fighter, then hands each built object to the local
 * Show function, which places it in one of two rows. Objects whose components would act by
 * themselves have those components disabled before they are shown.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A look-at scene for the shots and blasts: each one held still in a row over a flat arena, beside a fighter.</summary>
public static class ShotsTestScene
{
    public const int Index = 62;
    public const string Name = "shots";

    public static void Register(Engine engine) => engine.Scenes.Register(Index, Name, Build);

    static void Build()
    {
        new SceneObject("Game Manager").AddComponent<GameManager>();
        Physics2D.Gravity = Vector2.Zero;
        FlatArena.Build(halfWidth: 14f, cameraSize: 4.5f);
        var sticks = TouchSticksPrefab.Build(fixedPads: true);
        var fighter = FighterPrefab.Build(false, new Vector2(-6.5f, 0f));
        fighter.Controller.leftStick = sticks.Left;
        fighter.Controller.rightStick = sticks.Right;
        const int layer = Layers.Default;

        // Left edge of the next free slot. Show captures and advances it, so the order of the
        // calls is the order from left to right.
        float x = -4.5f;
        // Centres the object in a slot of the given width, then leaves a 0.4 gap. The arrow, 1.1
        // wide from -4.5, sits at -3.95 and moves x to -3.0, so the bullet, 0.4 wide, sits at
        // -2.8.
        void Show(SceneObject o, float width, float y = 2f, float rotation = 0f)
        {
            o.Transform.Position = new Vector3(x + width * 0.5f, y, 0f);
            o.Transform.Rotation = rotation;
            // A kinematic body ignores forces, so it is not pushed out of its slot; objects
            // without a body skip this.
            if (o.GetComponent<RigidBody>() is RigidBody b) b.BodyType = RigidBodyType.Kinematic;
            o.SetActive(true);
            x += width + 0.4f;
        }
        Show(ShotPrefab.BuildArrow("Arrow", layer, 0.1f).SceneObject, 1.1f, 2f, 20f);
        Show(ShotPrefab.BuildSniperBullet("Bullet", layer, 0.2f, null, Color.red).SceneObject, 0.4f);
        Show(ShotPrefab.BuildShurikenShot("Shuriken", layer, null).SceneObject, 0.6f);
        Show(ShotPrefab.BuildLaser("Laser", layer, 0.1f).SceneObject, 0.8f, 2f, -15f);
        Show(ShotPrefab.BuildBall("Ball", layer, 0.05f, Color.FromHex("3FA9F5")).SceneObject, 0.4f);
        Show(ShotPrefab.BuildPlasmaBall("Plasma", layer, 0.05f, 100, ShotPrefab.Burst("Plasma Burst", ShotArt.PlasmaColour).SceneObject).SceneObject, 0.6f);
        // The radial burst fires its orbs 0.8 s after it shows.
        Show(ShotPrefab.BuildRadialBurst("Burst", layer, 6).SceneObject, 0.5f);

        // Back to the left edge for the second row, shown at y 4.5.
        x = -4.5f;
        var blast = BlastPrefab.BuildBlast("Blast", layer, 1.6f, 0f, 100_000);
        // Only the component is switched off; Show still activates its object, so the order of the
        // two calls matters.
        blast.Enabled = false;
        Show(blast.SceneObject, 1.6f, 4.5f);
        var bomb = BlastPrefab.BuildBomb("Bomb", layer, 100_000, BlastPrefab.BuildBlast("Bomb Blast", layer, 0f, 0f, 30));
        Show(bomb.SceneObject, 0.6f, 4.5f);
        // The teleports are shown without an owner to bring, so they stay where they are.
        var orb = OwnerEffectPrefab.BuildTeleportOrb("Teleport", layer, null, null, Vector2.Zero);
        orb.Enabled = false;
        Show(orb.SceneObject, 1f, 4.5f);
        var knife = OwnerEffectPrefab.BuildTeleportKnife("Knife", layer, null, null, Vector2.Zero);
        knife.Enabled = false;
        Show(knife.SceneObject, 0.5f, 4.5f, 30f);
        Show(OwnerEffectPrefab.BuildVanishCloud("Cloud", layer, null, null).SceneObject, 1.2f, 4.5f);
        Show(OwnerEffectPrefab.BuildBanana("Banana", 1f).SceneObject, 0.7f, 4.5f);
        var shock = OwnerEffectPrefab.BuildShock("Shock");
        shock.GetComponent<HideWhenBurstEnds>()!.Enabled = false;
        shock.Transform.LocalScale = new Vector3(0.8f);
        Show(shock, 0.8f, 4.5f);
    }
}
