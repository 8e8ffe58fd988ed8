using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.CityDestruction;

/// <summary>
/// The targets of a city level as one list, the one nearest the animal's start first: the level opens its view on
/// the first target, and the nearest one is where the player goes first.
/// </summary>
public static class CityTargets
{
    public static IReadOnlyList<DestructionTarget> NearestFirst(StartPose start, params IEnumerable<DestructionTarget>[] groups)
    {
        var targets = groups.SelectMany(group => group).ToList();
        int nearest = 0;
        for (int i = 1; i < targets.Count; i++)
        {
            if (Distance(start, targets[i].At) < Distance(start, targets[nearest].At))
                nearest = i;
        }
        if (nearest > 0)
        {
            var first = targets[nearest];
            targets.RemoveAt(nearest);
            targets.Insert(0, first);
        }
        return targets;
    }

    /// <summary>
    /// <paramref name="count"/> targets set out on the ground in a row in front of <paramref name="stall"/>, where
    /// a stall's table would stand: on the ground nothing but the animal moves them, so none roll off unseen.
    /// </summary>
    public static IEnumerable<DestructionTarget> SetOutBefore(CompoundProp stall, TargetKind kind, int count) =>
        DestructionLayout.OnTable(CityScenery.StallTable(stall), kind, count).Select(target => target with { Height = 0f });

    private static float Distance(StartPose a, GroundPoint b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
