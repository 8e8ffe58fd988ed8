using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Ads;

/// <summary>
/// Layout helpers between the 1280 x 720 reference layout and the screen, and a switch for many objects at once.
/// Nothing in the game calls them. The conversions keep their order of operations, so results match to the last bit.
/// </summary>
public sealed class AppController_Quorix : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Set by nobody, read by nobody; kept for the scenes.</summary>
    public static bool adShowing;

    public static float getMWidth(float pWidth) => pWidth * 100f / ReferenceWidth / 100f * ScreenWidth;

    public static float getMHeight(float pHeight) => pHeight * 100f / ReferenceHeight / 100f * ScreenHeight;

    public static float getRWidth(float pWidth) => pWidth * 100f / ScreenWidth / 100f * ReferenceWidth;

    public static float getRHeight(float pHeight) => pHeight * 100f / ScreenHeight / 100f * ReferenceHeight;

    public static void ButtonsOff(SceneObject?[] offButton, bool trueOrFalse)
    {
        foreach (var obj in offButton)
            obj?.SetActive(trueOrFalse);
    }

    private static float ScreenWidth => CurrentEngine.Get().Device.ScreenWidth;

    private static float ScreenHeight => CurrentEngine.Get().Device.ScreenHeight;
}
