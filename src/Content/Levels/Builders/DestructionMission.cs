using System.Numerics;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A destruction level: things to knock over (<see cref="Targets"/>, each counted once), coins lying about, and hard
/// obstacles that knock the animal back. The level is won when every target is down; it cannot be failed, so it
/// declares no failing runs. <see cref="DestructionLayout"/> makes stacks, rows and rings so a record stays short.
/// </summary>
public sealed record DestructionMission : LevelMission
{
    public required IReadOnlyList<DestructionTarget> Targets { get; init; }

    /// <summary>
    /// Loose things lying about that fly, tumble and break like targets but count for nothing (tagged "Destruct"): the
    /// clutter that makes a park or a house feel full without making the level longer.
    /// </summary>
    public IReadOnlyList<LooseProp> Clutter { get; init; } = [];

    /// <summary>Coins to pick up on the way; each pays once.</summary>
    public IReadOnlyList<GroundPoint> Coins { get; init; } = [];

    public IReadOnlyList<HardObstacle> Obstacles { get; init; } = [];

    /// <summary>Low tables the targets of a <see cref="DestructionLayout.TableRow"/> stand on: shoved along, never counted.</summary>
    public IReadOnlyList<TableTop> Tables { get; init; } = [];

    /// <summary>What the win panel pays for each target knocked over, unless <see cref="KindRewards"/> names its kind.</summary>
    public int TargetReward { get; init; } = 100;

    public IReadOnlyList<KindReward> KindRewards { get; init; } = [];

    public override LevelFamily Family => DestructionBuilder.Instance;

    /// <summary>The reward for one target of <paramref name="kind"/>.</summary>
    public int RewardFor(TargetKind kind)
    {
        foreach (var reward in KindRewards)
        {
            if (reward.Kind == kind)
                return reward.Reward;
        }
        return TargetReward;
    }

    /// <summary>How many targets of <paramref name="kind"/> the level has.</summary>
    public int CountOf(TargetKind kind)
    {
        int count = 0;
        foreach (var target in Targets)
        {
            if (target.Kind == kind)
                count++;
        }
        return count;
    }
}

/// <summary>The kinds of things a destruction level asks to knock over.</summary>
public enum TargetKind
{
    Bottle,
    Cup,
    Statue,
    Pallet,
    Watermelon,
    Box,
    Barrel,
    Vase,
    Plate,
    Plant,
    Tv,
}

/// <summary>
/// One thing to knock over, standing at <see cref="At"/> turned by <see cref="Yaw"/> degrees, its base
/// <see cref="Height"/> metres up (on a table top, or on the box below in a stack).
/// </summary>
public sealed record DestructionTarget(TargetKind Kind, GroundPoint At, float Yaw = 0f, float Height = 0f);

/// <summary>
/// A loose thing that counts for nothing, built like a target from any <see cref="TargetLook"/>: a target kind's
/// (a crate, a barrel) or one of the house's odds and ends.
/// </summary>
public sealed record LooseProp(TargetLook Look, GroundPoint At, float Yaw = 0f, float Height = 0f)
{
    public static implicit operator LooseProp(DestructionTarget target) => new(TargetKinds.Of(target.Kind), target.At, target.Yaw, target.Height);
}

/// <summary>The pay of one target of <see cref="Kind"/> on the win panel.</summary>
public sealed record KindReward(TargetKind Kind, int Reward);

/// <summary>
/// Something hard the animal bounces off (a stone pillar, a kiosk, a parked car): coloured shapes
/// (<see cref="Parts"/>), else an art-kit model, else a grey block, of <see cref="Size"/>, solid and still.
/// </summary>
public sealed record HardObstacle(string Name, GroundPoint At, Vector3 Size, float Yaw = 0f, string? Model = null, IReadOnlyList<ShapePart>? Parts = null);

/// <summary>A low table (a plank on trestles) of <see cref="Length"/> metres along its yaw, that targets stand on.</summary>
public sealed record TableTop(GroundPoint At, float Length, float Yaw = 0f);
