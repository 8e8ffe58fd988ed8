using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>
/// A rising image: every frame it climbs by <see cref="VerticalSpeed"/> × frame time (game time, so it stands still
/// while the game is paused). Once past <see cref="MaxVerticalPosition"/> it drops to <see cref="MinVerticalPosition"/>
/// and hides its own object in the same frame; shown again, it rises from there. The heights count upward from the
/// anchor, so a height h is the anchored y −h in our top-down layout. Main thread only.
/// </summary>
public sealed class imageMoveUp : Component
{
    /// <summary>Layout units a second.</summary>
    public float VerticalSpeed = 1f;

    public float MaxVerticalPosition = 200f;

    public float MinVerticalPosition = -200f;

    private UiRect? rectTransform;

    /// <summary>The height above the anchor now; what the speed and the two limits measure.</summary>
    public float Height => rectTransform is null ? 0f : -rectTransform.AnchoredPosition.Y;

    protected override void OnStart() => rectTransform = GetComponent<UiRect>();

    protected override void Update()
    {
        if (rectTransform is null)
            return;
        float y = Height + VerticalSpeed * Engine.Time.DeltaTime;
        bool wrapped = y > MaxVerticalPosition;
        if (wrapped)
            y = MinVerticalPosition;
        rectTransform.AnchoredPosition = rectTransform.AnchoredPosition with { Y = -y };
        if (wrapped)
            SceneObject.SetActive(false);
    }
}
