/*
 * Hands the mission family's builder one unusable combination of thief parts at a time and checks
 * that it throws. The parts are static values shared by the rows, so the rows differ only in which
 * parts they put together. Each mission goes into an otherwise filled-in level record, and the
 * exception's text is then searched for that record's name.
 */
using Pawsome.Content.Levels.Builders;
using Pawsome.Game.Gameplay;

namespace Pawsome.Game.Tests.Content.Levels.Builders;

/// <summary>Thief records that cannot make a playable level are refused when the level is built, naming the level.</summary>
public sealed class ThiefBuilderTests
{
    private static readonly HouseThieves House = new((0f, 0f), 0f, [(2f, 2f), (4f, 4f)], 1f, Escapes: false);
    private static readonly BombPlot Bomb = new([(-4f, 0f), (-2f, 2f)], (0f, -4f));
    private static readonly BagSnatch Snatch = new([(-4f, -4f), (-2f, -4f)], (-1f, -4f), [(-1f, -4f), (4f, 4f)], 2f, (0f, -6f));
    private static readonly GuardCall Guard = new((5f, -5f));
    private static readonly OldLadyEscort Escort = new((-5f, 5f), (5f, 5f));

    /// <summary>
    /// The first value is only a label: it tells the cases apart in the report and fills the
    /// level's briefing.
    /// </summary>
    public static TheoryData<string, ThiefMission> Unplayable => new()
    {
        { "nothing to do", new ThiefMission() },
        { "two parts leading the arrow", new ThiefMission { House = House, Escort = Escort } },
        { "a guard with nobody to catch", new ThiefMission { Guard = Guard } },
        { "a guard with two to catch", new ThiefMission { Guard = Guard, Bomb = Bomb, Snatch = Snatch } },
        { "an intruder nobody catches", new ThiefMission { House = House, Bomb = Bomb } },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_record_that_cannot_be_played_is_refused(string why, ThiefMission mission)
    {
        var level = new LevelRecord
        {
            Name = "BrokenThiefLevel",
            Environment = EnvironmentLevels.Carrier,
            Briefing = why,
            Start = new(0f, 0f),
            Place = new() { HalfWidth = 8f, HalfDepth = 8f, Lawn = new(0.4f, 0.6f, 0.3f) },
            Mission = mission,
        };

        // Assert.Throws wants exactly this type, so a derived one such as ArgumentNullException
        // fails the test too.
        var error = Assert.Throws<ArgumentException>(() => mission.Family.Build(level, 0));

        Assert.Contains("BrokenThiefLevel", error.Message, StringComparison.Ordinal);
    }
}
