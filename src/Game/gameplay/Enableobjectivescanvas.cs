using Pawsome.Game.Core;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Gameplay;

/// <summary>Shows the objectives display when enabled, and the destruction objectives list in the destruction environments.</summary>
public sealed class Enableobjectivescanvas : Component
{
    /// <summary>The objectives display.</summary>
    public SceneObject? canvas;

    /// <summary>The destruction objectives list.</summary>
    public SceneObject? objectives;

    protected override void OnEnable()
    {
        StoredSelection.Correct(Engine.Log);
        switch (PlayerPrefsHandler.SelectedEnvironment)
        {
            case EnvironmentLevels.ParkDestruction or EnvironmentLevels.CityDestruction or EnvironmentLevels.CatFun:
                canvas?.SetActive(true);
                objectives?.SetActive(true);
                break;
            case EnvironmentLevels.Training or EnvironmentLevels.Carrier or EnvironmentLevels.Race:
                canvas?.SetActive(true);
                break;
        }
    }
}
