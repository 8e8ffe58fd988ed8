namespace Pawsome.Game.Promo;

/// <summary>The names-and-descriptions document of promoted games 1 to 4. An absent key reads as empty.</summary>
public sealed class NamesAndDescription
{
    public string GameName1 = string.Empty;
    public string GameDesc1 = string.Empty;
    public string GameName2 = string.Empty;
    public string GameDesc2 = string.Empty;
    public string GameName3 = string.Empty;
    public string GameDesc3 = string.Empty;
    public string GameName4 = string.Empty;
    public string GameDesc4 = string.Empty;
}
