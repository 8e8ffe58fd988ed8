using System.Globalization;
using Pawsome.Platform.Files;

namespace Pawsome.Platform.Input;

/// <summary>
/// A recorded run of input, read from the text of an input file. One event a line, <c>FRAME ACTION ARGS</c>:
/// <list type="bullet">
/// <item><c>3 press LT</c>: the button or key goes down on frame 3 and is held for that frame;</item>
/// <item><c>5 hold Space 30</c>: goes down on frame 5 and is held for 30 frames (up on frame 35);</item>
/// <item><c>1 axis Vertical 0.5</c>: the axis holds 0.5 until another line changes it;</item>
/// <item><c>8 look 120 -10</c>: the camera look moves 120 across and -10 up-down on frame 8 (pixels of mouse travel);</item>
/// <item><c>9 wheel -2</c>: the zoom wheel turns two notches towards the player (zooms out) on frame 9;</item>
/// <item><c>90 click Canvas/MainPanel/PlayButton</c>: a click on the element at that object path;</item>
/// <item><c>600 quit</c>: the game quits.</item>
/// </list>
/// FRAME counts the engine's frames, the first being 1. A name that is a key name ("P", "Space", "F1", "7") is that
/// key; any other name is an on-screen button ("LT"). <c>#</c> starts a comment; blank lines are allowed. Lines of
/// the same frame happen in file order. Parsing never throws: unreadable lines come back as errors.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptEvent> events, IReadOnlyList<InputScriptError> errors)
    {
        Events = events;
        Errors = errors;
    }

    /// <summary>The events sorted by frame, lines of one frame in file order.</summary>
    public IReadOnlyList<InputScriptEvent> Events { get; }

    public IReadOnlyList<InputScriptError> Errors { get; }

    public bool IsValid => Errors.Count == 0;

    /// <summary>The longest script file read: far more lines than any recorded run needs.</summary>
    public const long MaxFileBytes = 8 << 20;

    /// <summary>
    /// Reads a script file; unreadable lines are errors of the result. A missing file throws as file reads do, and
    /// anything but a regular file of at most <see cref="MaxFileBytes"/> is refused (<see cref="FileRefusedException"/>).
    /// </summary>
    public static InputScript Load(string path) => Parse(BoundedFileReader.ReadAllText(path, MaxFileBytes));

    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<InputScriptEvent>();
        var errors = new List<InputScriptError>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            string content = StripComment(lines[i]).Trim();
            if (content.Length == 0)
                continue;
            if (TryParseLine(content, lineNumber, out var parsed, out var message))
                events.Add(parsed);
            else
                errors.Add(new InputScriptError(lineNumber, message));
        }
        // Stable: lines of one frame keep their file order.
        var sorted = events.OrderBy(e => e.Frame).ToArray();
        return new InputScript(sorted, errors);
    }

    private static string StripComment(string line)
    {
        int hash = line.IndexOf('#', StringComparison.Ordinal);
        return hash < 0 ? line : line[..hash];
    }

    private static bool TryParseLine(string content, int line, out InputScriptEvent parsed, out string message)
    {
        parsed = default;
        var words = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 1)
        {
            message = $"the frame must be a whole number from 1 up, not '{words[0]}'";
            return false;
        }
        if (words.Length < 2)
        {
            message = "an action must follow the frame (press, hold, axis, look, wheel, click or quit)";
            return false;
        }
        string action = words[1].ToLowerInvariant();
        int argumentCount = words.Length - 2;
        switch (action)
        {
            case "press":
                if (argumentCount != 1)
                    return Fail("press takes one name: FRAME press NAME", out message);
                parsed = NamedEvent(line, frame, InputScriptAction.Press, words[2], frames: 1);
                break;
            case "hold":
                if (argumentCount != 2)
                    return Fail("hold takes a name and a number of frames: FRAME hold NAME FRAMES", out message);
                if (!int.TryParse(words[3], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                    return Fail($"the number of frames to hold must be a whole number from 1 up, not '{words[3]}'", out message);
                parsed = NamedEvent(line, frame, InputScriptAction.Hold, words[2], frames);
                break;
            case "axis":
                if (argumentCount != 2)
                    return Fail("axis takes a name and a value: FRAME axis NAME VALUE", out message);
                if (!float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                    || !float.IsFinite(value) || value < -1f || value > 1f)
                    return Fail($"an axis value must be a number from -1 to 1, not '{words[3]}'", out message);
                parsed = new InputScriptEvent(line, frame, InputScriptAction.Axis, words[2], Value: value);
                break;
            case "look":
                if (argumentCount != 2)
                    return Fail("look takes two numbers: FRAME look ACROSS UPDOWN", out message);
                if (!TryNumber(words[2], out float across) || !TryNumber(words[3], out float upDown))
                    return Fail($"a look is two numbers, not '{words[2]} {words[3]}'", out message);
                parsed = new InputScriptEvent(line, frame, InputScriptAction.Look, string.Empty, Value: across, SecondValue: upDown);
                break;
            case "wheel":
                if (argumentCount != 1)
                    return Fail("wheel takes one number of notches: FRAME wheel NOTCHES", out message);
                if (!TryNumber(words[2], out float notches))
                    return Fail($"a wheel turn is a number of notches, not '{words[2]}'", out message);
                parsed = new InputScriptEvent(line, frame, InputScriptAction.Wheel, string.Empty, Value: notches);
                break;
            case "click":
                if (argumentCount < 1)
                    return Fail("click takes an object path: FRAME click Canvas/Panel/Button", out message);
                // A path may hold spaces ("Canvas/Play Button"): it is the rest of the line.
                int actionEnd = content.IndexOf(words[1], content.IndexOf(words[0], StringComparison.Ordinal) + words[0].Length, StringComparison.Ordinal) + words[1].Length;
                parsed = new InputScriptEvent(line, frame, InputScriptAction.Click, content[actionEnd..].Trim());
                break;
            case "quit":
                if (argumentCount != 0)
                    return Fail("quit takes nothing after it", out message);
                parsed = new InputScriptEvent(line, frame, InputScriptAction.Quit, string.Empty);
                break;
            default:
                return Fail($"unknown action '{words[1]}' (expected press, hold, axis, look, wheel, click or quit)", out message);
        }
        message = string.Empty;
        return true;
    }

    private static InputScriptEvent NamedEvent(int line, long frame, InputScriptAction action, string name, int frames) =>
        KeyNames.TryParse(name, out var key)
            ? new InputScriptEvent(line, frame, action, key.ToString(), key, frames)
            : new InputScriptEvent(line, frame, action, name, Key.None, frames);

    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static bool Fail(string text, out string message)
    {
        message = text;
        return false;
    }
}
