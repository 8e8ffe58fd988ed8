namespace Pawsome.Platform.Rendering;

/// <summary>
/// The scene's sun and ambient light: a directional light shining along its object's forward axis, and the two
/// colours of the sky and ground half of the ambient light. The host lights with the first enabled one
/// (<see cref="RenderQueries.Sun"/>) and falls back to its own defaults when a scene has none. Main thread only.
/// </summary>
public sealed class Light : Scenes.Component
{
    public ColorRgba color = new(1f, 0.96f, 0.88f);

    public float intensity = 1f;

    public ColorRgba ambientSkyColor = new(0.55f, 0.62f, 0.72f);

    public ColorRgba ambientGroundColor = new(0.32f, 0.3f, 0.27f);

    public bool castShadows = true;

    /// <summary>The colour the distance fades into under this light (a night's dark blue); none keeps the host's own daylight haze.</summary>
    public ColorRgba? fogColor;

    protected override void OnEnable() => RenderQueries.For(Engine).Add(this);

    protected override void OnDisable() => RenderQueries.For(Engine).Remove(this);
}
