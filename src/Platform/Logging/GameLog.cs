using System.Text;
using Pawsome.Platform.Files;

namespace Pawsome.Platform.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

public interface ILogSink
{
    void Write(LogEntry entry);
}

/// <summary>
/// The engine's log and error log. Every sink gets the text as it was logged (the game's own log lines are matched by
/// tests and by people reading game.log); a sink may frame it, as game.log does with a time and a level. Safe to call
/// from any thread.
/// </summary>
public sealed class GameLog
{
    private readonly List<ILogSink> sinks = new();
    private readonly Lock gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                try
                {
                    sink.Write(entry);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // A full disk, a log file taken away or a closed console must not take the game down with it.
                }
            }
        }
    }
}

/// <summary>Keeps every entry in memory; tests read it.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> entries = new();
    private readonly Lock gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return entries.ToArray();
        }
    }

    public IEnumerable<string> Texts => Entries.Select(e => e.Text);

    public bool Contains(string text) => Entries.Any(e => e.Text == text);

    public void Clear()
    {
        lock (gate)
            entries.Clear();
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }
}

/// <summary>Writes to standard output (errors to standard error).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry.Text);
        else
            Console.Out.WriteLine(entry.Text);
    }
}

/// <summary>
/// Appends to a text file (game.log), one line an entry with its UTC time and, for warnings and errors, its level in
/// front; flushed at once so a crash keeps what came before it. The file is capped and rotated (see
/// <see cref="RotatingFile"/>): game.log and game.log.1 hold the latest entries.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly RotatingFile file;

    public FileLogSink(string path, long maxBytes = RotatingFile.DefaultMaxBytes)
    {
        file = new RotatingFile(path, maxBytes);
        Path = path;
    }

    public string Path { get; }

    public void Write(LogEntry entry)
    {
        string prefix = entry.Level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => string.Empty,
        };
        file.Append(utf8.GetBytes($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {prefix}{entry.Text}\n"));
    }

    public void Dispose() => file.Dispose();
}
