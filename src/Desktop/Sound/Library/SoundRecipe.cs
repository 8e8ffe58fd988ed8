namespace Pawsome.Desktop.Sound.Library;

/// <summary>How one named sound is made: its kind, the function that synthesises it and the peak level it is finished to.</summary>
internal sealed record SoundRecipe(string Name, SoundKind Kind, Func<float[]> Make, double PeakDb);
