namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// What a level asks of the player, as data. Each family of levels (courses, carrying, races, destruction ...)
/// has its own mission record, with its own parts and positions, and names the builder that turns it into
/// components; adding a family adds a record and a builder and changes no other family.
/// </summary>
public abstract record LevelMission
{
    public abstract LevelFamily Family { get; }
}
