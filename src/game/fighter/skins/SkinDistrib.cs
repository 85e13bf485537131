using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Makes each seat's skin from a template at the round's start: the template at index k − 1 for skin id k (so ids 2 and up).</summary>
public sealed class SkinDistrib : Behaviour
{
    const float SkinZ = -0.025f;

    public GameManager? gameManager;
    public List<Prefab> skinTemplates = new();
    public SceneObject? seatOneSkinParent, seatTwoSkinParent;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        if (gameManager == null) return;
        Make(gameManager.skinP1, seatOneSkinParent);
        Make(gameManager.skinP2, seatTwoSkinParent);
    }

    void Make(int id, SceneObject? parent)
    {
        if (id == SkinTable.NoSkin || id < 2 || id > skinTemplates.Count || parent == null) return;
        var made = SceneObject.Instantiate(skinTemplates[id - 1], parent.Transform.Position, 0f, parent);
        var p = made.Transform.Position;
        made.Transform.Position = new Vector3(p.X, p.Y, SkinZ);
    }
}
