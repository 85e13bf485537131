using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A texture repainted every 2 s with colours that drift from pixel to pixel.</summary>
public sealed class textureChange : Behaviour
{
    const float FirstDelay = 1f, Period = 2f, Drift = 0.3f;

    public Texture? noiseTexture;

    protected override void Start() => InvokeRepeating(saveall, FirstDelay, Period);

    /// <summary>Writes every pixel, column by column, from a bluish start colour that drifts unclamped, then applies it.</summary>
    public void saveall()
    {
        var tex = noiseTexture;
        if (tex == null) return;
        float r = Rand.Range(0f, 0.3f), g = Rand.Range(0.3f, 1f), b = Rand.Range(0.6f, 1f);
        for (int x = 0; x < tex.Width; x++)
            for (int y = 0; y < tex.Height; y++)
            {
                tex.SetPixel(x, y, new Color(r, g, b, 1f));
                r += Rand.Range(-Drift, Drift);
                g += Rand.Range(-Drift, Drift);
                b += Rand.Range(-Drift, Drift);
            }
        tex.Apply();
    }
}
