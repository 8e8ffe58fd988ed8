namespace Pawsome.Platform.Ads;

/// <summary>
/// One of the publisher's other games as the house ads show it: its name, a line about it, its icon (a sprite name
/// the host draws, or a downloaded picture) and its store link, which is only ever opened through the safe URL opener.
/// </summary>
public sealed record PromotionCard(string Name, string Description, UI.Sprite? Icon, string StoreLink);
