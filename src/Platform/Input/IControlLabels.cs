namespace Pawsome.Platform.Input;

/// <summary>How the host names keys and pad controls to the player ("Space", "↑", "LB"); a host without them uses the plain names.</summary>
public interface IControlLabels
{
    string Key(Key key);

    string Pad(PadControl pad);
}

/// <summary>The keys' and pad controls' own names, for a host that has none better.</summary>
public sealed class PlainControlLabels : IControlLabels
{
    public static PlainControlLabels Instance { get; } = new();

    public string Key(Key key) => key.ToString();

    public string Pad(PadControl pad) => pad.ToString();
}
