using System.Globalization;
using Jitter2;
using Pawsome.Platform.Logging;
using WorkerPool = Jitter2.Parallelization.ThreadPool;

namespace Pawsome.Platform.Physics;

/// <summary>
/// Decides whether a physics step runs on the library's worker threads, and runs it. The "physics.threads" launch
/// setting says how: "auto" (the default) uses the workers once <see cref="AutoFromAwakeBodies"/> bodies are awake,
/// at most <see cref="AutoMaxThreads"/> of them, and stays on the calling thread below that, where handing out the
/// work costs more than it saves; "1" never uses them; a larger number uses that many threads. Solving is
/// deterministic, so the poses come out the same either way.
/// <para>The library has one worker pool for the whole process, and it serves one step at a time. Even a step on the
/// calling thread parks the pool's workers when it ends: one that ended while another world resized the pool left the
/// resize waiting for workers that never woke. So every step of every world takes its turn (tests run several engines
/// at once; the game has one). Called on the main thread.</para>
/// </summary>
internal sealed class StepThreads
{
    /// <summary>From this many awake bodies on, "auto" steps on the workers.</summary>
    public const int AutoFromAwakeBodies = 64;

    /// <summary>The most threads "auto" uses: 1,000 awake boxes stepped no faster on more.</summary>
    public const int AutoMaxThreads = 8;

    /// <summary>The most threads the setting may ask for.</summary>
    public const int MaxThreads = 64;

    private static readonly Lock SharedPool = new();

    public StepThreads(LaunchSettings settings, GameLog log)
    {
        Count = Read(settings.Get(PhysicsWorld.ThreadsSetting, "auto"), log);
    }

    /// <summary>0 for "auto", 1 for the calling thread only, more for that many threads.</summary>
    public int Count
    {
        get;
        set => field = value is >= 0 and <= MaxThreads
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"A physics step uses 0 (auto) to {MaxThreads} threads.");
    }

    /// <summary>How many steps ran on the workers so far.</summary>
    public int WorkerSteps { get; private set; }

    /// <summary>Whether the next step of <paramref name="world"/> runs on the workers.</summary>
    public bool UseWorkers(World world) => Count switch
    {
        0 => world.RigidBodies.ActiveCount >= AutoFromAwakeBodies,
        1 => false,
        _ => true,
    };

    public void Step(World world, float dt)
    {
        bool onWorkers = UseWorkers(world);
        lock (SharedPool)
        {
            if (onWorkers)
            {
                int wanted = Count > 1 ? Count : Math.Min(WorkerPool.ThreadCountSuggestion, AutoMaxThreads);
                var pool = WorkerPool.Instance;
                if (pool.ThreadCount != wanted)
                    pool.ChangeThreadCount(wanted);
            }
            world.Step(dt, onWorkers);
        }
        if (onWorkers)
            WorkerSteps++;
    }

    private static int Read(string text, GameLog log)
    {
        var trimmed = text.Trim();
        if (trimmed.Length == 0 || string.Equals(trimmed, "auto", StringComparison.OrdinalIgnoreCase))
            return 0;
        if (int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) && count is >= 1 and <= MaxThreads)
            return count;
        log.Warning($"The {PhysicsWorld.ThreadsSetting} setting \"{text}\" is refused: it takes auto or a number of threads from 1 to {MaxThreads}. Using auto.");
        return 0;
    }
}
