namespace Pawsome.Content.Levels.Builders;

/// <summary>
/// <see cref="Count"/> grass tufts strewn over a yard, a metre in from its fence; the same <see cref="Seed"/>
/// strews them the same way every time.
/// </summary>
public readonly record struct GrassTufts(int Count, int Seed);
