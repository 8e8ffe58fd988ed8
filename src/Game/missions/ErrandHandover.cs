using Pawsome.Platform.Animation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// Links two errands of one level: shown with the first errand's last delivered thing, it takes the finished errand's
/// pointing off the guide arrow and brings out the next errand, whose controller then points the arrow afresh. Without
/// it the arrow would point half-way between the old destination and the new item. Main thread only.
/// </summary>
public sealed class ErrandHandover : Component
{
    public SceneObject? next;

    /// <summary>The finished errand's drop zone, which has nothing more to take.</summary>
    public SceneObject? previous;

    protected override void OnEnable()
    {
        if (Engine.FindObjectOfType<LookAtConstraint>() is { } arrow)
        {
            while (arrow.sourceCount > 0)
                arrow.RemoveSource(arrow.sourceCount - 1);
        }
        previous?.SetActive(false);
        next?.SetActive(true);
    }
}
