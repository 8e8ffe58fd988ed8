/*
 * Checks how script text is turned into input events and how bad text is reported.
 * InputScript.Parse collects errors instead of throwing, so the parsing tests read Events and
 * Errors straight from the result. The exception comes later, when a ScriptedInput is built from a
 * script that has errors. The last test goes through InputScript.Load, which has to refuse a path
 * that is not a regular file. The tests share no state, and those that need an Engine create and
 * dispose their own.
 */
using Pawsome.Platform.Files;
using Pawsome.Platform.Input;

namespace Pawsome.Platform.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// The name is stored in the key's own spelling when it matches a key, whatever case was typed:
    /// "space" becomes Space and "7" becomes Digit7. A name that is no key, such as LT, keeps its
    /// text and gets Key.None. A press is stored as lasting 1 frame, an axis or wheel amount goes
    /// into value, and look fills both value and secondValue.
    /// </summary>
    [Theory]
    [InlineData("3 press LT", 3L, InputScriptAction.Press, "LT", Key.None, 1, 0f)]
    [InlineData("3 press P", 3L, InputScriptAction.Press, "P", Key.P, 1, 0f)]
    [InlineData("3 PRESS space", 3L, InputScriptAction.Press, "Space", Key.Space, 1, 0f)]
    [InlineData("4 press 7", 4L, InputScriptAction.Press, "Digit7", Key.Digit7, 1, 0f)]
    [InlineData("2 press F13", 2L, InputScriptAction.Press, "F13", Key.None, 1, 0f)] // no such key: an on-screen button
    [InlineData("5 hold K 30", 5L, InputScriptAction.Hold, "K", Key.K, 30, 0f)]
    [InlineData("\t12   hold   RB  2 ", 12L, InputScriptAction.Hold, "RB", Key.None, 2, 0f)]
    [InlineData("1 axis Vertical -0.5", 1L, InputScriptAction.Axis, "Vertical", Key.None, 0, -0.5f)]
    [InlineData("1 axis Horizontal 1", 1L, InputScriptAction.Axis, "Horizontal", Key.None, 0, 1f)]
    [InlineData("90 click Canvas/Main Panel/Play Button  # the play button", 90L, InputScriptAction.Click, "Canvas/Main Panel/Play Button", Key.None, 0, 0f)]
    [InlineData("600 quit", 600L, InputScriptAction.Quit, "", Key.None, 0, 0f)]
    [InlineData("7 look 120 -10.5", 7L, InputScriptAction.Look, "", Key.None, 0, 120f, -10.5f)]
    [InlineData("8 WHEEL -2", 8L, InputScriptAction.Wheel, "", Key.None, 0, -2f)]
    public void A_valid_line_reads_as_one_event(string line, long frame, InputScriptAction action, string target, Key key, int frames, float value, float secondValue = 0f)
    {
        var script = InputScript.Parse(line);

        Assert.Empty(script.Errors);
        var e = Assert.Single(script.Events);
        // The leading 1 is the line number, since every row is a script of one line. Comparing the
        // whole event also catches a field that should have stayed at its empty value.
        Assert.Equal(new InputScriptEvent(1, frame, action, target, key, frames, value, secondValue), e);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_events_keep_their_line_numbers_in_frame_order()
    {
        const string text = "# a run through the menu\r\n\r\n5 press LT\r\n   # indented comment\r\n2 click Canvas/A\r\n5 press RT\r\n2 quit\r\n";

        var script = InputScript.Parse(text);

        Assert.True(script.IsValid);
        Assert.Equal(new[] { (2L, 5), (2L, 7), (5L, 3), (5L, 6) }, script.Events.Select(e => (e.Frame, e.Line)));
    }

    /// <summary>
    /// Frames count from 1, so 0 is refused along with negative and fractional numbers. NaN and
    /// Infinity parse as floats, so they need refusing by value. A comment is cut off before the
    /// arguments are counted, which leaves "3 click # only a comment" with no path.
    /// </summary>
    [Theory]
    [InlineData("x press LT", "frame must be a whole number")]
    [InlineData("0 press LT", "frame must be a whole number")]
    [InlineData("-1 press LT", "frame must be a whole number")]
    [InlineData("1.5 press LT", "frame must be a whole number")]
    [InlineData("3", "an action must follow")]
    [InlineData("3 jump LT", "unknown action 'jump'")]
    [InlineData("3 press", "press takes one name")]
    [InlineData("3 press LT RT", "press takes one name")]
    [InlineData("3 hold LT", "hold takes a name and a number of frames")]
    [InlineData("3 hold LT 0", "number of frames to hold")]
    [InlineData("3 hold LT two", "number of frames to hold")]
    [InlineData("3 axis Horizontal", "axis takes a name and a value")]
    [InlineData("3 axis Horizontal 1.5", "from -1 to 1")]
    [InlineData("3 axis Horizontal abc", "from -1 to 1")]
    [InlineData("3 axis Horizontal NaN", "from -1 to 1")]
    [InlineData("3 look 10", "look takes two numbers")]
    [InlineData("3 look 10 up", "a look is two numbers")]
    [InlineData("3 wheel", "wheel takes one number")]
    [InlineData("3 wheel Infinity", "number of notches")]
    [InlineData("3 click", "click takes an object path")]
    [InlineData("3 click # only a comment", "click takes an object path")]
    [InlineData("3 quit now", "quit takes nothing")]
    public void A_malformed_line_is_an_error_naming_its_line(string badLine, string messagePart)
    {
        var script = InputScript.Parse($"# header\n1 press LT\n{badLine}\n4 press RT\n");

        var error = Assert.Single(script.Errors);
        Assert.Equal(3, error.Line);
        Assert.Contains(messagePart, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("line 3: ", error.ToString(), StringComparison.Ordinal);
        Assert.Equal(2, script.Events.Count);
    }

    [Fact]
    public void Playing_a_script_with_errors_throws_naming_every_bad_line()
    {
        using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        var script = InputScript.Parse("1 press LT\n2 wiggle\n3 hold RT\n");

        var ex = Assert.Throws<InputScriptException>(() => new ScriptedInput(engine, script, "run.txt"));

        Assert.Equal(new[] { 2, 3 }, ex.Errors.Select(e => e.Line));
        Assert.Contains("run.txt: line 2: ", ex.Message, StringComparison.Ordinal);
        Assert.Contains("run.txt: line 3: ", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_script_with_many_bad_lines_reports_the_first_few_and_how_many_in_all()
    {
        using var engine = new Engine(new EngineOptions { ThrowComponentErrors = true });
        // Line i holds frame i with an unknown action, which makes exactly 400 errors, one on each
        // line.
        var script = InputScript.Parse(string.Concat(Enumerable.Range(1, 400).Select(i => $"{i} wiggle\n")));

        var ex = Assert.Throws<InputScriptException>(() => new ScriptedInput(engine, script, "run.txt"));

        Assert.Equal(400, ex.Errors.Count);
        // Splitting on Environment.NewLine requires the message to use the platform's own line
        // break. The Errors list stays complete, while the message is held to 12 lines at most and
        // gives the total in its last one.
        var lines = ex.Message.Split(Environment.NewLine);
        Assert.InRange(lines.Length, 2, 12);
        Assert.StartsWith("run.txt: line 1: ", lines[0], StringComparison.Ordinal);
        Assert.Contains("400", lines[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Paths that exist but are no regular file. A pipe can block its reader until a writer turns
    /// up, and an endless device never reaches the end of its data, so the refusal has to come
    /// before any reading.
    /// </summary>
    public enum NotAScript
    {
        Folder,
        NamedPipe,
        EndlessDevice,
    }

    /// <summary>Something that is not a file given as the script: refused at once, not read until the memory runs out.</summary>
    [Theory]
    [InlineData(NotAScript.Folder)]
    [InlineData(NotAScript.NamedPipe)]
    [InlineData(NotAScript.EndlessDevice)]
    public async Task Only_a_regular_file_is_read_as_a_script(NotAScript what)
    {
        using var folder = new Storage.TempFolder();
        string path = folder.File("input.txt");
        switch (what)
        {
            case NotAScript.Folder:
                Directory.CreateDirectory(path);
                break;
            case NotAScript.NamedPipe:
                folder.NamedPipe("input.txt");
                break;
            case NotAScript.EndlessDevice:
                // This path replaces the one in the temporary folder, because the device belongs
                // to the system and is not created here.
                path = "/dev/zero";
                break;
        }

        var refused = await Assert.ThrowsAsync<FileRefusedException>(() => Support.Bounded.Run(() => InputScript.Load(path)));
        Assert.Contains(path, refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
    }
}
