namespace Pawsome.Platform.Input;

/// <summary>
/// An input script had unreadable lines. The message names the first few with their line numbers and then says how
/// many there were in all, so a file that is not a script at all does not bury the console; <see cref="Errors"/>
/// holds every one.
/// </summary>
public sealed class InputScriptException : Exception
{
    /// <summary>How many bad lines the message names one by one.</summary>
    public const int LinesNamed = 5;

    public InputScriptException(string source, IReadOnlyList<InputScriptError> errors)
        : base(Describe(source, errors)) => Errors = errors;

    public IReadOnlyList<InputScriptError> Errors { get; }

    private static string Describe(string source, IReadOnlyList<InputScriptError> errors)
    {
        var lines = new List<string>(LinesNamed + 1);
        for (int i = 0; i < errors.Count && i < LinesNamed; i++)
            lines.Add($"{source}: {errors[i]}");
        if (errors.Count > LinesNamed)
            lines.Add($"{source}: {errors.Count - LinesNamed} more bad lines, {errors.Count} in all");
        return string.Join(Environment.NewLine, lines);
    }
}
