using System.Numerics;
using Pawsome.Platform.Characters;
using Pawsome.Platform.Input;

namespace Pawsome.Game.Controls.Autopilot;

public sealed partial class Autopilot
{
    /// <summary>Seconds from a press to the jump: the controller reads it in the frame, the next frame's steps lift off.</summary>
    private const float JumpPressDelay = 1f / 60f + 0.01f;

    /// <summary>The least time between two presses of a running jump, so one that the ground check dropped is tried again.</summary>
    private const float JumpRetry = 0.15f;

    private const string JumpButton = "Jump";

    private double lastJumpPress = double.NegativeInfinity;
    private bool jumpButtonMade;
    private bool jumpHeld;

    /// <summary>
    /// One frame of a running jump: steer for the target and press "Jump" once the obstacle is within take-off
    /// distance ahead, the animal on the ground. Answers whether the target is reached.
    /// </summary>
    private bool RunningJump(RunningJumpStep jump, InputFeed feed)
    {
        // The feed makes a button's state the first time it hears of it; letting go of the unheld button as the
        // step begins makes it then, not in the steady frames of the run-up.
        if (!jumpButtonMade)
        {
            jumpButtonMade = true;
            feed.Release(JumpButton);
        }
        if (Steer(jump.Target, jump.Within, feed))
            return true;
        if (Character() is not { } character || FindTarget(jump.Obstacle) is not { } obstacle
            || character.GetComponent<ThirdPersonController>() is not { IsGrounded: true } controller)
            return false;
        var across = obstacle.Transform.Forward with { Y = 0f };
        if (across.LengthSquared() < 1e-6f)
            return false;
        across = Vector3.Normalize(across);
        float ahead = Vector3.Dot(obstacle.Transform.Position - character.Transform.Position, across);
        float speed = MathF.Max(0f, Vector3.Dot(controller.Velocity with { Y = 0f }, across));
        float rise = controller.jumpSpeed / MathF.Max(1e-3f, -engine.Physics.Gravity.Y);
        if (ahead <= 0f || ahead > speed * (rise + JumpPressDelay))
            return false;
        double now = engine.Time.TimeAsDouble;
        if (now - lastJumpPress < JumpRetry)
            return false;
        lastJumpPress = now;
        // Pressed by name: "Jump" is a button, and asking whether it is a key's name costs an enum lookup that
        // may allocate in the middle of a run.
        feed.Press(JumpButton);
        jumpHeld = true;
        return false;
    }

    /// <summary>Lets go of "Jump" the frame after a running jump pressed it, whatever step comes then.</summary>
    private void ReleaseJump(InputFeed feed)
    {
        if (!jumpHeld)
            return;
        feed.Release(JumpButton);
        jumpHeld = false;
    }
}
