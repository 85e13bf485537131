using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The match's weapon-layer switch: with the setting on, listed objects take the alternative weapon layers.</summary>
public sealed class BulletGame : Behaviour
{
    public GameManager? gameManager;
    public SceneObject[] layerSwapObjects = [];

    protected override void Start()
    {
        gameManager = SceneObject.FindObjectOfType<GameManager>();
        if (gameManager == null || !gameManager.weaponLayerSwap) return;
        foreach (var o in layerSwapObjects)
        {
            if (o.Layer == Layers.SeatOneWeapons) o.Layer = Layers.SeatOneAltWeapons;
            else if (o.Layer == Layers.SeatTwoWeapons) o.Layer = Layers.SeatTwoAltWeapons;
        }
    }
}
