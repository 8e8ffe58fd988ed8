using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// Slides the splash picture slowly to the right and jumps it back to the left end of its range once it passes the
/// right end; its vertical position stays. Every frame, on game time. Main thread only.
/// </summary>
public sealed class slideSplashImage : Component
{
    /// <summary>Reference-layout pixels per second.</summary>
    public float HorizontalSpeed = 1f;

    public float MaxHorizontalPosition = 200f;

    public float MinHorizontalPosition = -200f;

    private UiRect? rectTransform;

    protected override void OnCreate() => rectTransform = GetComponent<UiRect>();

    protected override void Update()
    {
        if (rectTransform is null)
            return;
        var position = rectTransform.AnchoredPosition;
        float x = position.X + HorizontalSpeed * Engine.Time.DeltaTime;
        if (x > MaxHorizontalPosition)
            x = MinHorizontalPosition;
        rectTransform.AnchoredPosition = position with { X = x };
    }
}
