using Pawsome.Game.Controls;

namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// One level as data: what the player reads, where the animal starts, what the level pays, the place it is played
/// in and its mission. The mission's family builds the level from it (<see cref="LevelMission.Family"/>); a level
/// sits in its environment's table, and its position there is its level index.
/// </summary>
public sealed record LevelRecord
{
    /// <summary>The level's root object is called this; also the template's name.</summary>
    public required string Name { get; init; }

    /// <summary>The environment number the level belongs to (see <c>EnvironmentLevels</c>).</summary>
    public required int Environment { get; init; }

    /// <summary>The text of the level's briefing panel.</summary>
    public required string Briefing { get; init; }

    public required StartPose Start { get; init; }

    public LevelRewards Rewards { get; init; } = new();

    public required LevelPlace Place { get; init; }

    public required LevelMission Mission { get; init; }

    /// <summary>
    /// The on-screen action buttons the level starts with and what they say ("RT" "Bite"); the others are hidden.
    /// Its missions may change them as they go. Courses need none.
    /// </summary>
    public IReadOnlyList<ActionLabel> Actions { get; init; } = [];
}
