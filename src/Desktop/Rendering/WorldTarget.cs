using System.Numerics;
using Raylib_cs;

namespace Pawsome.Desktop.Rendering;

/// <summary>
/// Where the 3D world is drawn before the interface goes over it. At full size and without smoothing the world goes
/// straight to the window, as it always did. Otherwise it is drawn into a texture of its own, at the render scale's
/// share of the window's pixels, and copied onto the window, through the anti-aliasing pass when asked, stretched
/// smoothly when smaller; the interface is then drawn over it at the window's full resolution. Call
/// <see cref="Begin"/> before the world and <see cref="End"/> after it, between BeginDrawing and EndDrawing. The
/// texture is made again only when its size changes. Main thread only; <see cref="Dispose"/> before the window closes.
/// </summary>
/// <param name="twoPassSmoothing">Whether smoothing marks the edges first and blends only them (the same picture,
/// cheaper), where the GL allows; false smooths every pixel in one pass.</param>
public sealed class WorldTarget(bool twoPassSmoothing = true) : IDisposable
{
    private RenderTexture2D texture;
    private bool hasTexture;
    private FxaaShader? fxaa;
    private bool fxaaTried;
    private bool smoothing;

    /// <summary>Whether this frame's world goes through the texture.</summary>
    public bool Active { get; private set; }

    /// <summary>The size in pixels the world is drawn at this frame.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether the anti-aliasing pass could be made on this GL driver (known after the first smoothed frame).</summary>
    public bool SmoothingAvailable => !fxaaTried || fxaa is not null;

    public void Begin(int windowWidth, int windowHeight, float scale, bool smooth)
    {
        smoothing = smooth && EnsureFxaa();
        Active = smoothing || scale < 0.999f;
        if (!Active)
        {
            Width = windowWidth;
            Height = windowHeight;
            return;
        }
        var (width, height) = ScaledSize(windowWidth, windowHeight, scale);
        EnsureTexture(width, height);
        Raylib.BeginTextureMode(texture);
    }

    public void End(int windowWidth, int windowHeight)
    {
        if (!Active)
            return;
        Raylib.EndTextureMode();
        // Copied without blending: the picture is opaque, and the blob shadows left their alpha in it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (!smoothing)
        {
            CopyOnto(windowWidth, windowHeight, null);
        }
        else if (twoPassSmoothing && fxaa!.HasMarking && EdgeMask.TryBeginMarking())
        {
            // Edge pixels are marked while the picture is copied, then only they are blended.
            bool fullSize = Width == windowWidth && Height == windowHeight;
            CopyOnto(windowWidth, windowHeight, fxaa.Marking(Width, Height, fullSize));
            EdgeMask.BeginBlending();
            CopyOnto(windowWidth, windowHeight, fxaa.Blending(Width, Height));
            EdgeMask.End();
        }
        else
        {
            CopyOnto(windowWidth, windowHeight, fxaa!.Blending(Width, Height));
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws the world's picture over the whole window, through a pass's program when given.</summary>
    private void CopyOnto(int windowWidth, int windowHeight, Shader? pass)
    {
        if (pass is { } program)
            Raylib.BeginShaderMode(program);
        // A render texture is stored upside down: the negative height turns it the right way up.
        Raylib.DrawTexturePro(texture.Texture, new Rectangle(0f, 0f, Width, -Height), new Rectangle(0f, 0f, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        if (pass is not null)
            Raylib.EndShaderMode();
    }

    /// <summary>The world's size at a render scale: whole pixels, never below one.</summary>
    public static (int Width, int Height) ScaledSize(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    public void Dispose()
    {
        if (hasTexture)
            Raylib.UnloadRenderTexture(texture);
        hasTexture = false;
        fxaa?.Unload();
        fxaa = null;
    }

    private void EnsureTexture(int width, int height)
    {
        Width = width;
        Height = height;
        if (hasTexture && texture.Texture.Width == width && texture.Texture.Height == height)
            return;
        if (hasTexture)
            Raylib.UnloadRenderTexture(texture);
        texture = Raylib.LoadRenderTexture(width, height);
        hasTexture = true;
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
    }

    private bool EnsureFxaa()
    {
        if (!fxaaTried)
        {
            fxaaTried = true;
            fxaa = FxaaShader.TryLoad();
        }
        return fxaa is not null;
    }
}
