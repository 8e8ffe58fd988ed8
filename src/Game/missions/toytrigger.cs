using Pawsome.Platform.Physics;

namespace Pawsome.Game.Missions;

/// <summary>
/// Shows its button in every physics step the player stays inside, so a button pressed (and so hidden) there comes
/// back at the next step.
/// </summary>
#pragma warning disable CS8981 // The level assets bind the component under this all-lower-case name.
public sealed class toytrigger : PromptZone
{
    protected override void OnTriggerStay(Collider other)
    {
        if (CoursePoint.IsPlayer(other))
            SetShown(true);
    }
}
#pragma warning restore CS8981
