using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace RagBrawl.Platform;

/// <summary>
/// The painter's triangles for a whole frame, kept in one vertex array and sent to the graphics driver in one upload
/// with one draw call per run of equal state (shader, texture, blending, clip). Raylib's own batch takes a call
/// into native code per vertex and flushes at every shader change; here a text or a picture between two shapes is
/// only a new draw call. Triangles may be drawn without blending (the painter does so for large opaque fills): a
/// software rasterizer then skips reading the pixels under them, and drops whatever such a triangle covers whole
/// within one of its tiles. Every draw call costs such a rasterizer tens of microseconds, so the switch is for few.
/// </summary>
internal sealed unsafe class DrawBatch
{
    [StructLayout(LayoutKind.Sequential)]
    struct Vertex
    {
        public float X, Y, Z, U, V;
        public RColor Color;
    }

    enum Program : byte { Flat, Textured }

    struct Run
    {
        public int Start, Count;
        public uint Texture;
        public Program Program;
        public bool Blend;
        public int Clip;
    }

    const int VertexBytes = 24;
    /// <summary>Every vertex sits halfway between the 2D view's near and far planes.</summary>
    const float Depth = -0.5f;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    // Raylib binds these attribute locations in every shader it links.
    const uint PositionAttrib = 0, TexCoordAttrib = 1, ColorAttrib = 3;

    const string VertexShader =
        "#version 330\nin vec3 vertexPosition;\nin vec2 vertexTexCoord;\nin vec4 vertexColor;\nuniform mat4 mvp;\n" +
        "out vec2 fragTexCoord;\nout vec4 fragColor;\n" +
        "void main() { fragTexCoord = vertexTexCoord; fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }\n";
    /// <summary>Untextured fills only pass the vertex colour: sampling a white texture costs a software rasterizer on every pixel.</summary>
    const string FlatFragmentShader =
        "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nout vec4 finalColor;\nvoid main() { finalColor = fragColor; }\n";
    const string TexturedFragmentShader =
        "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nout vec4 finalColor;\n" +
        "void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }\n";

    Vertex[] vertices = new Vertex[16384];
    int vertexCount;
    Run[] runs = new Run[256];
    int runCount;
    readonly List<(int x, int y, int w, int h)> clips = new();
    int clip = -1;

    bool ready, failed;
    Shader flat, textured;
    int flatMvp, texturedMvp;
    uint vao, vbo, whiteTexture;
    int vboVertices;

    /// <summary>Vertices drawn in the last frame, and the draw calls they took (the bench reports both).</summary>
    public int LastVertices { get; private set; }
    public int LastDrawCalls { get; private set; }
    int frameVertices, frameDrawCalls;

    public void BeginFrame()
    {
        frameVertices = frameDrawCalls = 0;
        clips.Clear();
        clip = -1;
    }

    public void EndFrame()
    {
        Flush();
        LastVertices = frameVertices;
        LastDrawCalls = frameDrawCalls;
    }

    /// <summary>Later triangles are clipped to a rectangle in GL's window pixels (origin bottom left); none with null.</summary>
    public void SetClip((int x, int y, int w, int h)? rect)
    {
        if (rect is { } r) { clips.Add(r); clip = clips.Count - 1; }
        else clip = -1;
    }

    // ------------------------------------------------------------ adding triangles

