namespace Pawsome.Content.Levels.Builders;

/// <summary>A straight picket fence from <see cref="From"/> to <see cref="To"/>, along X or Z, taller than a jump clears.</summary>
public sealed record FenceProp(string Name, GroundPoint From, GroundPoint To, float Height = 1.3f) : LevelProp(Name);
