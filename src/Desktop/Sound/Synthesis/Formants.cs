namespace Pawsome.Desktop.Sound.Synthesis;

/// <summary>
/// The three resonances that make a voiced sound read as a vowel ("ah", "ee", "oo"), in hertz,
/// with how sharp they are (Q). Animals and people differ mostly in where these sit.
/// </summary>
public readonly record struct Formants(double F1, double F2, double F3, double Q = 6)
{
    public static Formants Lerp(Formants from, Formants to, double amount)
    {
        double a = Math.Clamp(amount, 0, 1);
        return new Formants(
            from.F1 + (to.F1 - from.F1) * a,
            from.F2 + (to.F2 - from.F2) * a,
            from.F3 + (to.F3 - from.F3) * a,
            from.Q + (to.Q - from.Q) * a);
    }

    /// <summary>The same vowel from a smaller (factor above 1) or larger throat.</summary>
    public Formants Scaled(double factor) => this with { F1 = F1 * factor, F2 = F2 * factor, F3 = F3 * factor };
}
