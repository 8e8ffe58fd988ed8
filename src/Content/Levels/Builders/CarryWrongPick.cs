namespace Pawsome.Content.Levels.Builders;

/// <summary>A run that plays the level's errands up to errand <see cref="Errand"/> (from 1), then picks up the item called <see cref="Item"/> there.</summary>
public sealed record CarryWrongPick(string Description, int Errand, string Item)
{
    public override string ToString() => Description;
}
