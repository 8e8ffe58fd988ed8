using Pawsome.Desktop.Sound.Music;

namespace Pawsome.Desktop.Sound.Library;

/// <summary>
/// The list of every sound the game has, each with its recipe. Effects are finished to a peak between -1.5 and
/// -3 dB below full scale: short hits loudest, and steady tones (siren, whistle, beeps), which sound louder for the
/// same peak, and quiet incidental sounds lowest. The music sits a few decibels under the effects.
/// </summary>
internal static class SoundRecipes
{
    private const double Loud = -1.5;
    private const double Medium = -2;
    private const double Soft = -3;

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        Music(SoundNames.MenuMusic, MenuTheme.Render),
        Music(SoundNames.GameplayMusic, GameplayTheme.Render),

        Effect(SoundNames.ButtonClick, CueSounds.ButtonClick, Soft),
        Effect(SoundNames.DragonBite, ImpactSounds.DragonBite, Loud),
        Effect(SoundNames.Congrats, CueSounds.Congrats, Medium),
        Effect(SoundNames.Destroyed, ImpactSounds.Destroyed, Loud),

        Effect(SoundNames.BarkSmall, AnimalSounds.BarkSmall, Loud),
        Effect(SoundNames.BarkBig, AnimalSounds.BarkBig, Loud),
        Effect(SoundNames.Meow, AnimalSounds.Meow, Medium),
        Effect(SoundNames.Eating, AnimalSounds.Eating, Medium),
        Effect(SoundNames.Growl, AnimalSounds.Growl, Medium),
        Effect(SoundNames.Whimper, AnimalSounds.Whimper, Soft),

        Effect(SoundNames.OwnerYell, PeopleSounds.OwnerYell, Loud),
        Effect(SoundNames.OwnerHappyCall, PeopleSounds.OwnerHappyCall, Medium),
        Effect(SoundNames.KidsLaughing, PeopleSounds.KidsLaughing, Medium),
        Effect(SoundNames.ChildCrying, PeopleSounds.ChildCrying, Medium),
        Effect(SoundNames.OldLadyThanks, PeopleSounds.OldLadyThanks, Soft),
        Effect(SoundNames.CrowdCheer, PeopleSounds.CrowdCheer, Medium),

        Effect(SoundNames.ThiefFootsteps, ImpactSounds.ThiefFootsteps, Soft),
        Effect(SoundNames.Alarm, CueSounds.Alarm, Soft),

        Effect(SoundNames.FireworksLaunch, CueSounds.FireworksLaunch, Soft),
        Effect(SoundNames.FireworksBang, CueSounds.FireworksBang, Loud),
        Effect(SoundNames.Fireworks, CueSounds.Fireworks, Loud),

        Effect(SoundNames.CoinPickup, CueSounds.CoinPickup, Medium),
        Effect(SoundNames.BreakGlass, ImpactSounds.BreakGlass, Medium),
        Effect(SoundNames.BreakCeramic, ImpactSounds.BreakCeramic, Medium),
        Effect(SoundNames.BreakWood, ImpactSounds.BreakWood, Loud),
        Effect(SoundNames.BreakWatermelon, ImpactSounds.BreakWatermelon, Loud),
        Effect(SoundNames.BreakTv, ImpactSounds.BreakTv, Loud),

        Effect(SoundNames.Jump, CueSounds.Jump, Medium),
        Effect(SoundNames.LevelFailed, CueSounds.LevelFailed, Medium),
        Effect(SoundNames.CountdownBeep, CueSounds.CountdownBeep, Soft),
        Effect(SoundNames.CountdownGo, CueSounds.CountdownGo, Medium),
        Effect(SoundNames.CheckpointChime, CueSounds.CheckpointChime, Medium),
    ];

    private static SoundRecipe Effect(string name, Func<float[]> make, double peakDb) => new(name, SoundKind.Effect, make, peakDb);

    // The music themes level themselves; their peak is fixed inside each theme.
    private static SoundRecipe Music(string name, Func<float[]> make) => new(name, SoundKind.Music, make, 0);
}
