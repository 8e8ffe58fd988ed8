using System.Numerics;
using Pawsome.Platform.UI;
using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Draws the user interface's soft, antialiased shapes in window pixels: rounded rectangles, circles, rings, pies
/// and soft shadows, all from one small painted texture (a crisp disc, a blurred one and a thin ring side by side)
/// whose discs are cut into nine parts, so edges are smooth without multisampling and every shape shares one
/// texture (fewer draw calls). Main thread only; the textures
/// are made on the first draw and freed by <see cref="Dispose"/>. Drawing allocates nothing.
/// </summary>
public sealed class ShapeBrush : IDisposable
{
    private const int DiscSize = 128;
    private const float RingWidthFraction = 0.07f;
    private const int CrispRegion = 0;
    private const int SoftRegion = 1;
    private const int RingRegion = 2;
    private Texture2D atlas;
    private bool loaded;

    /// <summary>A rounded rectangle; the radius is kept to half the shorter side (which gives a pill or a circle).</summary>
    public void RoundedRect(UiRectangle rect, float radius, Color color)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
            return;
        EnsureLoaded();
        NineSlice(atlas, CrispRegion, rect, Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) * 0.5f), color);
    }

    /// <summary>A blurred rounded rectangle for a shadow: <paramref name="blur"/> pixels of fade grow outwards from <paramref name="rect"/>.</summary>
    public void Shadow(UiRectangle rect, float radius, float blur, Color color)
    {
        if (color.A == 0 || rect.Width <= 0f || rect.Height <= 0f)
            return;
        EnsureLoaded();
        float b = Math.Max(1f, blur);
        var grown = new UiRectangle(rect.X - b, rect.Y - b, rect.Width + 2f * b, rect.Height + 2f * b);
        float corner = Math.Min(radius + 2f * b, Math.Min(grown.Width, grown.Height) * 0.5f);
        NineSlice(atlas, SoftRegion, grown, corner, color);
    }

    public void Circle(Vector2 centre, float radius, Color color) =>
        RoundedRect(new UiRectangle(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f), radius, color);

    /// <summary>
    /// A thin ring along the inside of a circle's edge, about a fourteenth of the radius wide. Drawn as a band of
    /// the ring's own picture just wider than the ring, not as the whole square around it: the square's inside is
    /// empty, and under software GL every pixel of it would still be read and blended (a joystick's ring was most
    /// of its cost).
    /// </summary>
    public void Ring(Vector2 centre, float radius, Color color)
    {
        if (color.A == 0 || radius <= 0f)
            return;
        EnsureLoaded();
        // Inside this share of the radius the ring's picture is clear, soft edge and its smaller mip levels included.
        float inner = 1f - 2.5f * RingWidthFraction;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < RingSegments; i++)
        {
            float a0 = MathF.Tau * i / RingSegments;
            float a1 = MathF.Tau * (i + 1) / RingSegments;
            RingVertex(centre, radius, a0, inner);
            RingVertex(centre, radius, a1, 1f);
            RingVertex(centre, radius, a0, 1f);
            RingVertex(centre, radius, a0, inner);
            RingVertex(centre, radius, a1, inner);
            RingVertex(centre, radius, a1, 1f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Enough that the straight pieces between corners stay within a tenth of a pixel of the circle at joystick size.
    private const int RingSegments = 64;

    /// <summary>A point of the ring's band at <paramref name="share"/> of the radius, and where it lies in the ring's picture.</summary>
    private static void RingVertex(Vector2 centre, float radius, float angle, float share)
    {
        float x = MathF.Cos(angle) * share;
        float y = MathF.Sin(angle) * share;
        Rlgl.TexCoord2f((RingRegion + 0.5f + x * 0.5f) / 3f, 0.5f + y * 0.5f);
        Rlgl.Vertex2f(centre.X + x * radius, centre.Y + y * radius);
    }

    /// <summary>
    /// A clockwise pie from the top covering <paramref name="fraction"/> of a full turn, textured with
    /// <paramref name="texture"/> (the round disc when none), so a radial fill keeps its picture and smooth edge.
    /// The sweep reaches past the rectangle's corners: draw it inside a scissor of the rectangle.
    /// </summary>
    public void Pie(UiRectangle rect, float fraction, Color color, Texture2D? texture = null)
    {
        if (fraction <= 0f || color.A == 0)
            return;
        EnsureLoaded();
        var tex = texture ?? atlas;
        bool ownDisc = texture is null;
        float f = Math.Min(fraction, 1f);
        int segments = Math.Max(3, (int)MathF.Ceiling(64f * f));
        var centre = rect.Center;
        // The corners must be covered too for a rectangular picture: sweep a radius reaching past them.
        float reach = 0.75f;
        // A new kind of primitive starts a new draw call with the default texture, so the texture is set after Begin.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < segments; i++)
        {
            float a0 = -MathF.PI / 2f + MathF.Tau * f * i / segments;
            float a1 = -MathF.PI / 2f + MathF.Tau * f * (i + 1) / segments;
            Vertex(rect, centre, 0f, 0f, ownDisc);
            Vertex(rect, centre, MathF.Cos(a1) * reach, MathF.Sin(a1) * reach, ownDisc);
            Vertex(rect, centre, MathF.Cos(a0) * reach, MathF.Sin(a0) * reach, ownDisc);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose()
    {
        if (!loaded)
            return;
        Raylib.UnloadTexture(atlas);
        loaded = false;
    }

    private static void Vertex(UiRectangle rect, Vector2 centre, float ux, float uy, bool ownDisc)
    {
        if (ownDisc)
        {
            // The crisp disc is the first third of the atlas; beyond the disc the sweep is cut by the caller's scissor.
            Rlgl.TexCoord2f((0.5f + ux) / 3f, 0.5f + uy);
            Rlgl.Vertex2f(centre.X + ux * rect.Width, centre.Y + uy * rect.Height);
            return;
        }
        // ux, uy run over -0.5..0.5 of the rectangle and a bit beyond for the sweep's reach; the caller's scissor cuts that off.
        Rlgl.TexCoord2f(0.5f + ux, 0.5f + uy);
        Rlgl.Vertex2f(centre.X + ux * rect.Width, centre.Y + uy * rect.Height);
    }

    private void EnsureLoaded()
    {
        if (loaded)
            return;
        loaded = true;
        atlas = PaintAtlas();
    }

    /// <summary>Kept apart from <see cref="EnsureLoaded"/>: its lambdas' captured state would otherwise be allocated on every call.</summary>
    private static Texture2D PaintAtlas()
    {
        var painter = new IconPainter(DiscSize * 3, DiscSize);
        float r = DiscSize / 2f - 1f;
        var crisp = new Vector2(DiscSize / 2f);
        painter.Fill(p => Sdf.Circle(p, crisp, r), Rgba.White);
        var soft = crisp + new Vector2(DiscSize, 0f);
        // Alpha falls smoothly from the centre to the rim, like a blurred point.
        painter.Fill(p =>
        {
            float t = Math.Clamp(Vector2.Distance(p, soft) / (DiscSize / 2f), 0f, 1f);
            return 0.5f - (1f - t * t * (3f - 2f * t));
        }, Rgba.White);
        var ring = crisp + new Vector2(DiscSize * 2f, 0f);
        float ringWidth = r * RingWidthFraction;
        painter.Fill(p => MathF.Abs(Sdf.Circle(p, ring, r - ringWidth * 0.5f)) - ringWidth * 0.5f, Rgba.White);
        return TextureUpload.FromPainter(painter, mipmaps: true);
    }

    /// <summary>Draws the disc texture's quarters as the corners, its middle strips as the sides and its centre as the middle.</summary>
    private static void NineSlice(Texture2D texture, int region, UiRectangle rect, float radius, Color color)
    {
        float half = DiscSize / 2f;
        float rx = region * DiscSize;
        float r = radius;
        float innerW = rect.Width - 2f * r;
        float innerH = rect.Height - 2f * r;
        float x0 = rect.X, x1 = rect.X + r, x2 = rect.Right - r;
        float y0 = rect.Y, y1 = rect.Y + r, y2 = rect.Bottom - r;
        const float mid = 1f;
        float s1 = half - mid * 0.5f;
        if (r > 0.01f)
        {
            Part(texture, rx, 0f, half, half, x0, y0, r, r, color);
            Part(texture, rx + half, 0f, half, half, x2, y0, r, r, color);
            Part(texture, rx, half, half, half, x0, y2, r, r, color);
            Part(texture, rx + half, half, half, half, x2, y2, r, r, color);
        }
        if (innerW > 0.01f && r > 0.01f)
        {
            Part(texture, rx + s1, 0f, mid, half, x1, y0, innerW, r, color);
            Part(texture, rx + s1, half, mid, half, x1, y2, innerW, r, color);
        }
        if (innerH > 0.01f && r > 0.01f)
        {
            Part(texture, rx, s1, half, mid, x0, y1, r, innerH, color);
            Part(texture, rx + half, s1, half, mid, x2, y1, r, innerH, color);
        }
        if (innerW > 0.01f && innerH > 0.01f)
            Part(texture, rx + s1, s1, mid, mid, x1, y1, innerW, innerH, color);
    }

    private static void Part(Texture2D texture, float sx, float sy, float sw, float sh, float dx, float dy, float dw, float dh, Color color) =>
        Raylib.DrawTexturePro(texture, new Rectangle(sx, sy, sw, sh), new Rectangle(dx, dy, dw, dh), Vector2.Zero, 0f, color);
}
