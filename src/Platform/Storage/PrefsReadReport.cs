namespace Pawsome.Platform.Storage;

/// <summary>What reading a data file found wrong with it.</summary>
internal sealed class PrefsReadReport
{
    /// <summary>Why nothing at all could be read (not UTF-8, not JSON, not an object), or nothing.</summary>
    public string? FileProblem { get; set; }

    /// <summary>One description for each entry or section that was left out because it could not be read.</summary>
    public List<string> Rejected { get; } = new();
}
