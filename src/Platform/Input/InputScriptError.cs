namespace Pawsome.Platform.Input;

/// <summary>A line of an input script that could not be read.</summary>
public sealed record InputScriptError(int Line, string Message)
{
    public override string ToString() => $"line {Line}: {Message}";
}
