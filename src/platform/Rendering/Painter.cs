using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace RagBrawl.Platform;

/// <summary>
/// The only code that draws through Raylib: the screen clear, filled outlines with a one-pixel soft edge, gradients,
/// textured quads, text, clipping and the physics debug view's lines, all in window pixels (origin top left).
/// <see cref="Map"/> takes the current space (a camera's world, or the y-up screen for the interface) to window
/// pixels. Triangles go to a <see cref="DrawBatch"/> and reach the screen at <see cref="Flush"/>. Used by the desktop host only.
/// </summary>
internal sealed unsafe class Painter : IPhysicsDebugDraw
{
    /// <summary>Radius in pixels of the debug view's markers.</summary>
    const float MarkerRadius = 3f;

    const float Feather = 1f;

    public int Width, Height;
    public Affine2 Map;
    /// <summary>Outline buffers shared by the renderers for one draw call at a time.</summary>
    public readonly Vector2[] Local = new Vector2[ShapeOutline.MaxPoints];
    public readonly Vector2[] Pixels = new Vector2[ShapeOutline.MaxPoints];

    readonly Dictionary<Texture, (Texture2D tex, int version)> textures = new();
    readonly List<Texture> dropped = new();
    readonly Rect[] clipStack = new Rect[16];
    int clipDepth;
    readonly DrawBatch batch = new();
    readonly OffscreenTarget target = new();
    /// <summary>Whether the frame has cleared the whole window yet: a camera's clear makes the black one before it useless.</summary>
    bool clearPending;
    RColor pendingClear;

    /// <summary>Vertices and draw calls of the last frame drawn.</summary>
    public int LastVertices => batch.LastVertices;
    public int LastDrawCalls => batch.LastDrawCalls;

    Font font;
    bool fontTried;
    readonly FontPreparation fontPreparation = new();
    int[] glyphIndex = Array.Empty<int>();

    public void BeginFrame(int width, int height)
    {
        batch.BeginFrame();
        target.Begin(width, height);
        Width = width;
        Height = height;
        clipDepth = 0;
        Rlgl.DisableBackfaceCulling();
        foreach (var kv in textures) if (kv.Key.disposed) dropped.Add(kv.Key);
        for (int i = 0; i < dropped.Count; i++)
        {
            Raylib.UnloadTexture(textures[dropped[i]].tex);
            textures.Remove(dropped[i]);
        }
        dropped.Clear();
    }

    /// <summary>Maps the world as the camera sees it.</summary>
    public void UseCamera(Camera cam)
    {
        float ppu = Height / (2f * cam.OrthographicSize);
        float rot = cam.Transform.Rotation * Mathf.Deg2Rad;
        float c = MathF.Cos(rot), s = MathF.Sin(rot);
        var p = cam.Transform.Position2;
        // Turn by -rot about the camera, scale, flip y, centre on the window.
        var m = new Affine2 { M11 = c * ppu, M12 = s * ppu, M21 = s * ppu, M22 = -c * ppu };
        var t = m.ApplyDirection(-p);
        m.Tx = Width * 0.5f + t.X;
        m.Ty = Height * 0.5f + t.Y;
        Map = m;
    }

    /// <summary>Maps y-up screen pixels (the interface's space).</summary>
    public void UseScreen() => Map = new Affine2 { M11 = 1f, M22 = -1f, Ty = Height };

    /// <summary>
    /// Fills the whole window with a colour. Clears are kept back until something is drawn, so that of two clears in a
    /// row only the last is done: each costs a software rasterizer a pass over every pixel.
    /// </summary>
    public void Clear(Color c)
    {
        batch.Flush();
        clearPending = true;
        pendingClear = ToRl(c);
    }

    void ClearNow()
    {
        if (!clearPending) return;
        clearPending = false;
        Raylib.ClearBackground(pendingClear);
    }

    /// <summary>Draws everything the frame has painted so far (before the debug view draws through Raylib).</summary>
    public void Flush()
    {
        ClearNow();
        batch.Flush();
    }

    /// <summary>Draws the rest of the frame.</summary>
    public void EndFrame()
    {
        ClearNow();
        batch.EndFrame();
        target.End();
    }

    public static RColor ToRl(Color c) => new(Texture.ToByte(c.r), Texture.ToByte(c.g), Texture.ToByte(c.b), Texture.ToByte(c.a));

