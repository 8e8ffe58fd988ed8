namespace Pawsome.Platform.Input;

/// <summary>An input script had unreadable lines; the message names every one with its line number.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(string source, IReadOnlyList<InputScriptError> errors)
        : base(Describe(source, errors)) => Errors = errors;

    public IReadOnlyList<InputScriptError> Errors { get; }

    private static string Describe(string source, IReadOnlyList<InputScriptError> errors)
    {
        var lines = new string[errors.Count];
        for (int i = 0; i < errors.Count; i++)
            lines[i] = $"{source}: {errors[i]}";
        return string.Join(Environment.NewLine, lines);
    }
}
