using Pawsome.Platform.Logging;

namespace Pawsome.PrefsWriter;

/// <summary>Sends every log line to standard error, so standard output carries nothing but the saved counters.</summary>
public sealed class ErrorOutputLogSink : ILogSink
{
    public void Write(LogEntry entry) => Console.Error.WriteLine(entry.Text);
}
