namespace Pawsome.Desktop.Sound.Output;

/// <summary>
/// The three volume controls, each 0 to 1: master (everything), music and effects. Out-of-range values are
/// clamped and NaN counts as silence, so a bad setting can never blow up the speakers.
/// </summary>
public readonly record struct MixVolumes
{
    private MixVolumes(float master, float music, float effects)
    {
        Master = master;
        Music = music;
        Effects = effects;
    }

    /// <summary>The levels of a fresh installation: full master, music at 0.7, effects at full.</summary>
    public static MixVolumes Default { get; } = new(1, 0.7f, 1);

    public float Master { get; }

    public float Music { get; }

    public float Effects { get; }

    public static MixVolumes Create(float master, float music, float effects)
        => new(Unit(master), Unit(music), Unit(effects));

    /// <summary>The volume one effect is played at: its own per-play volume (0 to 1) under the effects control.</summary>
    public float EffectGain(float perPlay) => Unit(perPlay) * Effects;

    /// <summary>A usable playback-rate factor: 1 for NaN or non-positive values, otherwise kept within two octaves.</summary>
    public static float SafePitch(float pitch) => float.IsNaN(pitch) || pitch <= 0 ? 1 : Math.Clamp(pitch, 0.25f, 4f);

    private static float Unit(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
}