    /// <summary>Makes room for n more vertices drawn with the given state, and returns where they start.</summary>
    int Reserve(int n, Program program, uint texture, bool blend)
    {
        if (vertexCount + n > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + n));
        ref var last = ref runs[Math.Max(0, runCount - 1)];
        if (runCount > 0 && last.Program == program && last.Texture == texture && last.Blend == blend && last.Clip == clip)
            last.Count += n;
        else
        {
            if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[runCount++] = new Run { Start = vertexCount, Count = n, Program = program, Texture = texture, Blend = blend, Clip = clip };
        }
        int at = vertexCount;
        vertexCount += n;
        return at;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor ca, RColor cb, RColor cc, bool blend = true)
    {
        int i = Reserve(3, Program.Flat, 0, blend);
        Put(i, a, ca); Put(i + 1, b, cb); Put(i + 2, c, cc);
    }

    /// <summary>A fan of one colour over points[0..n).</summary>
    public void Fan(ReadOnlySpan<Vector2> p, RColor c, bool blend)
    {
        int n = p.Length;
        int i = Reserve(3 * (n - 2), Program.Flat, 0, blend);
        for (int k = 1; k + 1 < n; k++) { Put(i++, p[0], c); Put(i++, p[k], c); Put(i++, p[k + 1], c); }
    }

    /// <summary>Indexed triangles of one colour.</summary>
    public void Triangles(ReadOnlySpan<Vector2> p, int[] indices, RColor c, bool blend)
    {
        int count = indices.Length / 3 * 3;
        int i = Reserve(count, Program.Flat, 0, blend);
        for (int k = 0; k < count; k++) Put(i++, p[indices[k]], c);
    }

    /// <summary>A textured quad (top left, bottom left, bottom right, top right) with its texture coordinates.</summary>
    public void TexturedQuad(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1, RColor c)
    {
        int i = Reserve(6, Program.Textured, texture, true);
        PutUv(i, tl, u0, v0, c); PutUv(i + 1, bl, u0, v1, c); PutUv(i + 2, br, u1, v1, c);
        PutUv(i + 3, tl, u0, v0, c); PutUv(i + 4, br, u1, v1, c); PutUv(i + 5, tr, u1, v0, c);
    }

    void Put(int i, Vector2 p, RColor c)
    {
        ref var v = ref vertices[i];
        v.X = p.X; v.Y = p.Y; v.Z = Depth; v.U = 0f; v.V = 0f; v.Color = c;
    }

    void PutUv(int i, Vector2 p, float u, float w, RColor c)
    {
        ref var v = ref vertices[i];
        v.X = p.X; v.Y = p.Y; v.Z = Depth; v.U = u; v.V = w; v.Color = c;
    }

    // ------------------------------------------------------------ drawing

    /// <summary>Draws everything added so far, in order, and empties the batch. Raylib's own batch is drawn first.</summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (vertexCount == 0) { runCount = 0; return; }
        if (!ready) Load();
        if (failed) { DrawThroughRaylib(); Clear(); return; }
        Upload();
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        Program current = (Program)255;
        uint boundTexture = uint.MaxValue;
        int boundClip = -1;
        bool? blending = null;
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref runs[r];
            if (run.Program != current)
            {
                current = run.Program;
                var shader = current == Program.Flat ? flat : textured;
                Rlgl.EnableShader(shader.Id);
                Rlgl.SetUniformMatrix(current == Program.Flat ? flatMvp : texturedMvp, mvp);
            }
            uint tex = run.Program == Program.Textured ? run.Texture : whiteTexture;
            if (tex != boundTexture) { Rlgl.EnableTexture(tex); boundTexture = tex; }
            if (run.Blend != blending)
            {
                if (run.Blend) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
                blending = run.Blend;
            }
            if (run.Clip != boundClip)
            {
                if (run.Clip < 0) Rlgl.DisableScissorTest();
                else
                {
                    var c = clips[run.Clip];
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(c.x, c.y, c.w, c.h);
                }
                boundClip = run.Clip;
            }
            Rlgl.DrawVertexArray(run.Start, run.Count);
        }
        frameDrawCalls += runCount;
        frameVertices += vertexCount;
        // Leave the state as Raylib expects it.
        Rlgl.EnableColorBlend();
        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Clear();
    }

    void Clear() { vertexCount = 0; runCount = 0; }

    void Upload()
    {
        if (vertexCount > vboVertices)
        {
            if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
            if (vao != 0) Rlgl.UnloadVertexArray(vao);
            vboVertices = Math.Max(vertexCount, vertices.Length);
            vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            vbo = Rlgl.LoadVertexBuffer(null, vboVertices * VertexBytes, true);
            Rlgl.SetVertexAttribute(PositionAttrib, 3, GlFloat, false, VertexBytes, 0);
            Rlgl.EnableVertexAttribute(PositionAttrib);
            Rlgl.SetVertexAttribute(TexCoordAttrib, 2, GlFloat, false, VertexBytes, 12);
            Rlgl.EnableVertexAttribute(TexCoordAttrib);
            Rlgl.SetVertexAttribute(ColorAttrib, 4, GlUnsignedByte, true, VertexBytes, 20);
            Rlgl.EnableVertexAttribute(ColorAttrib);
            Rlgl.DisableVertexArray();
        }
        fixed (Vertex* data = vertices) Rlgl.UpdateVertexBuffer(vbo, data, vertexCount * VertexBytes, 0);
    }

    void Load()
    {
        ready = true;
        whiteTexture = Rlgl.GetTextureIdDefault();
        flat = Raylib.LoadShaderFromMemory(VertexShader, FlatFragmentShader);
        textured = Raylib.LoadShaderFromMemory(VertexShader, TexturedFragmentShader);
        uint fallback = Rlgl.GetShaderIdDefault();
        failed = flat.Id == 0 || flat.Id == fallback || textured.Id == 0 || textured.Id == fallback;
        if (failed)
        {
            Log.Warn("the painter's shaders could not be made; drawing through Raylib's batch");
            return;
        }
        flatMvp = Raylib.GetShaderLocation(flat, "mvp");
        texturedMvp = Raylib.GetShaderLocation(textured, "mvp");
    }

    /// <summary>The slow way, where the shaders above cannot be made: every vertex through Raylib's own batch.</summary>
    void DrawThroughRaylib()
    {
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref runs[r];
            if (run.Clip >= 0)
            {
                var c = clips[run.Clip];
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(c.x, c.y, c.w, c.h);
            }
            Rlgl.SetTexture(run.Program == Program.Textured ? run.Texture : 0);
            Rlgl.Begin(4);
            for (int i = run.Start; i < run.Start + run.Count; i++)
            {
                ref var v = ref vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.U, v.V);
                Rlgl.Vertex2f(v.X, v.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            if (run.Clip >= 0) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableScissorTest(); }
        }
        frameVertices += vertexCount;
    }

    public void Shutdown()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (ready && !failed) { Raylib.UnloadShader(flat); Raylib.UnloadShader(textured); }
        vbo = vao = 0;
        vboVertices = 0;
        ready = failed = false;
        Clear();
    }
}
