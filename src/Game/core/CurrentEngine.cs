using Pawsome.Platform;

namespace Pawsome.Game.Core;

/// <summary>The engine the game's static accessors reach: the one running now.</summary>
internal static class CurrentEngine
{
    public static Engine Get() => Engine.Current ?? throw new InvalidOperationException("No engine is running.");
}
