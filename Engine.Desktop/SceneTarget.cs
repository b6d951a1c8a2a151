using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Where the 3D pass draws. With no anti-aliasing at full size that is the window itself; with
/// samples it is a multisampled buffer resolved into the window; at a lower render scale it is a
/// smaller texture stretched over the window. The window itself never multisamples: a software
/// renderer pays for every sample of every pass, the UI's and the present's included, so only the
/// pass whose edges show gets them, and they switch at run time.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private (uint Framebuffer, uint Color, uint Depth)? multisampled;
    private (int Width, int Height, int Samples) multisampledSize;
    private RenderTexture2D scaled;
    private (int Width, int Height) scaledSize;
    private Mode mode;

    private enum Mode
    {
        Window,
        Multisampled,
        Scaled,
    }

    /// <summary>
    /// Starts the 3D pass for a window of <paramref name="width"/> by <paramref name="height"/> pixels;
    /// returns the size it draws at. Samples win over the scale: the governor lowers the scale only
    /// once the samples are gone.
    /// </summary>
    public (int Width, int Height) Begin(int width, int height, int samples, float renderScale)
    {
        mode = Mode.Window;

        // Offscreen buffers match the window's pixels, which a scaled display makes more than its size.
        var pixels = (Width: Math.Max(1, Raylib.GetRenderWidth()), Height: Math.Max(1, Raylib.GetRenderHeight()));
        if (samples > 0 && Multisampled(pixels.Width, pixels.Height, samples) is { } fbo)
        {
            Raylib.BeginTextureMode(new RenderTexture2D { Id = fbo, Texture = new Texture2D { Width = pixels.Width, Height = pixels.Height } });
            mode = Mode.Multisampled;
            return pixels;
        }

        if (renderScale < 0.999f)
        {
            var w = Math.Max(1, (int)MathF.Round(pixels.Width * renderScale));
            var h = Math.Max(1, (int)MathF.Round(pixels.Height * renderScale));
            if (Scaled(w, h))
            {
                Raylib.BeginTextureMode(scaled);
                mode = Mode.Scaled;
                return (w, h);
            }
        }

        return (width, height);
    }

    /// <summary>Brings what <see cref="Begin"/> drew offscreen into the window of <paramref name="width"/> by <paramref name="height"/>.</summary>
    public void End(int width, int height)
    {
        switch (mode)
        {
            case Mode.Multisampled:
                Raylib.EndTextureMode();
                GlFramebuffers.ResolveToWindow(multisampled!.Value.Framebuffer, multisampledSize.Width, multisampledSize.Height);
                break;
            case Mode.Scaled:
                Raylib.EndTextureMode();

                // Copied, not blended: see-through surfaces left the texture's alpha below one.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                var source = new Rectangle(0, 0, scaledSize.Width, -scaledSize.Height);
                Raylib.DrawTexturePro(scaled.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                break;
        }

        mode = Mode.Window;
    }

    public void Dispose()
    {
        FreeMultisampled();
        FreeScaled();
    }

    private uint? Multisampled(int width, int height, int samples)
    {
        // A size that could not be made is not tried again every frame; it draws without samples.
        if (multisampledSize == (width, height, samples))
        {
            return multisampled?.Framebuffer;
        }

        FreeMultisampled();
        multisampled = GlFramebuffers.CreateMultisampled(width, height, samples);
        multisampledSize = (width, height, samples);
        return multisampled?.Framebuffer;
    }

    private bool Scaled(int width, int height)
    {
        if (scaled.Id != 0 && scaledSize == (width, height))
        {
            return true;
        }

        FreeScaled();
        scaled = Raylib.LoadRenderTexture(width, height);
        if (scaled.Id == 0)
        {
            return false;
        }

        // Stretched over the window, so filtered rather than blocky.
        Raylib.SetTextureFilter(scaled.Texture, TextureFilter.Bilinear);
        scaledSize = (width, height);
        return true;
    }

    private void FreeMultisampled()
    {
        if (multisampled is { } buffers)
        {
            GlFramebuffers.Delete(buffers);
        }

        multisampled = null;
        multisampledSize = default;
    }

    private void FreeScaled()
    {
        if (scaled.Id != 0)
        {
            Raylib.UnloadRenderTexture(scaled);
        }

        scaled = default;
        scaledSize = default;
    }
}
