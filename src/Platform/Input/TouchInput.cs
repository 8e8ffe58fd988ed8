namespace Pawsome.Platform.Input;

/// <summary>Placeholder until the input layer lands.</summary>
public sealed class TouchInput
{
    internal void BeginFrame() { }
}
