using System.Numerics;

namespace Pawsome.Desktop.Art.Rendering;

/// <summary>The light of a scene: one sun, a sky-and-ground ambient and fog that fades distant things into the sky.</summary>
public sealed record SceneLighting
{
    /// <summary>The direction the sunlight travels (from the sun towards the ground).</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f));
    public Vector3 SunColor { get; init; } = new(0.78f, 0.72f, 0.6f);
    public Vector3 SkyAmbient { get; init; } = new(0.5f, 0.56f, 0.66f);
    public Vector3 GroundAmbient { get; init; } = new(0.34f, 0.3f, 0.26f);
    /// <summary>The colour of the sky at the horizon; fog fades into it.</summary>
    public Vector3 FogColor { get; init; } = new(0.78f, 0.88f, 0.96f);
    /// <summary>The colour at the top of the sky gradient.</summary>
    public Vector3 SkyTop { get; init; } = new(0.36f, 0.62f, 0.9f);
    public float FogDensity { get; init; } = 0.02f;

    public static SceneLighting Day { get; } = new();
}
