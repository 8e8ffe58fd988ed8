namespace Pawsome.Game.Promo;

/// <summary>The links document: the store links of promoted games 1 to 4. An absent key reads as empty.</summary>
public sealed class Credentials
{
    public string Gameurl1 = string.Empty;
    public string Gameurl2 = string.Empty;
    public string Gameurl3 = string.Empty;
    public string Gameurl4 = string.Empty;
}
