using System.Numerics;
using Pawsome.Platform;
using Pawsome.Platform.Storage;

namespace Pawsome.Game.Core;

/// <summary>
/// The player's camera choices, kept in the store: the look sensitivity ("LookSensitivity", 0.2 to 3, 1 by
/// default), inverted look across and up-down ("InvertLookX", "InvertLookY"), mouse look that holds the pointer while
/// a level is played ("MouseLook") and camera shake ("CameraShake", on by default; the destruction and fight levels'
/// shakes read <see cref="Shake"/>). <see cref="Apply"/> gives the look scale to the input layer; it runs at start and
/// after every change.
/// </summary>
public static class CameraOptions
{
    public const string SensitivityKey = "LookSensitivity";
    public const string InvertXKey = "InvertLookX";
    public const string InvertYKey = "InvertLookY";
    public const string MouseLookKey = "MouseLook";
    public const string ShakeKey = "CameraShake";
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;

    public static float Sensitivity
    {
        get => Clamp(Store.GetFloat(SensitivityKey, 1f));
        set => Store.SetFloat(SensitivityKey, Clamp(value));
    }

    public static bool InvertX
    {
        get => Store.GetInt(InvertXKey, 0) != 0;
        set => Store.SetInt(InvertXKey, value ? 1 : 0);
    }

    public static bool InvertY
    {
        get => Store.GetInt(InvertYKey, 0) != 0;
        set => Store.SetInt(InvertYKey, value ? 1 : 0);
    }

    /// <summary>Mouse movement looks around without a button held while a level is played; menus and panels free the pointer.</summary>
    public static bool MouseLook
    {
        get => Store.GetInt(MouseLookKey, 0) != 0;
        set => Store.SetInt(MouseLookKey, value ? 1 : 0);
    }

    /// <summary>Whether the camera may shake (hits, blasts, falling things).</summary>
    public static bool Shake
    {
        get => Store.GetInt(ShakeKey, 1) != 0;
        set => Store.SetInt(ShakeKey, value ? 1 : 0);
    }

    /// <summary>The look scale these choices make: the sensitivity on both axes, negative where inverted.</summary>
    public static Vector2 LookScale(IPrefsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        float sensitivity = Clamp(prefs.GetFloat(SensitivityKey, 1f));
        return new Vector2(
            prefs.GetInt(InvertXKey, 0) != 0 ? -sensitivity : sensitivity,
            prefs.GetInt(InvertYKey, 0) != 0 ? -sensitivity : sensitivity);
    }

    public static void Apply(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Input.LookScale = LookScale(engine.Prefs);
    }

    // A hand-edited NaN or a far-off number must not stop or spin the camera.
    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : 1f;

    private static IPrefsStore Store => CurrentEngine.Get().Prefs;
}
