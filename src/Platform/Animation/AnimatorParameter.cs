namespace Pawsome.Platform.Animation;

/// <summary>
/// One named value an animator holds for its models: a bool, a float, an integer or a trigger (a flag that stays
/// set until a transition or a model takes it). A value type, so that a copied animator gets its own values.
/// </summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, bool BoolValue, float FloatValue, int IntValue);
