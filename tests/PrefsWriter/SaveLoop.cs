using System.Globalization;
using Pawsome.Platform.Logging;
using Pawsome.Platform.Storage;

namespace Pawsome.PrefsWriter;

/// <summary>
/// What one save of the loop holds, so the killing test can tell a complete file from a torn or mixed one: every
/// value is derived from the counter.
/// </summary>
public static class SaveLoop
{
    public const string CounterKey = "counter";
    public const string FractionKey = "fraction";
    public const string LabelKey = "label";
    public const string PaddingKeyPrefix = "padding";

    /// <summary>Enough text that writing a save takes more than one small write.</summary>
    public const int PaddingEntries = 48;
    public const int PaddingLength = 256;

    public static float Fraction(int counter) => counter / 7f;

    public static string Label(int counter) => "save " + counter.ToString(CultureInfo.InvariantCulture);

    public static string Padding(int counter, int entry) => new((char)('a' + (counter + entry) % 26), PaddingLength);

    public static string PaddingKey(int entry) => PaddingKeyPrefix + entry.ToString(CultureInfo.InvariantCulture);

    /// <summary>Usage: Pawsome.PrefsWriter &lt;data folder&gt;. Prints each counter once its save has returned; ends when standard input closes.</summary>
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Pawsome.PrefsWriter <data folder>");
            return 2;
        }

        // The test holds our standard input; when it goes away (even without killing us) we stop as well.
        var watcher = new Thread(() =>
        {
            while (Console.In.Read() >= 0)
            {
            }
            Environment.Exit(0);
        })
        { IsBackground = true };
        watcher.Start();

        var log = new GameLog();
        log.AddSink(new ErrorOutputLogSink());
        var store = new FilePrefsStore(args[0], log);
        int counter = store.GetInt(CounterKey);
        while (true)
        {
            counter++;
            store.SetInt(CounterKey, counter);
            store.SetFloat(FractionKey, Fraction(counter));
            store.SetString(LabelKey, Label(counter));
            for (int i = 0; i < PaddingEntries; i++)
                store.SetString(PaddingKey(i), Padding(counter, i));
            store.Save();
            Console.Out.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
        }
    }
}
