namespace Pawsome.Platform.Ads;

/// <summary>What a rewarded ad says it paid; the game decides the real reward by its own stored purpose.</summary>
public readonly record struct AdReward(string Label, int Amount);
