using Pawsome.Content.Levels.Builders;

namespace Pawsome.Content.Levels.Carrier;

/// <summary>The Carrier levels in level order. None are built yet.</summary>
public static class CarrierLevels
{
    public static readonly LevelRecord[] All = [];
}
