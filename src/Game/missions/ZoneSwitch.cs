using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>Hides the marker of the place just reached, then shows the marker of the next one.</summary>
public static class ZoneSwitch
{
    public static void Switch(SceneObject? zone1, SceneObject? zone2)
    {
        zone1?.SetActive(false);
        zone2?.SetActive(true);
    }
}
