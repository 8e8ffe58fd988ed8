using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Menus;

/// <summary>The rating picture: at every enable it fills between 83 % and all of the image, drawn from the engine's seeded randomness. Main thread only.</summary>
public sealed class RatingPngSetter : Component
{
    public const float MinFill = 0.83f;
    public const float MaxFill = 1f;

    public UiImage? ratingImage;

    protected override void OnEnable()
    {
        if (ratingImage is not null)
            ratingImage.FillAmount = Math.Clamp(Engine.Random.Range(MinFill, MaxFill), MinFill, MaxFill);
    }
}
