namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A carry-and-deliver level: one or more errands played in turn; the next errand comes out once the last item of
/// the one before is delivered. Each delivery counts one objective. Picking a wrong phone fails the level; the
/// record's failing runs name the wrong phones to pick (by their number among the errand's items, from 1).
/// </summary>
public sealed record CarryMission : LevelMission
{
    public required IReadOnlyList<CarryErrand> Errands { get; init; }

    /// <summary>Wrong choices that must fail the level: the item, by its object name, that the run picks up.</summary>
    public IReadOnlyList<CarryWrongPick> FailingRuns { get; init; } = [];

    public override LevelFamily Family => CarryBuilder.Instance;

    public int Objectives
    {
        get
        {
            int total = 0;
            foreach (var errand in Errands)
                total += errand.Objectives;
            return total;
        }
    }
}
