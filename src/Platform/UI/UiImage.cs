namespace Pawsome.Platform.UI;

/// <summary>
/// A picture in the user interface: backgrounds, icons, buttons, and the filled progress bars whose fill amount the
/// game raises. By default it catches the pointer.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle of <see cref="UiGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How much of a filled image shows, kept within 0..1 (anything not a number counts as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillDirection FillDirection { get; set; } = FillDirection.LeftToRight;

    /// <summary>Whether the picture keeps its width-to-height ratio, centred in the rectangle, instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Where the picture is drawn within <paramref name="rect"/>: all of it, or the centred fit when the aspect is kept.</summary>
    public UiRectangle DrawRectangle(UiRectangle rect)
    {
        float aspect = Sprite?.AspectRatio ?? 0f;
        if (!PreserveAspect || aspect <= 0f || rect.Width <= 0f || rect.Height <= 0f)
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

    /// <summary>
    /// The part of <paramref name="rect"/> a filled image shows for straight fill directions; a simple image and a
    /// radial fill answer the whole rectangle (the host sweeps the radial part itself).
    /// </summary>
    public UiRectangle FilledRectangle(UiRectangle rect)
    {
        if (Type != ImageType.Filled)
            return rect;
        float w = rect.Width * fillAmount;
        float h = rect.Height * fillAmount;
        return FillDirection switch
        {
            FillDirection.LeftToRight => rect with { Width = w },
            FillDirection.RightToLeft => new UiRectangle(rect.Right - w, rect.Y, w, rect.Height),
            FillDirection.TopToBottom => rect with { Height = h },
            FillDirection.BottomToTop => new UiRectangle(rect.X, rect.Bottom - h, rect.Width, h),
            _ => rect,
        };
    }
}
