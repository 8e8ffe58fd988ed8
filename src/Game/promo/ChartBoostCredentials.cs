namespace Pawsome.Game.Promo;

/// <summary>The single-image promotion document: the first promoted game and the store links of both. Absent keys read as empty.</summary>
public sealed class ChartBoostCredentials
{
    public string FirstGameBundleID = string.Empty;
    public string Gameurl1 = string.Empty;
    public string Gameurl2 = string.Empty;
}
