namespace Pawsome.Platform.Animation;

/// <summary>How an <see cref="AnimationCurve"/> runs from one key to the next.</summary>
public enum CurveEase
{
    /// <summary>A straight line.</summary>
    Linear,

    /// <summary>Eases out of the key and into the next, flat at both (no overshoot).</summary>
    Smooth,
}
