using System.Diagnostics;

namespace Pawsome.Platform.Devices;

/// <summary>
/// A yes-or-no question that is costly to ask, answered from memory until the answer is older than its lifetime
/// (real time, so it ages while the game is paused too). Main thread only.
/// </summary>
public sealed class CachedAnswer
{
    private static readonly long ClockStart = Stopwatch.GetTimestamp();
    private static readonly Func<TimeSpan> RealTime = static () => Stopwatch.GetElapsedTime(ClockStart);

    private readonly Func<bool> ask;
    private readonly TimeSpan lifetime;
    private readonly Func<TimeSpan> now;
    private TimeSpan askedAt;
    private bool answer;
    private bool answered;

    public CachedAnswer(Func<bool> ask, TimeSpan lifetime, Func<TimeSpan>? now = null)
    {
        ArgumentNullException.ThrowIfNull(ask);
        this.ask = ask;
        this.lifetime = lifetime;
        this.now = now ?? RealTime;
    }

    public bool Get()
    {
        var time = now();
        if (!answered || time - askedAt >= lifetime)
        {
            answer = ask();
            askedAt = time;
            answered = true;
        }
        return answer;
    }
}
