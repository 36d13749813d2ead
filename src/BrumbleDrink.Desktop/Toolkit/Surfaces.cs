using System.Runtime.InteropServices;
using Raylib_cs;

namespace BrumbleDrink.Desktop.Toolkit;

/// <summary>The textures the game paints into (the frame, the pictures) and the blending they are painted with.</summary>
internal static unsafe class Surfaces
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private const uint GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    /// <summary>
    /// A texture to draw into, with no depth buffer: flat drawing never reads one, and raylib's own
    /// render texture would add a depth buffer as large as the picture.
    /// </summary>
    public static RenderTexture2D Load(int width, int height)
    {
        StartLog.Texture("to paint into", width, height);
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            // Some drivers want the depth buffer after all: raylib's own kind then.
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return Raylib.LoadRenderTexture(width, height);
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>
    /// Translucent strokes blend their colour as usual but leave the surface opaque where it was, or
    /// every glow would let whatever lies behind the texture show through it.
    /// </summary>
    public static void BeginKeepingOpaque()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Copies the pixels of <paramref name="source"/> inside <paramref name="part"/> (counted from its bottom-left corner, right and
    /// top excluded) pixel for pixel into the window's framebuffer, the texture's bottom-left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>) counted from the bottom as the driver does: a copy, where drawing it as a texture would have it
    /// sampled, which a software driver does slowly.
    /// </summary>
    public static void Copy(RenderTexture2D source, (int Left, int Bottom, int Right, int Top) part, int x, int y)
    {
        Rlgl.BindFramebuffer(GlReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(part.Left, part.Bottom, part.Right, part.Top, x + part.Left, y + part.Bottom, x + part.Right, y + part.Top, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    // Raylib-cs binds this one without its arguments. Raylib hands them on to glBlitFramebuffer as they
    // are, so despite their names in raylib's header they are corners, not sizes.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
