using System.Runtime.InteropServices;
using Raylib_cs;

namespace RagBrawl.Platform;

/// <summary>
/// A colour-only picture the size of the window that the frame is drawn into, then copied to the window in one go.
/// The window comes with a depth buffer the 2D picture never uses, and a software rasterizer keeps every earlier
/// command of a tile while one exists; without it, an opaque fill that covers a tile whole drops what lay under it
/// (the clear, the sky, the far skyline) before a pixel of that is shaded. Where it cannot be made, the frame is
/// drawn into the window as before.
/// </summary>
internal sealed class OffscreenTarget
{
    const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlColorBufferBit = 0x4000;

    uint fbo, texture;
    int width, height;
    bool failed, bound;

    /// <summary>Points drawing at the picture, made or remade at the window's size.</summary>
    public void Begin(int w, int h)
    {
        bound = false;
        if (failed) return;
        if (fbo == 0 || w != width || h != height)
        {
            Unload();
            if (!Load(w, h)) return;
        }
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.Viewport(0, 0, width, height);
        bound = true;
    }

    /// <summary>Copies the picture to the window and points drawing back at the window.</summary>
    public void End()
    {
        if (!bound) return;
        bound = false;
        Rlgl.DisableFramebuffer();
        Rlgl.BindFramebuffer(GlReadFramebuffer, fbo);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, width, height, 0, 0, width, height, GlColorBufferBit);
        Rlgl.DisableFramebuffer();
    }

    unsafe bool Load(int w, int h)
    {
        fbo = Rlgl.LoadFramebuffer();
        if (fbo != 0)
        {
            texture = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }
        bool ok = fbo != 0 && texture != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!ok)
        {
            Unload();
            failed = true;
            Log.Warn("no off-screen picture could be made; the frame is drawn into the window");
            return false;
        }
        width = w;
        height = h;
        return true;
    }

    void Unload()
    {
        if (fbo != 0) Rlgl.UnloadFramebuffer(fbo);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        fbo = texture = 0;
    }

    public void Shutdown()
    {
        Unload();
        failed = bound = false;
    }

    // Raylib-cs binds this one without its parameters.
    [DllImport(Raylib.NativeLibName, CallingConvention = CallingConvention.Cdecl)]
    static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