    // ------------------------------------------------------------ the physics debug view (current space)

    // The debug view goes through Raylib's own batch, after what the painter has drawn so far.
    void IPhysicsDebugDraw.Line(Vector2 a, Vector2 b, Color colour)
    {
        Flush();
        Raylib.DrawLineV(Map.Apply(a), Map.Apply(b), ToRl(colour));
    }

    void IPhysicsDebugDraw.Circle(Vector2 centre, float radius, Color colour)
    {
        Flush();
        Raylib.DrawCircleLinesV(Map.Apply(centre), radius * Map.Scale, ToRl(colour));
    }

    void IPhysicsDebugDraw.Marker(Vector2 at, bool filled, Color colour)
    {
        Flush();
        if (filled) Raylib.DrawCircleV(Map.Apply(at), MarkerRadius, ToRl(colour));
        else Raylib.DrawCircleLinesV(Map.Apply(at), MarkerRadius, ToRl(colour));
    }

    // ------------------------------------------------------------ shapes

    /// <summary>Maps the first n points of <see cref="Local"/> through object-to-space then <see cref="Map"/> into <see cref="Pixels"/>.</summary>
    public void MapLocal(int n, in Affine2 objectToSpace)
    {
        var m = Affine2.Compose(Map, objectToSpace);
        for (int i = 0; i < n; i++) Pixels[i] = m.Apply(Local[i]);
    }

    /// <summary>Fills the convex outline in <see cref="Pixels"/>[0..n) with a soft edge.</summary>
    public void FillConvex(int n, RColor c)
    {
        if (n < 3 || c.A == 0) return;
        ClearNow();
        float area2 = TwiceArea(n);
        batch.Fan(Pixels.AsSpan(0, n), c, !DrawsUnblended(n, area2, c.A));
        Fringe(n, c, area2);
    }

    /// <summary>Fills the outline in <see cref="Pixels"/>[0..n) by a triangle list (for shapes that are not convex).</summary>
    public void FillTriangles(int n, int[] triangles, RColor c)
    {
        if (n < 3 || c.A == 0) return;
        ClearNow();
        float area2 = TwiceArea(n);
        batch.Triangles(Pixels, triangles, c, !DrawsUnblended(n, area2, c.A));
        Fringe(n, c, area2);
    }

    /// <summary>A quad with a colour per corner, in pixels.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor ca, RColor cb, RColor cc, RColor cd)
    {
        if (ca.A == 0 && cb.A == 0 && cc.A == 0 && cd.A == 0) return;
        ClearNow();
        bool blend = true;
        if (ca.A == 255 && cb.A == 255 && cc.A == 255 && cd.A == 255)
        {
            Pixels[0] = a; Pixels[1] = b; Pixels[2] = c; Pixels[3] = d;
            blend = !DrawsUnblended(4, TwiceArea(4), 255);
        }
        batch.Triangle(a, b, c, ca, cb, cc, blend);
        batch.Triangle(a, c, d, ca, cc, cd, blend);
    }

    /// <summary>
    /// Opaque fills that can cover whole tiles of a software rasterizer (64 pixels square) are drawn without
    /// blending, which changes no pixel (an opaque colour blends to itself) and lets the rasterizer skip what lies
    /// under them. Small ones stay in the blended run with their soft edges: a switch costs a draw call.
    /// </summary>
    bool DrawsUnblended(int n, float twiceArea, byte alpha)
    {
        if (alpha != 255 || MathF.Abs(twiceArea) < 2f * UnblendedMinArea) return false;
        var p = Pixels;
        float x0 = p[0].X, x1 = x0, y0 = p[0].Y, y1 = y0;
        for (int i = 1; i < n; i++)
        {
            x0 = MathF.Min(x0, p[i].X); x1 = MathF.Max(x1, p[i].X);
            y0 = MathF.Min(y0, p[i].Y); y1 = MathF.Max(y1, p[i].Y);
        }
        x0 = MathF.Max(x0, 0f); y0 = MathF.Max(y0, 0f); x1 = MathF.Min(x1, Width); y1 = MathF.Min(y1, Height);
        return x1 - x0 >= UnblendedMinSide && y1 - y0 >= UnblendedMinSide;
    }

