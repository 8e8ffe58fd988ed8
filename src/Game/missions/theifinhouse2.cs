using Pawsome.Platform.Scheduling;

namespace Pawsome.Game.Missions;

/// <summary>
/// The second thief in the house, on the thief himself. The first press of K in his volume brings him down: his
/// box (the volume) goes off, so later presses miss, he stops walking and plays "death", and 1.5 s later one
/// objective is done. Main thread only.
/// </summary>
public sealed class theifinhouse2 : AttackZone
{
    public const float FallDelay = 1.5f;

    protected override void Attack()
    {
        if (Box is { } box)
            box.Enabled = false;
        MissionActors.Halt(SceneObject);
        MissionActors.Play(SceneObject, "death");
        StartSequence(Fall());
    }

    private static IEnumerator<Wait> Fall()
    {
        yield return Wait.ForSeconds(FallDelay);
        MissionSteps.ObjectiveDone();
    }
}
