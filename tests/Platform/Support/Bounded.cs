namespace Pawsome.Platform.Tests.Support;

/// <summary>Runs what could block forever (opening a pipe, reading a device) so that a fault fails the test instead of hanging the run.</summary>
public static class Bounded
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>Runs <paramref name="work"/> off the test's thread; fails if it has not ended within <see cref="Limit"/>.</summary>
    public static async Task<T> Run<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task == await Task.WhenAny(task, Task.Delay(Limit)), $"still running after {Limit.TotalSeconds} s");
        return await task;
    }
}
