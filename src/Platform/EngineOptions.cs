using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;
using Pawsome.Platform.Timing;

namespace Pawsome.Platform;

/// <summary>What an engine is built with. Every service a test may want to replace is here.</summary>
public sealed class EngineOptions
{
    /// <summary>The real frame time source; headless runs and tests keep the fixed 1/60 s.</summary>
    public IFrameClock Clock { get; init; } = new FixedFrameClock();

    /// <summary>The persistent store; tests keep the in-memory one.</summary>
    public IPrefsStore Prefs { get; init; } = new MemoryPrefsStore();

    public GameLog Log { get; init; } = new();

    public LaunchSettings Settings { get; init; } = new();

    public int Seed { get; init; } = 1;

    /// <summary>Where the player's files live (prefs.json, game.log); empty for a run that writes no files.</summary>
    public string DataDirectory { get; init; } = string.Empty;

    /// <summary>
    /// When true, every exception thrown by a component stops the frame (tests want to see it). When false it is
    /// logged with the component's name and its stack trace and the game goes on, as a player would want; a call
    /// the clock repeats (frame, late frame, physics step, trigger stay, a repeating delayed call) is then switched
    /// off for that component after its first error.
    /// </summary>
    public bool ThrowComponentErrors { get; init; }
}
