namespace Pawsome.Platform.Input;

/// <summary>
/// Plays an <see cref="InputScript"/> into the input layer: add it with <c>engine.Input.AddSource(...)</c>. At the
/// start of every frame it performs the lines whose frame has come (the engine's frame count, first frame 1), in
/// order, after ending the holds that are over. Clicks go to the user interface at once, on the main thread; a click
/// that finds no clickable element is logged and the run goes on. A line for a frame already past when the source
/// is first polled runs on that first poll.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Engine engine;
    private readonly IReadOnlyList<InputScriptEvent> events;
    private readonly List<PendingRelease> releases = new();
    private int next;

    /// <summary>Plays a script that was read without errors; a script with errors throws, naming the first few bad lines.</summary>
    public ScriptedInput(Engine engine, InputScript script, string sourceName = "input script")
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(script);
        if (!script.IsValid)
            throw new InputScriptException(sourceName, script.Errors);
        this.engine = engine;
        events = script.Events;
    }

    /// <summary>Reads and checks a script file (the <c>--input FILE</c> launch option).</summary>
    public static ScriptedInput FromFile(Engine engine, string path) => new(engine, InputScript.Load(path), path);

    /// <summary>True once every line has run and every hold has ended.</summary>
    public bool IsFinished => next >= events.Count && releases.Count == 0;

    public void Poll(InputFeed feed)
    {
        long frame = engine.Time.FrameCount;
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            if (releases[i].Frame > frame)
                continue;
            Release(feed, releases[i].Name, releases[i].Key);
            releases.RemoveAt(i);
        }
        while (next < events.Count && events[next].Frame <= frame)
        {
            Perform(feed, events[next], frame);
            next++;
        }
    }

    private void Perform(InputFeed feed, InputScriptEvent e, long frame)
    {
        switch (e.Action)
        {
            case InputScriptAction.Press:
            case InputScriptAction.Hold:
                if (e.Key != Key.None)
                    feed.Press(e.Key);
                else
                    feed.Press(e.Target);
                HoldUntil(e.Target, e.Key, frame + e.Frames);
                break;
            case InputScriptAction.Axis:
                feed.SetAxis(e.Target, e.Value);
                break;
            case InputScriptAction.Look:
                feed.AddLook(new System.Numerics.Vector2(e.Value, e.SecondValue));
                break;
            case InputScriptAction.Wheel:
                feed.AddWheel(e.Value);
                break;
            case InputScriptAction.Click:
                engine.Ui.ClickPath(e.Target);
                break;
            case InputScriptAction.Quit:
                engine.Log.Info($"Input script: quit on frame {frame} (line {e.Line}).");
                engine.Device.Quit();
                break;
        }
    }

    /// <summary>A press while the same name is held keeps it held until the later of the two ends.</summary>
    private void HoldUntil(string name, Key key, long releaseFrame)
    {
        for (int i = 0; i < releases.Count; i++)
        {
            if (releases[i].Key == key && releases[i].Name == name)
            {
                releases[i] = releases[i] with { Frame = Math.Max(releases[i].Frame, releaseFrame) };
                return;
            }
        }
        releases.Add(new PendingRelease(name, key, releaseFrame));
    }

    private static void Release(InputFeed feed, string name, Key key)
    {
        if (key != Key.None)
            feed.Release(key);
        else
            feed.Release(name);
    }

    private readonly record struct PendingRelease(string Name, Key Key, long Frame);
}
