using Pawsome.Platform.Rendering;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The light a race is run in when it is not the gameplay scene's day: the sky's top and horizon (which the fog fades
/// into), the sun's (or moon's) colour and strength, and the ambient light from the sky and from the ground.
/// </summary>
public sealed record RaceSky(ColorRgba Top, ColorRgba Horizon, ColorRgba Sun, float Intensity, ColorRgba AmbientSky, ColorRgba AmbientGround)
{
    /// <summary>A clear night: a deep blue sky, a pale moon and little ambient light, so the lamps' pools stand out.</summary>
    public static RaceSky Night { get; } = new(
        new(0.03f, 0.05f, 0.14f), new(0.1f, 0.14f, 0.26f), new(0.62f, 0.7f, 0.95f), 0.45f,
        new(0.2f, 0.24f, 0.4f), new(0.1f, 0.1f, 0.14f));

    /// <summary>Sundown: an orange horizon under a violet sky, a low warm sun.</summary>
    public static RaceSky Dusk { get; } = new(
        new(0.32f, 0.3f, 0.58f), new(0.98f, 0.62f, 0.38f), new(1f, 0.7f, 0.45f), 0.9f,
        new(0.52f, 0.46f, 0.58f), new(0.34f, 0.26f, 0.22f));
}
