namespace Pawsome.Content.Levels.Builders;

/// <summary>The coins a level pays on its win panel: once for completing it, and per objective done.</summary>
public readonly record struct LevelRewards(int LevelComplete = 1000, int ObjectiveDone = 200);
