using Pawsome.Platform.Timing;

namespace Pawsome.Content;

/// <summary>How the game is started: where its data lives, its settings and seed, and the clock that drives it.</summary>
public sealed class GameLaunch
{
    /// <summary>The player's data folder; empty keeps everything in memory (nothing is written).</summary>
    public string DataDirectory { get; init; } = string.Empty;

    /// <summary>The log file; empty means game.log in the data folder (or none without a data folder).</summary>
    public string LogFile { get; init; } = string.Empty;

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    public int Seed { get; init; } = 1;

    public IFrameClock Clock { get; init; } = new FixedFrameClock();

    /// <summary>Write the log to the console too.</summary>
    public bool LogToConsole { get; init; } = true;

    /// <summary>Tests want a component's exception to surface; players want the game to go on.</summary>
    public bool ThrowComponentErrors { get; init; }

    /// <summary>The per-user folder the game keeps its data in when none is given.</summary>
    public static string DefaultDataDirectory() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Pawsome");
}