    /// <summary>Size on screen from which an opaque fill is drawn without blending (see <see cref="DrawsUnblended"/>).</summary>
    const float UnblendedMinSide = 128f, UnblendedMinArea = 128f * 128f;

    float TwiceArea(int n)
    {
        var p = Pixels;
        float area = 0f;
        for (int i = 0; i < n; i++) { var a = p[i]; var b = p[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        return area;
    }

    /// <summary>A filled circle in pixels with a soft edge.</summary>
    public void Circle(Vector2 centre, float radius, RColor c)
    {
        if (radius <= 0.2f || c.A == 0) return;
        int n = Math.Clamp(ShapeOutline.ArcSegments(radius, MathF.Tau), 8, 96);
        for (int i = 0; i < n; i++)
        {
            float a = MathF.Tau * i / n;
            Pixels[i] = new(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius);
        }
        FillConvex(n, c);
    }

    void Fringe(int n, RColor c, float area)
    {
        var p = Pixels;
        if (MathF.Abs(area) < 0.5f) return;
        float s = area > 0f ? 1f : -1f;
        var clear = new RColor(c.R, c.G, c.B, (byte)0);
        Vector2 prevOut = Outward(p[n - 1], p[0], p[1], s);
        Vector2 first = prevOut;
        for (int i = 0; i < n; i++)
        {
            var a = p[i]; var b = p[(i + 1) % n];
            var bOut = i + 1 < n ? Outward(a, b, p[(i + 2) % n], s) : first;
            var ao = a + prevOut; var bo = b + bOut;
            batch.Triangle(a, b, bo, c, c, clear);
            batch.Triangle(a, bo, ao, c, clear, clear);
            prevOut = bOut;
        }
    }

    static Vector2 Outward(Vector2 prev, Vector2 at, Vector2 next, float s)
    {
        var n1 = EdgeNormal(prev, at, s);
        var n2 = EdgeNormal(at, next, s);
        var n = n1 + n2;
        float l = n.Length();
        if (l < 1e-4f) return n1 * Feather;
        n /= l;
        // Keep the fringe about one pixel wide at sharp corners without spiking.
        float d = MathF.Max(0.5f, Vector2.Dot(n, n1));
        return n * (Feather / d);
    }

    static Vector2 EdgeNormal(Vector2 a, Vector2 b, float s)
    {
        var e = b - a;
        float l = e.Length();
        return l < 1e-5f ? Vector2.Zero : new Vector2(e.Y, -e.X) * (s / l);
    }

    // ------------------------------------------------------------ textures

    /// <summary>A texture on a quad given by its corners in pixels: top left, bottom left, bottom right, top right.</summary>
    public void TexturedQuad(Texture t, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, RColor c, bool flipX, bool flipY)
    {
        if (t.disposed || c.A == 0) return;
        var tex = Upload(t);
        if (tex.Id == 0) return;
        ClearNow();
        float u0 = flipX ? 1f : 0f, u1 = 1f - u0, v0 = flipY ? 1f : 0f, v1 = 1f - v0;
        batch.TexturedQuad(tex.Id, tl, bl, br, tr, u0, v0, u1, v1, c);
    }

    Texture2D Upload(Texture t)
    {
        if (textures.TryGetValue(t, out var e) && e.version == t.version) return e.tex;
        fixed (byte* data = t.pixels)
        {
            if (e.tex.Id != 0)
            {
                // What was drawn with the old pixels this frame is drawn before they change.
                Flush();
                Raylib.UpdateTexture(e.tex, data);
            }
            else
            {
                var img = new Raylib_cs.Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.tex = Raylib.LoadTextureFromImage(img);
            }
        }
        Raylib.SetTextureFilter(e.tex, t.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        textures[t] = (e.tex, t.version);
        return e.tex;
    }

    // ------------------------------------------------------------ text

    /// <summary>
    /// Draws a text block at a point in pixels: <paramref name="align"/> says which part of the block sits on the point;
    /// the block is turned by <paramref name="rotation"/> degrees (clockwise on screen) about it.
    /// </summary>
    public void Text(string s, TextBlock block, Vector2 at, float size, float rotation, TextAnchor align, RColor c)
    {
        if (c.A == 0 || size < 1f || s.Length == 0) return;
        EnsureFont();
        var (ax, ay) = TextBlock.Alignment(align);
        float blockW = block.MaxWidth * size, blockH = block.Height * size;
        float cs = 1f, sn = 0f;
        if (rotation != 0f) { cs = MathF.Cos(rotation * Mathf.Deg2Rad); sn = MathF.Sin(rotation * Mathf.Deg2Rad); }
        float scale = size / font.BaseSize, pad = font.GlyphPadding;
        float tw = font.Texture.Width, th = font.Texture.Height;
        uint id = font.Texture.Id;
        ClearNow();
        int line = 0, start = 0;
        for (int i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            float x = -blockW * ax + (blockW - block.LineWidth(line) * size) * ax;
            float y = -blockH * ay + line * TextMetrics.LineHeight * size;
            for (int k = start; k < i; k++)
            {
                char ch = s[k];
                int gi = ch < glyphIndex.Length ? glyphIndex[ch] : glyphIndex['?'];
                if (ch != ' ' && gi >= 0)
                {
                    var g = font.Glyphs[gi];
                    var r = font.Recs[gi];
                    float x0 = x + (g.OffsetX - pad) * scale, y0 = y + (g.OffsetY - pad) * scale;
                    float x1 = x0 + (r.Width + 2 * pad) * scale, y1 = y0 + (r.Height + 2 * pad) * scale;
                    float u0 = (r.X - pad) / tw, v0 = (r.Y - pad) / th, u1 = (r.X + r.Width + pad) / tw, v1 = (r.Y + r.Height + pad) / th;
                    batch.TexturedQuad(id, Turn(x0, y0, at, cs, sn), Turn(x0, y1, at, cs, sn), Turn(x1, y1, at, cs, sn), Turn(x1, y0, at, cs, sn),
                        u0, v0, u1, v1, c);
                }
                x += TextMetrics.Advance(ch) * size;
            }
            line++;
            start = i + 1;
        }
    }

    static Vector2 Turn(float x, float y, Vector2 at, float cs, float sn) => new(at.X + x * cs - y * sn, at.Y + x * sn + y * cs);

    /// <summary>Takes the interface font once (a bold system sans-serif through fontconfig, else Raylib's own) and its advances.</summary>
    void EnsureFont()
    {
        if (fontTried) return;
        fontTried = true;
        font = fontPreparation.Finish(out bool builtIn);
        float spacing = builtIn ? 0.1f : 0f;
        glyphIndex = new int[FontPreparation.EndCodepoint];
        var adv = new float[FontPreparation.EndCodepoint];
        for (int cp = 0; cp < glyphIndex.Length; cp++)
        {
            int gi = cp < FontPreparation.FirstCodepoint ? -1 : Raylib.GetGlyphIndex(font, cp);
            // Raylib answers the index of '?' (or 0) for a missing glyph; keep it, it draws something sensible.
            glyphIndex[cp] = gi;
            if (gi < 0) continue;
            var g = font.Glyphs[gi];
            float a = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[gi].Width;
            adv[cp] = a / font.BaseSize + spacing;
        }
        TextMetrics.SetAdvances(adv);
    }

    // ------------------------------------------------------------ clipping

    /// <summary>Clips drawing to a y-up screen rectangle, inside any clip already in force.</summary>
    public void PushClip(Rect screen)
    {
        if (clipDepth > 0) screen = Rect.Intersect(screen, clipStack[clipDepth - 1]);
        if (clipDepth < clipStack.Length) clipStack[clipDepth] = screen;
        clipDepth++;
        ApplyClip();
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        if (clipDepth == 0) batch.SetClip(null);
        else ApplyClip();
    }

    void ApplyClip()
    {
        var r = clipStack[Math.Min(clipDepth, clipStack.Length) - 1];
        int x0 = (int)MathF.Floor(r.X), x1 = (int)MathF.Ceiling(r.XMax);
        int y0 = (int)MathF.Floor(Height - r.YMax), y1 = (int)MathF.Ceiling(Height - r.Y);
        // The batch clips in GL's window pixels, whose origin is the bottom left.
        batch.SetClip((x0, Height - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    public void Shutdown()
    {
        foreach (var kv in textures) Raylib.UnloadTexture(kv.Value.tex);
        textures.Clear();
        if (fontTried && font.Texture.Id != 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
        fontTried = false;
        batch.Shutdown();
        target.Shutdown();
    }
}
