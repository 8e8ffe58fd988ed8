using Pawsome.Desktop.Sound.Synthesis;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>A few adult vowels; children, small dogs and cats use them scaled up, big dogs scaled down.</summary>
internal static class Vowels
{
    public static readonly Formants Ah = new(800, 1250, 2600);
    public static readonly Formants Eh = new(550, 1800, 2550);
    public static readonly Formants Ee = new(330, 2250, 3000);
    public static readonly Formants Oo = new(330, 850, 2300);
    public static readonly Formants Uh = new(620, 1150, 2450);
    public static readonly Formants Hum = new(280, 1200, 2400, 3);
}
