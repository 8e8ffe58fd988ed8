using Pawsome.Platform.Input;

namespace Pawsome.Game.Missions;

/// <summary>
/// The press that attacks, barks or catches in the missions that ask for it: the key K, or the on-screen action
/// button <see cref="Button"/> (its key and pad button come from the player's bindings), so the touch controls can
/// do everything the keyboard can.
/// </summary>
public static class AttackPress
{
    public const string Button = "RB";

    /// <summary>Whether the attack went down this frame, by K or by the action button.</summary>
    public static bool WentDown(TouchInput input) => input.GetKeyDown(Key.K) || input.GetButtonDown(Button);
}
