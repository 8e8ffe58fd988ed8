/*
 * Tells which kind of value an animator parameter holds.
 */
namespace Pawsome.Platform.Animation;

public enum AnimatorParameterKind
{
    Bool,
    Float,
    Integer,
    /// <summary>
    /// Kept in BoolValue until taken or reset.
    /// </summary>
    Trigger,
}
