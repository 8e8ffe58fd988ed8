using Pawsome.Platform.Scenes;
using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// A choice among look-alike things: choosing the one tagged "mobile" is right (said in the log a second later);
/// any other fails the level at the first level controller in the scene. Main thread only.
/// </summary>
public sealed class bagSearch : Component
{
    public const string RightTag = "mobile";

    /// <summary>What the failure panel says after a wrong choice.</summary>
    public const string WrongChoiceReason = "That was the wrong one";

    public void itempicked()
    {
        if (SceneObject.CompareTag(RightTag))
        {
            StartSequence(SayCorrect());
            return;
        }
        Engine.Log.Error("Wrong Choice");
        MissionSteps.MissionFailedAtFirstController(Engine, WrongChoiceReason);
    }

    private IEnumerator<Wait> SayCorrect()
    {
        yield return Wait.ForSeconds(1f);
        Engine.Log.Error("Correct");
    }
}
