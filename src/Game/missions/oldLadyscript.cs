using Pawsome.Platform.Navigation;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// On the old lady, off until the player reaches her: every frame she heads for the animal, walking while she is
/// further than her agent's stopping distance and standing ("sad1") within it. Main thread only; allocates nothing.
/// </summary>
public sealed class oldLadyscript : Component
{
    public NavMeshAgent? lady;

    /// <summary>The player character, taken afresh every frame.</summary>
    public SceneObject? dog;

    protected override void Update() => PlayerFollower.Follow(lady, ref dog, "sad1", "walking");
}
