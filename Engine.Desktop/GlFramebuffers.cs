/*
 * Gives raylib's OpenGL context multisampled framebuffers: one is created, drawn into by the
 * caller, resolved into the window, and deleted when no longer wanted. Each public method first
 * goes through Load, which looks up the function pointers once and keeps them in static fields for
 * later calls. When they cannot be had, the methods return 0 or null or do nothing, so a caller
 * can fall back to drawing without them. The first call must come after raylib has opened its
 * window, because a failed lookup is remembered too, and calls belong on the thread where that
 * context is current.
 */
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// The OpenGL framebuffer calls raylib does not wrap (multisampled render buffers, resolving them
/// into the window), called through the function pointers raylib's own loader filled in so they
/// reach the context raylib draws with.
/// </summary>
internal static unsafe class GlFramebuffers
{
    /// <summary>
    /// These numbers are OpenGL's own enum values and go to the driver as they are. Binding to
    /// Framebuffer sets both the read and the draw target; the other two set one each.
    /// </summary>
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const uint MaxSamples = 0x8D57;

    /// <summary>
    /// Set once a lookup was tried, whatever came of it; a null blitFramebuffer then tells failure
    /// from success.
    /// </summary>
    private static bool loaded;
    /// <summary>
    /// Nothing checks these signatures against the native functions, so a wrong parameter type or
    /// count corrupts the call instead of failing to compile.
    /// </summary>
    private static delegate* unmanaged<int, uint*, void> genFramebuffers;
    private static delegate* unmanaged<int, uint*, void> deleteFramebuffers;
    private static delegate* unmanaged<uint, uint, void> bindFramebuffer;
    private static delegate* unmanaged<uint, uint> checkFramebufferStatus;
    private static delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private static delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private static delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    private static delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private static delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    private static delegate* unmanaged<uint, int*, void> getIntegerv;

    /// <summary>The most samples a render buffer may have; 0 when the functions are missing.</summary>
    public static int MostSamples()
    {
        if (!Load())
        {
            return 0;
        }

        // Stays 0, read as no multisampling, if the driver writes nothing.
        var most = 0;
        getIntegerv(MaxSamples, &most);
        return most;
    }

    /// <summary>
    /// Makes a framebuffer of <paramref name="samples"/> samples a pixel with a colour and a depth
    /// buffer; null when it cannot be made complete (everything made is freed again).
    /// </summary>
    public static (uint Framebuffer, uint Color, uint Depth)? CreateMultisampled(int width, int height, int samples)
    {
        // Sizes must be positive; a minimised window, for example, may report 0 by 0 and gets null
        // here.
        if (!Load() || width <= 0 || height <= 0 || samples <= 0)
        {
            return null;
        }

        uint fbo = 0, color = 0, depth = 0;
        genFramebuffers(1, &fbo);
        genRenderbuffers(1, &color);
        genRenderbuffers(1, &depth);
        bindRenderbuffer(Renderbuffer, color);
        // Storage goes to whichever renderbuffer is bound, hence the bind before each call. Colour
        // and depth take the same size and sample count, since a framebuffer with differing sample
        // counts is incomplete.
        renderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
        bindRenderbuffer(Renderbuffer, depth);
        renderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        bindFramebuffer(Framebuffer, fbo);
        framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        // The driver may refuse the combination, so completeness is asked while the framebuffer is
        // still bound.
        var complete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        // Binding 0 makes the window's own framebuffer current again, on success and failure
        // alike.
        bindFramebuffer(Framebuffer, 0);
        if (complete)
        {
            return (fbo, color, depth);
        }

        Delete((fbo, color, depth));
        return null;
    }

    /// <summary>Frees a framebuffer made by <see cref="CreateMultisampled"/>.</summary>
    public static void Delete((uint Framebuffer, uint Color, uint Depth) buffers)
    {
        if (!Load())
        {
            return;
        }

        var fbo = buffers.Framebuffer;
        // Both names lie side by side so that one call with a count of 2 frees them.
        var renderbuffers = stackalloc uint[] { buffers.Color, buffers.Depth };
        deleteFramebuffers(1, &fbo);
        deleteRenderbuffers(2, renderbuffers);
    }

    /// <summary>Resolves <paramref name="framebuffer"/>'s colour into the window's buffer of the same size.</summary>
    public static void ResolveToWindow(uint framebuffer, int width, int height)
    {
        if (!Load())
        {
            return;
        }

        bindFramebuffer(ReadFramebuffer, framebuffer);
        bindFramebuffer(DrawFramebuffer, 0);
        // Source and target rectangles are equal because a multisampled blit may not scale. Only
        // colour is copied; the window's depth buffer keeps what it had.
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        bindFramebuffer(Framebuffer, 0);
    }

    /// <summary>
    /// Fills the function pointers on the first call and answers whether they can be used; later
    /// calls repeat that answer without searching again.
    /// </summary>
    private static bool Load()
    {
        if (loaded)
        {
            return blitFramebuffer != null;
        }

        loaded = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(GlFramebuffers).Assembly, null, out var library))
        {
            return false;
        }

        // The export is a variable holding the function's address, not the function itself, so it
        // is read through once. A missing export and an unfilled variable both give 0.
        nint Get(string name) =>
            NativeLibrary.TryGetExport(library, "glad_gl" + name, out var slot) ? *(nint*)slot : 0;

        // The order here must match the indices used in the assignments below.
        var functions = new[]
        {
            Get("GenFramebuffers"), Get("DeleteFramebuffers"), Get("BindFramebuffer"), Get("CheckFramebufferStatus"),
            Get("FramebufferRenderbuffer"), Get("GenRenderbuffers"), Get("DeleteRenderbuffers"), Get("BindRenderbuffer"),
            Get("RenderbufferStorageMultisample"), Get("BlitFramebuffer"), Get("GetIntegerv"),
        };
        // All or nothing: one missing function leaves every field null, so no method runs with
        // half a set.
        if (functions.Contains(0))
        {
            return false;
        }

        genFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[0];
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)functions[1];
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)functions[2];
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)functions[3];
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)functions[4];
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)functions[5];
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)functions[6];
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)functions[7];
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)functions[8];
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)functions[9];
        getIntegerv = (delegate* unmanaged<uint, int*, void>)functions[10];
        return true;
    }
}
