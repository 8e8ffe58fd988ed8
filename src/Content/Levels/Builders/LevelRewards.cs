namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// The coins a level pays on its win panel: once for completing it, and per objective done. A class rather than a
/// struct so that a level naming no rewards gets these defaults and not zeros.
/// </summary>
public sealed record LevelRewards(int LevelComplete = 1000, int ObjectiveDone = 200);
