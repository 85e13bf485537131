using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The match's weapon-layer switch: with the setting on, listed objects take the alternative weapon layers.</summary>
public sealed class BulletGame : Behaviour
{
    const int WeaponLayerP1 = 9, WeaponLayerP2 = 12;
    const int AltWeaponLayerP1 = 18, AltWeaponLayerP2 = 19;

    public GameManager? gameManager;
    public SceneObject[] layerSwapObjects = [];

    protected override void Start()
    {
        gameManager = SceneObject.FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.weaponLayerSwap) return;
        foreach (var o in layerSwapObjects)
        {
            if (o.Layer == WeaponLayerP1) o.Layer = AltWeaponLayerP1;
            else if (o.Layer == WeaponLayerP2) o.Layer = AltWeaponLayerP2;
        }
    }
}
