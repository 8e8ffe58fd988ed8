namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// A thing standing in a level's place, built under the yard. The kinds are the records below; <see cref="Scenery"/>
/// makes the usual ones (trees, bushes, cones, benches, paths, fences, crate rows) with their sizes.
/// </summary>
public abstract record LevelProp(string Name);
