using Pawsome.Platform.Rendering;
using Pawsome.Platform.Scenes;
using Pawsome.Platform.UI;

namespace Pawsome.Game.Core;

/// <summary>
/// The gameplay scene's registry of panels and widgets: the touch controls, the head-up display, the pause, win,
/// failure and loading panels, and the few widgets missions and modes write to. One per gameplay scene. Main thread only.
/// </summary>
public sealed class UiObjectsContainer : Component
{
    private static UiObjectsContainer? instance;

    /// <summary>Designer-set; nothing uses it.</summary>
    public SceneObject? gameProgressionHud;

    /// <summary>Designer-set; nothing uses it.</summary>
    public Camera? gameProgressionHud_Camera;

    /// <summary>The on-screen touch controls.</summary>
    public SceneObject? playerControlsPanel;

    /// <summary>The in-game head-up display.</summary>
    public SceneObject? gamePlayHudPanel;

    public SceneObject? pausePanel;

    /// <summary>Win panel of the Training, Carrier and Race environments.</summary>
    public SceneObject? levelWinPanel;

    /// <summary>Win panel of the two destruction environments.</summary>
    public SceneObject? levelWinPark_CityPanel;

    /// <summary>Win panel of the CatFun environment.</summary>
    public SceneObject? levelWinCatFunPanel;

    public SceneObject? levelFailPanel;

    /// <summary>The object that carries the scene loader.</summary>
    public SceneObject? loadingPanel;

    /// <summary>The player interface that missions hide during cut-scenes.</summary>
    public SceneObject? playerui;

    /// <summary>The eat action button, handed to missions.</summary>
    public SceneObject? eatButton;

    /// <summary>Designer-set; nothing uses it.</summary>
    public SceneObject? SprintButton;

    /// <summary>The score popup destructible objects show.</summary>
    public SceneObject? _100Text;

    /// <summary>The race countdown.</summary>
    public UiText? Timer;

    /// <summary>The race result.</summary>
    public UiText? rank;

    public static UiObjectsContainer? Instance => SceneSingleInstance.Resolve(ref instance);

    protected override void OnCreate()
    {
        SceneSingleInstance.Register(ref instance, this);
    }
}
