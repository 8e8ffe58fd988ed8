using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// A trigger volume that shows a pick or drop button (<see cref="canvas"/> and <see cref="button"/>) to the player
/// inside it. Both are hidden when the level starts and whenever anything leaves the volume. Main thread only.
/// </summary>
public abstract class PromptZone : Component
{
    public SceneObject? canvas;
    public SceneObject? button;

    protected override void OnStart() => SetShown(false);

    protected override void OnTriggerExit(Collider other) => SetShown(false);

    protected void SetShown(bool shown)
    {
        canvas?.SetActive(shown);
        button?.SetActive(shown);
    }
}
