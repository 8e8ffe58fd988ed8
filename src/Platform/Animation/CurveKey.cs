namespace Pawsome.Platform.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, and how the curve runs on to the next key.</summary>
public readonly record struct CurveKey(float Time, float Value, CurveEase Ease = CurveEase.Linear);
