using System.Diagnostics;
using System.Globalization;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;
using Pawsome.PrefsWriter;

namespace Pawsome.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves in a tight loop, again and again at random moments, and checks after every kill that
/// the file on disk is one whole save: never torn, never mixed from two saves, never older than what was reported.
/// </summary>
public sealed class PrefsDurabilityTests
{
    private const int Kills = 40;

    /// <summary>How long to wait for a child to start saving before the test gives up on it.</summary>
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(15);

    [Fact]
    public void KillingASaveAtAnyMomentLeavesTheLastWholeSave()
    {
        using var folder = new TempFolder();
        var random = new Random(4711);
        int onDisk = 0;
        int runsThatSaved = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            // Most kills land in the middle of the save loop; every fifth one lands while the child is still starting.
            bool whileStarting = kill % 5 == 4;
            var printed = RunAndKill(folder.Path, whileStarting, TimeSpan.FromMilliseconds(random.Next(0, 40)));

            int found = ReadWholeSave(folder.Path, out var problem);
            Assert.True(problem is null, $"after kill {kill}: {problem}");

            int lastReported = printed.Count > 0 ? printed[^1] : onDisk;
            Assert.True(found == lastReported || found == lastReported + 1,
                $"after kill {kill} the file holds save {found}, but the last save reported was {lastReported}");
            Assert.True(found >= onDisk, $"after kill {kill} the file went back from save {onDisk} to {found}");
            if (printed.Count > 0)
            {
                Assert.Equal(onDisk + 1, printed[0]);
                runsThatSaved++;
            }
            onDisk = found;
        }

        // The loop must really have been killed mid-run, not only before its first save.
        Assert.True(runsThatSaved >= Kills / 2, $"only {runsThatSaved} of {Kills} runs got as far as saving");
    }

    /// <summary>Reads the folder as the next launch would and checks every value belongs to one and the same save.</summary>
    private static int ReadWholeSave(string folder, out string? problem)
    {
        var log = new GameLog();
        var logged = new CapturingLogSink();
        log.AddSink(logged);
        var store = new FilePrefsStore(folder, log);
        problem = null;
        if (logged.Entries.Count > 0)
        {
            problem = string.Join(" / ", logged.Texts);
            return -1;
        }
        if (!File.Exists(store.Path))
            return 0;

        int counter = store.GetInt(SaveLoop.CounterKey, -1);
        if (counter <= 0)
            problem = $"the file holds no counter ({counter})";
        else if (BitConverter.SingleToInt32Bits(store.GetFloat(SaveLoop.FractionKey, float.NaN)) != BitConverter.SingleToInt32Bits(SaveLoop.Fraction(counter)))
            problem = $"save {counter} holds the fraction of another save";
        else if (store.GetString(SaveLoop.LabelKey, "") != SaveLoop.Label(counter))
            problem = $"save {counter} holds the label \"{store.GetString(SaveLoop.LabelKey, "")}\"";
        else
        {
            for (int i = 0; i < SaveLoop.PaddingEntries && problem is null; i++)
            {
                if (store.GetString(SaveLoop.PaddingKey(i), "") != SaveLoop.Padding(counter, i))
                    problem = $"save {counter} has a wrong or missing entry {SaveLoop.PaddingKey(i)}";
            }
        }
        return counter;
    }

    /// <summary>Starts the save loop, kills it, and answers the counters it reported as saved, in order.</summary>
    private static List<int> RunAndKill(string folder, bool whileStarting, TimeSpan delay)
    {
        var printed = new List<int>();
        var firstSave = new ManualResetEventSlim();
        using var child = new Process { StartInfo = ChildStartInfo(folder) };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (printed)
                printed.Add(int.Parse(e.Data, CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        child.ErrorDataReceived += (_, _) => { };
        child.Start();
        try
        {
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            if (!whileStarting)
                Assert.True(firstSave.Wait(StartBound), "the save loop never reported a save");
            Thread.Sleep(delay);
        }
        finally
        {
            child.Kill();
            // With the output read asynchronously this also waits until everything it printed has been read.
            child.WaitForExit();
        }
        lock (printed)
            return new List<int>(printed);
    }

    private static ProcessStartInfo ChildStartInfo(string folder)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(ChildAssembly());
        info.ArgumentList.Add(folder);
        return info;
    }

    /// <summary>The save loop is built next to the tests (they reference it); find it by its own assembly.</summary>
    private static string ChildAssembly()
    {
        string path = typeof(SaveLoop).Assembly.Location;
        if (string.IsNullOrEmpty(path))
            path = Path.Combine(AppContext.BaseDirectory, "Pawsome.PrefsWriter.dll");
        Assert.True(File.Exists(path), $"the save loop is not built at {path}");
        return path;
    }

    /// <summary>The same dotnet host that runs the tests: the test runner names it, or it is this very process.</summary>
    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        string? self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
            return self;
        return "dotnet";
    }
}
