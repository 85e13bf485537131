using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Fades a fighter's sprites out and moves their objects to another layer, remembering each sprite's own alpha and
/// each object's own layer, and puts back exactly those. Reuses its lists: no allocation once warm.
/// </summary>
public sealed class FighterFade
{
    readonly List<SpriteRenderer> sprites = new(48);
    readonly List<(SpriteRenderer sprite, float alpha)> alphas = new(48);
    readonly LayerSave layers = new();

    public bool Faded => alphas.Count > 0 || layers.Holding;

    /// <summary>Every sprite under the root (switched-on ones) gets the alpha, and its object the layer.</summary>
    public void FadeOut(SceneObject root, float alpha, int layer)
    {
        root.GetComponentsInChildren(sprites);
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (!Known(s)) alphas.Add((s, s.Color.a));
            s.Color = s.Color.WithAlpha(alpha);
            layers.MoveTo(s.SceneObject, layer);
        }
        sprites.Clear();
    }

    /// <summary>Each faded sprite takes back its own alpha; the objects stay where they were moved.</summary>
    public void RestoreAlpha()
    {
        for (int i = 0; i < alphas.Count; i++)
        {
            var (s, a) = alphas[i];
            if (!s.IsDestroyed) s.Color = s.Color.WithAlpha(a);
        }
        alphas.Clear();
    }

    /// <summary>Each moved object takes back its own layer.</summary>
    public void RestoreLayers() => layers.RestoreAll();

    bool Known(SpriteRenderer s)
    {
        for (int i = 0; i < alphas.Count; i++)
            if (ReferenceEquals(alphas[i].sprite, s)) return true;
        return false;
    }
}
