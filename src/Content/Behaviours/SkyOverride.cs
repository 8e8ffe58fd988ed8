using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;

namespace Pawsome.Content.Behaviours;

/// <summary>
/// Runs a level under its own sky: while it is enabled the scene's sun gives way to the <see cref="Light"/> beside
/// this component (a moon at night, a low sun at dusk), and every camera's sky takes <see cref="top"/> and
/// <see cref="horizon"/>. Disabling or destroying it gives the scene its own sun and skies back.
/// </summary>
public sealed class SkyOverride : Component
{
    public ColorRgba top;

    public ColorRgba horizon;

    private Light? sceneSun;
    private readonly List<(Camera Camera, ColorRgba Top, ColorRgba Horizon)> skies = new();

    protected override void OnEnable()
    {
        var own = GetComponent<Light>();
        foreach (var light in Engine.FindObjectsOfType<Light>())
        {
            if (!ReferenceEquals(light, own) && light.Enabled && sceneSun is null)
            {
                sceneSun = light;
                light.Enabled = false;
            }
        }
        foreach (var camera in Engine.FindObjectsOfType<Camera>())
        {
            skies.Add((camera, camera.skyTopColor, camera.skyHorizonColor));
            camera.skyTopColor = top;
            camera.skyHorizonColor = horizon;
        }
    }

    protected override void OnDisable()
    {
        if (sceneSun is { IsAlive: true })
            sceneSun.Enabled = true;
        sceneSun = null;
        foreach (var (camera, skyTop, skyHorizon) in skies)
        {
            if (!camera.IsAlive)
                continue;
            camera.skyTopColor = skyTop;
            camera.skyHorizonColor = skyHorizon;
        }
        skies.Clear();
    }
}
