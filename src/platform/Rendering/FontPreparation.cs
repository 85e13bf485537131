using System.Diagnostics;
using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>
/// Finds the interface font and rasterizes its glyphs into an atlas on a worker thread, started when the window
/// opens, so that the first scene's build and the font's making overlap. Only the texture upload, which needs the
/// graphics context, waits for the first text drawn.
/// </summary>
internal sealed unsafe class FontPreparation
{
    public const int BaseSize = 96, FirstCodepoint = 32, EndCodepoint = 0x250;
    /// <summary>Pixels around each glyph in the atlas, as Raylib's own font loading leaves them.</summary>
    const int GlyphPadding = 4;

    readonly Task<Prepared?> work;

    sealed class Prepared
    {
        public required string Path;
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public Raylib_cs.Image Atlas;
        public int Count;
    }

    public FontPreparation() { work = Task.Run(Prepare); }

    static Prepared? Prepare()
    {
        string? path = FindSystemFont();
        if (path == null) return null;
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var cps = new int[EndCodepoint - FirstCodepoint];
        for (int i = 0; i < cps.Length; i++) cps[i] = i + FirstCodepoint;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = cps)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, codepoints, cps.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, BaseSize, GlyphPadding, 0);
        AddMipmaps(ref atlas);
        return new Prepared { Path = path, Glyphs = glyphs, Recs = recs, Atlas = atlas, Count = cps.Length };
    }

    /// <summary>The font, its texture made now (main thread); Raylib's built-in font when none was found.</summary>
    public Font Finish(out bool builtIn)
    {
        Prepared? p = null;
        try { p = work.Result; }
        catch (AggregateException e) { Log.Warn($"the interface font could not be prepared: {e.InnerException?.Message}"); }
        builtIn = true;
        if (p == null || p.Atlas.Data == null)
        {
            if (p != null) Raylib.UnloadFontData(p.Glyphs, p.Count);
            Log.Info("no system font found; using the built-in font");
            return Raylib.GetFontDefault();
        }
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = p.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = p.Glyphs,
            Recs = p.Recs,
            Texture = Raylib.LoadTextureFromImage(p.Atlas),
        };
        Raylib.UnloadImage(p.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFontData(p.Glyphs, p.Count);
            Log.Info("no system font found; using the built-in font");
            return Raylib.GetFontDefault();
        }
        if (p.Atlas.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Log.Debug($"font loaded: {p.Path}");
        builtIn = false;
        return font;
    }

    /// <summary>
    /// The atlas's smaller levels, each pixel the mean of the four under it, as the graphics driver would make them
    /// (a software one takes about a tenth of a second for this atlas, on the main thread). Only for sides that
    /// halve exactly down to one pixel; otherwise the driver makes them after the upload.
    /// </summary>
    static void AddMipmaps(ref Raylib_cs.Image atlas)
    {
        int w = atlas.Width, h = atlas.Height;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Data == null || w != h || (w & (w - 1)) != 0) return;
        int levels = 1, total = w * h * 2;
        for (int s = w; s > 1; s >>= 1) { levels++; total += (s >> 1) * (s >> 1) * 2; }
        byte* all = (byte*)Raylib.MemAlloc((uint)total);
        if (all == null) return;
        Buffer.MemoryCopy(atlas.Data, all, total, w * h * 2);
        byte* src = all;
        for (int s = w; s > 1; s >>= 1)
        {
            int d = s >> 1;
            byte* dst = src + s * s * 2;
            for (int y = 0; y < d; y++)
            {
                byte* r0 = src + 2 * y * s * 2, r1 = r0 + s * 2, o = dst + y * d * 2;
                for (int x = 0; x < d; x++, r0 += 4, r1 += 4, o += 2)
                {
                    o[0] = (byte)((r0[0] + r0[2] + r1[0] + r1[2] + 2) >> 2);
                    o[1] = (byte)((r0[1] + r0[3] + r1[1] + r1[3] + 2) >> 2);
                }
            }
            src = dst;
        }
        Raylib.MemFree(atlas.Data);
        atlas.Data = all;
        atlas.Mipmaps = levels;
    }

    static string? FindSystemFont()
    {
        string[] wanted = { "DejaVu Sans", "Noto Sans", "Liberation Sans" };
        foreach (var family in wanted)
        {
            var answer = FcMatch(family + ":bold");
            if (answer == null) return null;
            int bar = answer.IndexOf('|');
            if (bar < 0) continue;
            string fam = answer[..bar], file = answer[(bar + 1)..];
            if (fam.Contains(family, StringComparison.OrdinalIgnoreCase) && File.Exists(file)
                && (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
                return file;
        }
        return null;
    }

    static string? FcMatch(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{family}|%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            return p.ExitCode == 0 ? output.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }
}
