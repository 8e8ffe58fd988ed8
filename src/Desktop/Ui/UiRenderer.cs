using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.UI;
using Pawsome.Platform.UI.Touch;
using Raylib_cs;

namespace Pawsome.Desktop.Ui;

/// <summary>
/// Draws the engine's user interface over the 3D view, in the 1280×720 reference layout scaled and letterboxed to the
/// window. Panels are rounded with a soft drop shadow, buttons are raised "candy" shapes that grow when hovered and
/// sink when pressed, fill bars are rounded bars filling a rounded track, sliders have a round knob, texts wrap and
/// align in their rectangle (with an outline when asked), and the touch stick and action buttons are drawn round.
/// <para>
/// Order of use: construct at any time (nothing is loaded then), call <see cref="Draw"/> once per frame between
/// BeginDrawing and EndDrawing, after the 3D view, and <see cref="Dispose"/> before the window closes (it frees the
/// fonts and textures). Main thread only. Drawing allocates nothing once every font size and sprite in use is loaded.
/// </para>
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const int MaxNesting = 32;
    private static readonly Rgba Accent = Rgba.Hex(0x35C46A);
    private static readonly Rgba TouchDefault = new(0.08f, 0.1f, 0.16f, 0.38f);

    private readonly List<UiDrawItem> items = new();
    private readonly List<TextLine> lines = new();
    private readonly (Canvas Canvas, int Depth, DrawEffect Effect)[] nesting = new (Canvas, int, DrawEffect)[MaxNesting];
    private int nestingCount;
    private UiLetterbox box = UiLetterbox.Identity;
    private int windowWidth;
    private int windowHeight;
    private bool disposed;
    private OutlinedTextShader? outlineShader;
    private bool outlineShaderTried;
    private readonly KeptDrawings<TextKey> keptText = new(capacity: 48, framesKept: 120, maxPixels: KeptPixelsEach);
    private readonly KeptDrawings<PanelKey> keptPanels = new(capacity: 48, framesKept: 120, maxPixels: KeptPixelsEach);
    private readonly Action<float, float> drawPendingLetters;
    private readonly Action<float, float> drawPendingPanel;
    private PendingLetters pending;
    private PanelKey pendingPanel;

    // The pixels the kept strings may hold between them, and the kept panels: two screens each, about 15 MB with the
    // textures' depth buffers.
    private const long KeptPixelsEach = 2L * 1280 * 720;

    public UiRenderer(FontCache? fonts = null, SpriteTextures? sprites = null)
    {
        Fonts = fonts ?? new FontCache();
        Sprites = sprites ?? new SpriteTextures();
        drawPendingLetters = DrawPendingLetters;
        drawPendingPanel = DrawPendingPanel;
    }

    public FontCache Fonts { get; }

    public SpriteTextures Sprites { get; }

    public ShapeBrush Shapes { get; } = new();

    /// <summary>
    /// Whether outlined strings, panels and buttons that stay put are drawn once into textures and copied from them
    /// (the same picture, cheaper); off, everything is drawn anew every frame, to compare the two.
    /// </summary>
    public bool KeepsSteadyDrawings
    {
        get => keptText.Enabled;
        set => keptText.Enabled = keptPanels.Enabled = value;
    }

    /// <summary>The letterbox of the last frame drawn (the input source uses its own, computed the same way).</summary>
    public UiLetterbox Letterbox => box;

    /// <summary>How many graphics the last frame drew.</summary>
    public int LastItemCount { get; private set; }

    /// <summary>Draws the whole user interface for a window (render) size in pixels.</summary>
    public void Draw(Engine engine, int renderWidth, int renderHeight)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ObjectDisposedException.ThrowIf(disposed, this);
        windowWidth = renderWidth;
        windowHeight = renderHeight;
        box = UiLetterbox.For(renderWidth, renderHeight);
        keptText.BeginFrame();
        keptPanels.BeginFrame();
        Fonts.UseScale(box.Scale);
        engine.Ui.CollectDrawList(items);
        LastItemCount = items.Count;
        nestingCount = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.Graphic.IsAlive)
                continue;
            while (nestingCount > 0 && (nesting[nestingCount - 1].Canvas != item.Canvas || item.Depth <= nesting[nestingCount - 1].Depth))
                nestingCount--;
            var effect = nestingCount > 0 ? nesting[nestingCount - 1].Effect : DrawEffect.None;
            bool firstOnObject = i == 0 || items[i - 1].Graphic.SceneObject != item.Graphic.SceneObject;
            if (firstOnObject && item.Selectable is { } selectable)
                effect = PushStateEffect(item, selectable, effect);
            var rect = effect.Apply(box.ToWindow(item.Rect));
            switch (item.Graphic)
            {
                case UiText text:
                    DrawText(text, rect, effect, item.Selectable is not null || nestingCount > 0);
                    break;
                case UiImage image:
                    DrawImage(image, item, rect, effect, firstOnObject);
                    break;
                case UiOutline outline:
                    DrawOutline(outline, rect, effect);
                    break;
            }
        }
        nestingCount = 0;
        if (engine.Ui.Focus is { IsAlive: true })
            DrawFocus(box.ToWindow(engine.Ui.FocusRect));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Fonts.Dispose();
        Sprites.Dispose();
        Shapes.Dispose();
        keptText.Dispose();
        keptPanels.Dispose();
        outlineShader?.Unload();
    }

    // ---- nesting of button states ----

    private DrawEffect PushStateEffect(UiDrawItem item, UiSelectable selectable, DrawEffect outer)
    {
        var centre = outer.Apply(box.ToWindow(item.Rect.Center));
        DrawEffect effect;
        if (selectable is UiTouchButton touch)
        {
            effect = touch.IsHeld ? outer.Then(0.92f, centre, 1.15f, 1f, 0f) : outer.Then(1f, centre, 1f, selectable.IsInteractableNow ? 1f : 0.5f, 0f);
        }
        else if (selectable is UiButton)
        {
            var (scale, brightness, alpha, grey) = DrawEffect.ForState(selectable.State);
            effect = outer.Then(scale, centre, brightness, alpha, grey);
        }
        else
        {
            // Sliders and sticks keep their size; only their knob reacts. A disabled one still fades.
            var (_, _, alpha, grey) = DrawEffect.ForState(selectable.IsInteractableNow ? SelectionState.Normal : SelectionState.Disabled);
            effect = outer.Then(1f, centre, 1f, alpha, grey);
        }
        if (nestingCount < MaxNesting)
            nesting[nestingCount++] = (item.Canvas, item.Depth, effect);
        return effect;
    }

    // ---- outlines ----

    private void DrawOutline(UiOutline outline, UiRectangle rect, DrawEffect effect)
    {
        float width = Math.Max(1f, outline.Width * box.Scale * effect.K);
        var colour = ToColor(Tint(outline.Color, effect, isPicture: false));
        var glow = ToColor(Tint(outline.Color.WithAlpha(outline.Color.A * 0.35f), effect, isPicture: false));
        var outer = Inset(rect, -width);
        const float roundness = 0.5f;
        // A soft glow just outside, then the crisp line.
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(Inset(outer, -width)), roundness, 12, width, glow);
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(outer), roundness, 12, width, colour);
    }

    /// <summary>
    /// The keyboard and pad focus: a thick white ring with a dark rim, over everything, so it reads on the orange
    /// buttons, the dark panels and the yard alike, and apart from the gold mark of a chosen option.
    /// </summary>
    private void DrawFocus(UiRectangle rect)
    {
        float width = Math.Max(2f, 4f * box.Scale);
        var ring = Inset(rect, -2f * width);
        const float roundness = 0.45f;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(Inset(ring, -width)), roundness, 12, width, FocusRim);
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(ring), roundness, 12, width, FocusRing);
    }

    private static readonly Color FocusRing = new(255, 255, 255, 255);
    private static readonly Color FocusRim = new(20, 24, 40, 230);

    private static Rectangle ToRectangle(UiRectangle r) => new(r.X, r.Y, r.Width, r.Height);

    // ---- images ----

    private void DrawImage(UiImage image, UiDrawItem item, UiRectangle rect, DrawEffect effect, bool firstOnObject)
    {
        // A fully see-through image (a hidden track, an invisible hit area) draws nothing: no border, no sheen.
        if (image.Color.A <= 0f && item.Selectable is null)
            return;
        var sprite = image.Sprite;
        Texture2D texture = default;
        bool hasTexture = sprite is not null && Sprites.TryGet(sprite, out texture);
        if (firstOnObject)
        {
            switch (item.Selectable)
            {
                case UiTouchStick stick:
                    DrawStick(stick, image, item.Rect, rect, effect);
                    return;
                case UiTouchButton touch:
                    DrawTouchButton(touch, image, rect, effect, hasTexture, texture);
                    return;
                case UiSlider slider:
                    DrawSlider(slider, image, rect, effect);
                    return;
                case UiButton when !hasTexture:
                    DrawCandyButton(image, rect, effect, item.Selectable!.State == SelectionState.Pressed);
                    return;
            }
        }
        var color = Tint(image.Color, effect, isPicture: true);
        if (color.A <= 0.001f)
            return;
        if (image.Type == ImageType.Filled)
        {
            DrawFill(image, rect, color, hasTexture, texture);
            return;
        }
        if (hasTexture)
        {
            DrawPicture(texture, Fit(image, sprite!, texture, rect), color);
            return;
        }
        DrawPanel(item.Rect, rect, color);
    }

    private void DrawPanel(UiRectangle reference, UiRectangle rect, Rgba color)
    {
        if (reference.Width >= ReferenceLayout.Width - 1f && reference.Height >= ReferenceLayout.Height - 1f)
        {
            // A full-screen backdrop (a dimmer, a loading screen) covers the letterbox bars as well.
            Raylib.DrawRectangle(0, 0, windowWidth, windowHeight, ToColor(color));
            return;
        }
        DrawKeptOrLive(new PanelKey(PanelLook.Panel, rect, color, box.Scale));
    }

    private void DrawCandyButton(UiImage image, UiRectangle rect, DrawEffect effect, bool pressed)
    {
        var color = Tint(image.Color, effect, isPicture: true);
        if (color.A <= 0.001f)
            return;
        DrawKeptOrLive(new PanelKey(pressed ? PanelLook.PressedCandy : PanelLook.Candy, rect, color, box.Scale));
    }

    /// <summary>A panel or button from its kept texture once it has stayed put and looked the same a while; drawn as it is until then.</summary>
    private void DrawKeptOrLive(in PanelKey key)
    {
        if (keptPanels.TryDrawKept(key))
            return;
        pendingPanel = key;
        if (!keptPanels.TryKeep(key, PanelArea(key), drawPendingPanel))
            DrawPanelShapes(key, 0f, 0f);
    }

    private void DrawPendingPanel(float dx, float dy) => DrawPanelShapes(pendingPanel, dx, dy);

    /// <summary>Where a panel's shapes can reach: its rectangle, and its shadow below it and blurred around it.</summary>
    private static PixelArea PanelArea(in PanelKey key)
    {
        var r = key.Rect;
        float s = key.Scale;
        bool candy = key.Look != PanelLook.Panel;
        float blur = Math.Max(1f, (candy ? 7f : 12f) * s);
        // The candy's shadow lies its lip and two pixels below it (a pressed body sinks by less than that).
        float down = candy ? Math.Max(2f, 5f * s) + 2f * s : 6f * s;
        return PixelArea.Around(r.X - blur, r.Y - blur, r.Right + blur, r.Bottom + down + blur);
    }

    /// <summary>Draws a panel (or candy button) moved by <paramref name="dx"/>, <paramref name="dy"/> from its place.</summary>
    private void DrawPanelShapes(in PanelKey key, float dx, float dy)
    {
        var rect = Offset(key.Rect, dx, dy);
        if (key.Look == PanelLook.Panel)
            DrawPanelShapes(rect, key.Color, key.Scale);
        else
            DrawCandyShapes(rect, key.Color, key.Scale, key.Look == PanelLook.PressedCandy);
    }

    private void DrawPanelShapes(UiRectangle rect, Rgba color, float s)
    {
        float shortSide = Math.Min(rect.Width, rect.Height);
        if (shortSide < 10f * s)
        {
            Shapes.RoundedRect(rect, shortSide * 0.5f, ToColor(color));
            return;
        }
        float radius = Math.Min(22f * s, shortSide * 0.22f);
        if (color.A >= 0.6f)
            Shapes.Shadow(Offset(rect, 0f, 6f * s), radius, 12f * s, ToColor(new Rgba(0f, 0.02f, 0.08f, 0.3f * color.A)));
        if (color.A >= 0.9f)
        {
            float border = Math.Max(2f, 3f * s);
            Shapes.RoundedRect(rect, radius, ToColor(color.Shade(0.78f)));
            var inner = Inset(rect, border);
            Shapes.RoundedRect(inner, radius - border, ToColor(color));
            var sheen = new UiRectangle(inner.X + border, inner.Y + border, inner.Width - 2f * border, Math.Min(inner.Height * 0.4f, 60f * s));
            Shapes.RoundedRect(sheen, radius - 2f * border, ToColor(Rgba.White.WithAlpha(0.10f * color.A)));
        }
        else
        {
            Shapes.RoundedRect(rect, radius, ToColor(color));
        }
    }

    private void DrawCandyShapes(UiRectangle rect, Rgba color, float s, bool pressed)
    {
        float radius = Math.Min(rect.Height * 0.42f, 24f * s);
        float lip = Math.Max(2f, 5f * s) * (pressed ? 0.4f : 1f);
        var body = rect with { Height = rect.Height - lip };
        if (pressed)
            body = Offset(body, 0f, Math.Max(2f, 5f * s) - lip);
        Shapes.Shadow(Offset(rect, 0f, lip + 2f * s), radius, 7f * s, ToColor(new Rgba(0f, 0.02f, 0.08f, 0.32f * color.A)));
        Shapes.RoundedRect(rect, radius, ToColor(color.Shade(0.7f)));
        Shapes.RoundedRect(body, radius, ToColor(color));
        float pad = Math.Max(2f, 4f * s);
        var sheen = new UiRectangle(body.X + pad * 1.5f, body.Y + pad, body.Width - pad * 3f, body.Height * 0.42f);
        Shapes.RoundedRect(sheen, Math.Max(0f, radius - pad), ToColor(Rgba.White.WithAlpha(0.24f * color.A)));
    }

    private enum PanelLook
    {
        Panel,
        Candy,
        PressedCandy,
    }

    /// <summary>A panel or candy button as it is drawn: its look, its place in window pixels, its colour and the layout's scale.</summary>
    private readonly record struct PanelKey(PanelLook Look, UiRectangle Rect, Rgba Color, float Scale);

    /// <summary>
    /// An outlined string as it is drawn: what it says, its letters, its place and its colours (the fill packed as
    /// RGBA: raylib's colour has no equality of its own, and comparing it would box it at every look-up).
    /// </summary>
    private readonly record struct TextKey(string Text, FontFace Face, float Size, UiRectangle Rect, TextAlignment Alignment, bool Wrap, uint Fill, Rgba Outline)
    {
        public TextKey(string text, FontFace face, float size, UiRectangle rect, TextAlignment alignment, bool wrap, Color fill, Rgba outline)
            : this(text, face, size, rect, alignment, wrap, (uint)(fill.R << 24 | fill.G << 16 | fill.B << 8 | fill.A), outline)
        {
        }
    }

    private void DrawFill(UiImage image, UiRectangle rect, Rgba color, bool hasTexture, Texture2D texture)
    {
        float fill = image.FillAmount;
        if (image.FillDirection == FillDirection.Radial)
        {
            var square = Square(rect);
            if (!hasTexture)
                Shapes.Circle(square.Center, square.Width * 0.5f, ToColor(color.Shade(0.35f).WithAlpha(0.45f * color.A)));
            var pie = hasTexture ? rect : Inset(square, square.Width * 0.08f);
            Scissor(pie);
            Shapes.Pie(pie, fill, ToColor(color), hasTexture ? texture : null);
            Raylib.EndScissorMode();
            return;
        }
        if (hasTexture)
        {
            DrawPictureFilled(texture, rect, image, color);
            return;
        }
        bool horizontal = image.FillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;
        float shortSide = Math.Min(rect.Width, rect.Height);
        Shapes.RoundedRect(rect, shortSide * 0.5f, ToColor(color.Shade(0.3f).WithAlpha(0.5f * color.A)));
        var inner = Inset(rect, Math.Max(2f, shortSide * 0.14f));
        if (fill <= 0f || inner.Width <= 0f || inner.Height <= 0f)
            return;
        var shown = image.FilledRectangle(inner);
        float innerShort = Math.Min(inner.Width, inner.Height);
        // The bar keeps its round ends: below one bar-thickness it is a round cap cut by the fill edge.
        var pill = shown;
        if (horizontal && pill.Width < innerShort)
            pill = image.FillDirection == FillDirection.LeftToRight ? pill with { Width = innerShort } : new UiRectangle(shown.Right - innerShort, shown.Y, innerShort, shown.Height);
        if (!horizontal && pill.Height < innerShort)
            pill = image.FillDirection == FillDirection.TopToBottom ? pill with { Height = innerShort } : new UiRectangle(shown.X, shown.Bottom - innerShort, shown.Width, innerShort);
        Scissor(shown);
        Shapes.RoundedRect(pill, innerShort * 0.5f, ToColor(color));
        var gloss = horizontal
            ? new UiRectangle(pill.X + innerShort * 0.25f, pill.Y + innerShort * 0.14f, pill.Width - innerShort * 0.5f, innerShort * 0.3f)
            : new UiRectangle(pill.X + innerShort * 0.14f, pill.Y + innerShort * 0.25f, innerShort * 0.3f, pill.Height - innerShort * 0.5f);
        Shapes.RoundedRect(gloss, innerShort * 0.15f, ToColor(Rgba.White.WithAlpha(0.35f * color.A)));
        Raylib.EndScissorMode();
    }

    private void DrawSlider(UiSlider slider, UiImage image, UiRectangle rect, DrawEffect effect)
    {
        float s = box.Scale;
        bool horizontal = slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float along = slider.NormalizedValue;
        if (slider.Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop)
            along = 1f - along;
        float cross = horizontal ? rect.Height : rect.Width;
        float thickness = Math.Clamp(cross * 0.36f, 6f * s, 18f * s);
        var baseColor = image.Color.A <= 0.001f ? Accent : ToRgba(image.Color);
        var accent = Tint(baseColor.IsNearWhite ? new UiColor(Accent.R, Accent.G, Accent.B, baseColor.A) : image.Color, effect, isPicture: true);
        if (accent.A <= 0.001f)
            accent = Accent;
        var track = horizontal
            ? new UiRectangle(rect.X, rect.Center.Y - thickness * 0.5f, rect.Width, thickness)
            : new UiRectangle(rect.Center.X - thickness * 0.5f, rect.Y, thickness, rect.Height);
        var knobCentre = horizontal
            ? new Vector2(rect.X + rect.Width * along, rect.Center.Y)
            : new Vector2(rect.Center.X, rect.Y + rect.Height * along);
        Shapes.RoundedRect(Offset(track, 0f, 1.5f * s), thickness * 0.5f, ToColor(new Rgba(1f, 1f, 1f, 0.35f * effect.Alpha)));
        Shapes.RoundedRect(track, thickness * 0.5f, ToColor(new Rgba(0.05f, 0.07f, 0.12f, 0.35f * effect.Alpha)));
        UiRectangle filled = slider.Direction switch
        {
            SliderDirection.LeftToRight => track with { Width = knobCentre.X - track.X },
            SliderDirection.RightToLeft => new UiRectangle(knobCentre.X, track.Y, track.Right - knobCentre.X, track.Height),
            SliderDirection.TopToBottom => track with { Height = knobCentre.Y - track.Y },
            _ => new UiRectangle(track.X, knobCentre.Y, track.Width, track.Bottom - knobCentre.Y),
        };
        if (filled.Width > 0f && filled.Height > 0f)
        {
            var pill = horizontal ? filled with { Width = Math.Max(filled.Width, thickness) } : filled with { Height = Math.Max(filled.Height, thickness) };
            if (slider.Direction == SliderDirection.RightToLeft)
                pill = pill with { X = filled.Right - pill.Width };
            if (slider.Direction == SliderDirection.BottomToTop)
                pill = pill with { Y = filled.Bottom - pill.Height };
            Shapes.RoundedRect(pill, thickness * 0.5f, ToColor(accent));
        }
        float knobRadius = Math.Max(cross * 0.5f, thickness);
        knobRadius *= slider.State switch
        {
            SelectionState.Pressed => 1.14f,
            SelectionState.Highlighted => 1.07f,
            _ => 1f,
        };
        Shapes.Shadow(new UiRectangle(knobCentre.X - knobRadius, knobCentre.Y - knobRadius + 3f * s, knobRadius * 2f, knobRadius * 2f), knobRadius, 5f * s, ToColor(new Rgba(0f, 0f, 0.05f, 0.35f * effect.Alpha)));
        Shapes.Circle(knobCentre, knobRadius, ToColor(Tint(new UiColor(1f, 1f, 1f), effect, isPicture: true)));
        Shapes.Circle(knobCentre, knobRadius * 0.62f, ToColor(accent));
        Shapes.Circle(knobCentre - new Vector2(0f, knobRadius * 0.18f), knobRadius * 0.34f, ToColor(Rgba.White.WithAlpha(0.3f * effect.Alpha)));
    }

    private void DrawStick(UiTouchStick stick, UiImage image, UiRectangle reference, UiRectangle rect, DrawEffect effect)
    {
        float s = box.Scale;
        var square = Square(rect);
        var centre = square.Center;
        float radius = square.Width * 0.5f;
        var baseColor = TouchColor(image.Color, effect);
        Shapes.Circle(centre, radius, ToColor(baseColor));
        Shapes.Circle(centre, radius * 0.55f, ToColor(new Rgba(1f, 1f, 1f, 0.08f * effect.Alpha)));
        Shapes.Ring(centre, radius, ToColor(new Rgba(1f, 1f, 1f, (stick.IsHeld ? 0.8f : 0.55f) * effect.Alpha)));
        for (int i = 0; i < 4; i++)
            Chevron(centre, radius * 0.8f, radius * 0.09f, i, new Rgba(1f, 1f, 1f, 0.5f * effect.Alpha));
        float travel = stick.TravelRadius(reference) * box.Scale * effect.K;
        var knob = centre + stick.Knob * travel;
        float knobRadius = radius * (stick.IsHeld ? 0.46f : 0.42f);
        Shapes.Shadow(new UiRectangle(knob.X - knobRadius, knob.Y - knobRadius + 4f * s, knobRadius * 2f, knobRadius * 2f), knobRadius, 8f * s, ToColor(new Rgba(0f, 0f, 0.05f, 0.4f * effect.Alpha)));
        Shapes.Circle(knob, knobRadius, ToColor(new Rgba(0.86f, 0.9f, 0.96f, effect.Alpha)));
        Shapes.Circle(knob - new Vector2(0f, knobRadius * 0.06f), knobRadius * 0.9f, ToColor(new Rgba(1f, 1f, 1f, effect.Alpha)));
        Shapes.Circle(knob, knobRadius * 0.45f, ToColor(new Rgba(0.8f, 0.85f, 0.93f, effect.Alpha)));
    }

    private void DrawTouchButton(UiTouchButton touch, UiImage image, UiRectangle rect, DrawEffect effect, bool hasTexture, Texture2D texture)
    {
        float s = box.Scale;
        var square = Square(rect);
        var centre = square.Center;
        float radius = square.Width * 0.5f;
        var color = TouchColor(image.Color, effect);
        Shapes.Shadow(Offset(square, 0f, 4f * s), radius, 8f * s, ToColor(new Rgba(0f, 0f, 0.05f, 0.3f * effect.Alpha)));
        Shapes.Circle(centre, radius, ToColor(color));
        var sheen = new UiRectangle(centre.X - radius * 0.62f, centre.Y - radius * 0.84f, radius * 1.24f, radius * 0.62f);
        Shapes.RoundedRect(sheen, radius * 0.31f, ToColor(new Rgba(1f, 1f, 1f, 0.2f * effect.Alpha)));
        Shapes.Ring(centre, radius, ToColor(new Rgba(1f, 1f, 1f, (touch.IsHeld ? 0.95f : 0.7f) * effect.Alpha)));
        if (hasTexture)
        {
            float icon = radius * 1.1f;
            DrawPicture(texture, new UiRectangle(centre.X - icon * 0.5f, centre.Y - icon * 0.5f, icon, icon), new Rgba(1f, 1f, 1f, effect.Alpha));
            return;
        }
        string label = touch.ShownLabel;
        // An action's word ("Shake") fills about two thirds of the button's width; a short name stays at its own size.
        float size = radius * Math.Min(0.62f, 2.1f / Math.Max(1, label.Length));
        var face = Fonts.Get(size, bold: true);
        var labelRect = new UiRectangle(centre.X - radius, centre.Y - radius, radius * 2f, radius * 2f);
        DrawString(label, face, size, labelRect, TextAlignment.MiddleCenter, wrap: false,
            new Rgba(1f, 1f, 1f, effect.Alpha), outline: true, new Rgba(0.05f, 0.06f, 0.12f, 0.8f * effect.Alpha));
    }

    // ---- text ----

    private void DrawText(UiText text, UiRectangle rect, DrawEffect effect, bool onButton)
    {
        if (text.Text.Length == 0)
            return;
        var color = Tint(text.Color, effect, isPicture: false);
        if (color.A <= 0.001f)
            return;
        float loaded = text.FontSize * box.Scale;
        var face = Fonts.Get(loaded, bold: onButton || text.FontSize >= 20 || text.Outline);
        var outline = Tint(text.OutlineColor, effect, isPicture: false);
        DrawString(text.Text, face, loaded * effect.K, rect, text.Alignment, text.Wrap, color, text.Outline, outline);
    }

    private void DrawString(string text, FontFace face, float size, UiRectangle rect, TextAlignment alignment, bool wrap, Rgba color, bool outline, Rgba outlineColor)
    {
        float ratio = size / face.PixelSize;
        TextLayout.Wrap(text, face, wrap ? rect.Width / ratio : 0f, lines);
        float pitch = size * 1.2f;
        float blockHeight = TextLayout.BlockHeight(lines.Count, size, pitch);
        float top = TextLayout.BlockY(alignment, rect.Y, rect.Height, blockHeight);
        var fill = ToColor(color);
        if (outline)
        {
            float t = Math.Max(1f, size / 14f);
            if (DrawOutlinedInOnePass(text, face, size, ratio, rect, alignment, wrap, top, pitch, t, fill, outlineColor))
                return;
            var edge = ToColor(outlineColor);
            var drop = ToColor(outlineColor.WithAlpha(outlineColor.A * 0.45f));
            DrawLines(text, face, size, ratio, rect, alignment, top, pitch, new Vector2(0f, t * 1.8f), drop);
            for (int i = 0; i < 8; i++)
            {
                float angle = i * MathF.PI / 4f;
                DrawLines(text, face, size, ratio, rect, alignment, top, pitch, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * t, edge);
            }
        }
        DrawLines(text, face, size, ratio, rect, alignment, top, pitch, Vector2.Zero, fill);
    }

    /// <summary>
    /// Outlined text with each letter drawn once by <see cref="OutlinedTextShader"/> instead of ten times, when the
    /// letters' atlas has room for the outline's reach (the largest titles do not: they take the stacked copies).
    /// </summary>
    private bool DrawOutlinedInOnePass(string text, FontFace face, float size, float ratio, UiRectangle rect, TextAlignment alignment, bool wrap, float top, float pitch, float t, Color fill, Rgba outlineColor)
    {
        if (!outlineShaderTried)
        {
            outlineShaderTried = true;
            outlineShader = OutlinedTextShader.TryLoad();
        }
        float edgeInAtlas = t / ratio;
        float dropInAtlas = t * 1.8f / ratio;
        if (outlineShader is null || face.Font.GlyphPadding < dropInAtlas + 1f || face.Font.GlyphPadding < edgeInAtlas + 1f)
            return false;
        var key = new TextKey(text, face, size, rect, alignment, wrap, fill, outlineColor);
        if (keptText.TryDrawKept(key))
            return true;
        var edge = new Vector4(outlineColor.R, outlineColor.G, outlineColor.B, outlineColor.A);
        var drop = edge with { W = outlineColor.A * 0.45f };
        pending = new PendingLetters(text, face, size, ratio, rect, alignment, top, pitch, fill, edgeInAtlas, dropInAtlas, edge, drop);
        if (!keptText.TryKeep(key, LettersArea(face, size, ratio, rect, alignment, top, pitch), drawPendingLetters))
            DrawPendingLetters(0f, 0f);
        return true;
    }

    /// <summary>The outlined letters last set up by <see cref="DrawOutlinedInOnePass"/>, moved by a whole number of pixels.</summary>
    private void DrawPendingLetters(float dx, float dy)
    {
        var p = pending;
        outlineShader!.Begin(p.Face.Font.Texture, p.EdgeInAtlas, p.DropInAtlas, p.Edge, p.Drop);
        DrawLines(p.Text, p.Face, p.Size, p.Ratio, Offset(p.Rect, dx, dy), p.Alignment, p.Top + dy, p.Pitch, Vector2.Zero, p.Fill);
        OutlinedTextShader.End();
    }

    /// <summary>Where the laid-out lines' letters reach, their room for the outline and drop shadow included, in whole pixels.</summary>
    private PixelArea LettersArea(FontFace face, float size, float ratio, UiRectangle rect, TextAlignment alignment, float top, float pitch)
    {
        if (lines.Count == 0)
            return default;
        float left = float.MaxValue, right = float.MinValue;
        for (int l = 0; l < lines.Count; l++)
        {
            float width = lines[l].Width * ratio;
            float x = TextLayout.LineX(alignment, rect.X, rect.Width, width);
            left = Math.Min(left, x);
            right = Math.Max(right, x + width);
        }
        // A letter's quad reaches its atlas padding past its box, and a bold letter a little past its advance.
        float pad = face.Font.GlyphPadding * ratio + size * 0.15f + 2f;
        int x0 = (int)MathF.Floor(left - pad);
        int y0 = (int)MathF.Floor(WholePixel(top) - pad);
        int x1 = (int)MathF.Ceiling(right + pad);
        int y1 = (int)MathF.Ceiling(WholePixel(top + (lines.Count - 1) * pitch) + size * 1.4f + pad);
        return new PixelArea(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The whole pixel a letter starts at, the same however far the string is moved by whole pixels (a kept string
    /// is drawn into its texture moved by its place): rounding halves to even would put a letter at x.5 one pixel
    /// apart in the texture and on the frame.
    /// </summary>
    private static float WholePixel(float v) => MathF.Floor(v + 0.5f);

    /// <summary>Everything one run of outlined letters needs, kept for the text cache's drawing call.</summary>
    private readonly record struct PendingLetters(string Text, FontFace Face, float Size, float Ratio, UiRectangle Rect, TextAlignment Alignment,
        float Top, float Pitch, Color Fill, float EdgeInAtlas, float DropInAtlas, Vector4 Edge, Vector4 Drop);

    private void DrawLines(string text, FontFace face, float size, float ratio, UiRectangle rect, TextAlignment alignment, float top, float pitch, Vector2 shift, Color color)
    {
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            float x = TextLayout.LineX(alignment, rect.X, rect.Width, line.Width * ratio) + shift.X;
            float y = WholePixel(top + l * pitch + shift.Y);
            int end = line.Start + line.Length;
            for (int i = line.Start; i < end; i++)
            {
                char c = text[i];
                if (c != ' ')
                    Raylib.DrawTextCodepoint(face.Font, c, new Vector2(WholePixel(x), y), size, color);
                x += face.Advance(c) * ratio;
            }
        }
    }

    // ---- pictures ----

    private static void DrawPicture(Texture2D texture, UiRectangle rect, Rgba color) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, ToColor(color));

    private static void DrawPictureFilled(Texture2D texture, UiRectangle rect, UiImage image, Rgba color)
    {
        var shown = image.FilledRectangle(rect);
        if (shown.Width <= 0f || shown.Height <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        float u0 = (shown.X - rect.X) / rect.Width;
        float v0 = (shown.Y - rect.Y) / rect.Height;
        var source = new Rectangle(u0 * texture.Width, v0 * texture.Height, shown.Width / rect.Width * texture.Width, shown.Height / rect.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(shown.X, shown.Y, shown.Width, shown.Height), Vector2.Zero, 0f, ToColor(color));
    }

    /// <summary>The picture's place in the rectangle, keeping its proportions when the image asks (from the texture when the sprite has no size).</summary>
    private static UiRectangle Fit(UiImage image, Sprite sprite, Texture2D texture, UiRectangle rect)
    {
        if (!image.PreserveAspect)
            return rect;
        float aspect = sprite.AspectRatio > 0f ? sprite.AspectRatio : texture.Height > 0 ? (float)texture.Width / texture.Height : 0f;
        if (aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return rect;
        float width = rect.Width;
        float height = width / aspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * aspect;
        }
        return new UiRectangle(rect.X + (rect.Width - width) * 0.5f, rect.Y + (rect.Height - height) * 0.5f, width, height);
    }

    // ---- helpers ----

    private static void Chevron(Vector2 centre, float distance, float size, int side, Rgba color)
    {
        var dir = side switch { 0 => new Vector2(0f, -1f), 1 => new Vector2(1f, 0f), 2 => new Vector2(0f, 1f), _ => new Vector2(-1f, 0f) };
        var across = new Vector2(-dir.Y, dir.X);
        var tip = centre + dir * (distance + size);
        var a = centre + dir * distance + across * size * 1.3f;
        var b = centre + dir * distance - across * size * 1.3f;
        // raylib wants the corners counter-clockwise on screen.
        if (Cross(a - tip, b - tip) > 0f)
            Raylib.DrawTriangle(tip, b, a, ToColor(color));
        else
            Raylib.DrawTriangle(tip, a, b, ToColor(color));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Rgba TouchColor(UiColor color, DrawEffect effect)
    {
        var rgba = ToRgba(color);
        if (rgba.A <= 0.001f || rgba.IsNearWhite)
            rgba = TouchDefault;
        rgba = rgba.Shade(effect.Brightness).Desaturate(effect.Grey);
        return rgba.WithAlpha(rgba.A * effect.Alpha);
    }

    private static Rgba Tint(UiColor color, DrawEffect effect, bool isPicture)
    {
        var rgba = ToRgba(color);
        if (isPicture && effect.Brightness != 1f)
            rgba = effect.Brightness > 1f ? rgba.Lighten(effect.Brightness - 1f) : rgba.Shade(effect.Brightness);
        if (effect.Grey > 0f)
            rgba = rgba.Desaturate(effect.Grey);
        return rgba.WithAlpha(rgba.A * effect.Alpha);
    }

    private static Rgba ToRgba(UiColor c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Rgba c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    private static UiRectangle Offset(UiRectangle r, float dx, float dy) => r with { X = r.X + dx, Y = r.Y + dy };

    private static UiRectangle Inset(UiRectangle r, float by) =>
        new(r.X + by, r.Y + by, Math.Max(0f, r.Width - 2f * by), Math.Max(0f, r.Height - 2f * by));

    private static UiRectangle Square(UiRectangle r)
    {
        float side = Math.Min(r.Width, r.Height);
        return new UiRectangle(r.Center.X - side * 0.5f, r.Center.Y - side * 0.5f, side, side);
    }

    private static void Scissor(UiRectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width) + 1, (int)MathF.Ceiling(r.Height) + 1);
}
