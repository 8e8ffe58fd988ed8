using Pawsome.Platform.Physics;
using Pawsome.Platform.Scenes;

namespace Pawsome.Game.Missions;

/// <summary>
/// The thieves' way out. Every physics step in which a thief is in the volume fails the mission; the level
/// controller fails the level once. Main thread only.
/// </summary>
public sealed class level5fail : Component
{
    public const string DefaultReason = "The thief got away";

    /// <summary>What the failure panel says.</summary>
    public string reason = DefaultReason;

    protected override void OnTriggerStay(Collider other)
    {
        if (MissionTags.Is(other, MissionTags.Thief))
            MissionSteps.MissionFailed(reason);
    }
}
