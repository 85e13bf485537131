namespace RagBrawl.Platform;

/// <summary>
/// A texture written pixel by pixel. Pixel (0, 0) is the bottom-left one. Writes take effect on screen after
/// <see cref="Apply"/>; the desktop host uploads the pixels when the texture is next drawn.
/// </summary>
public sealed class Texture
{
    // Rows are kept top row first, the order the graphics card takes them in.
    internal readonly byte[] pixels;
    internal int version;
    internal bool disposed;

    public int Width { get; }
    public int Height { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    public Texture(int width, int height)
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), "textures are 1 to 4096 pixels on a side");
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        int i = Index(x, y);
        pixels[i] = ToByte(c.r);
        pixels[i + 1] = ToByte(c.g);
        pixels[i + 2] = ToByte(c.b);
        pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.clear;
        int i = Index(x, y);
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color c)
    {
        byte r = ToByte(c.r), g = ToByte(c.g), b = ToByte(c.b), a = ToByte(c.a);
        for (int i = 0; i < pixels.Length; i += 4) { pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a; }
    }

    /// <summary>Makes the pixels written so far show on screen.</summary>
    public void Apply() => version++;

    /// <summary>Frees the texture's copy on the graphics card; the texture draws nothing afterwards.</summary>
    public void Dispose() => disposed = true;

    int Index(int x, int y) => ((Height - 1 - y) * Width + x) * 4;

    internal static byte ToByte(float v) => (byte)(Mathf.Clamp01(float.IsNaN(v) ? 0f : v) * 255f + 0.5f);
}
