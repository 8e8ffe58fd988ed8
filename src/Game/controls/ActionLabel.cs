namespace Pawsome.Game.Controls;

/// <summary>What one on-screen action button ("LT", "RT", "LB", "RB") does in a level, in the word it shows ("Bite").</summary>
public readonly record struct ActionLabel(string Button, string Label);
