/*
 * Turns an animation state and a time into joint rotations and a root movement, written into a
 * Pose that the caller owns. Evaluate cleans the inputs, resets the pose, swaps a finished
 * one-shot for idle, and then picks FourLegs or TwoLegs by the model's rig. Those methods write
 * through a Clip, which carries the scaled seconds T for repeating motion and the progress U for
 * motion with a start and an end. Angles are in radians and lengths mostly scale with the model's
 * leg length. Positive pitch tips a part's top forward, towards +Z, so a hanging leg or arm swings
 * forward on negative pitch.
 */
using System.Numerics;

namespace Pawsome.Desktop.Art;

/// <summary>
/// Works out a model's pose for an animation state at a time, procedurally: walk and run
/// cycles swing the legs (diagonal pairs on four legs, opposite arms and legs on two), bob
/// the body, wag the tail and nod the head; one-shots (jump, death, stumble ...) play once
/// and then settle (death stays down, the others go back to idle). <c>time</c> is the
/// seconds since the state began and <c>speed</c> scales the playback, so a walk at speed
/// 0.5 steps half as often. Stateless, allocation-free and deterministic; call it on the
/// main thread once per drawn model per frame.
/// </summary>
public static class PoseAnimator
{
    /// <summary>
    /// Upper limit for playback speed; a request for 9 plays at 4.
    /// </summary>
    private const float MaxSpeed = 4f;

    /// <summary>
    /// Parses the name on each call and passes the result on, so a caller that already holds an
    /// AnimationState can use the other overload and skip that work.
    /// </summary>
    public static void Evaluate(ProceduralModel model, string? stateName, float time, float speed, Pose pose) =>
        Evaluate(model, AnimationStates.Parse(stateName), time, speed, pose);

    public static void Evaluate(ProceduralModel model, AnimationState state, float time, float speed, Pose pose)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(pose);
        // Needed before every evaluation, because each state writes only the parts it moves;
        // without it, a raised arm from the last frame would stay raised in a state that leaves
        // arms alone.
        pose.Reset();
        // A time that is negative or not finite counts as 0, and a speed that is not finite counts
        // as 1. A negative speed clamps to 0, which freezes the state on its first frame. For
        // example, time 2 at speed 1.5 gives t = 3.
        var t = (float.IsFinite(time) ? MathF.Max(0, time) : 0) * (float.IsFinite(speed) ? Math.Clamp(speed, 0, MaxSpeed) : 1);
        var duration = AnimationStates.Duration(state);
        // A positive duration marks a one-shot. Death is exempt, so its progress stays clamped at
        // 1 and the body remains down.
        if (duration > 0 && t >= duration && state != AnimationState.Death)
        {
            // Carries the overshoot into idle so that idle starts from its own beginning: with a
            // duration of 1.2 and t = 1.5, idle is drawn at 0.3 seconds. Idle's sine waves are
            // zero at time 0, which keeps it close to the rest pose there.
            t -= duration;
            state = AnimationState.Idle;
        }
        // Progress is 0 for a state without a duration, so a state drawn from U needs a positive
        // duration or it holds its first frame. After the switch to idle this still divides by the
        // one-shot's duration, which does no harm because the idle poses read only T.
        var clip = new Clip(model, pose, t, duration > 0 ? Math.Clamp(t / duration, 0, 1) : 0);
        switch (model.Rig)
        {
            case RigKind.Quadruped:
                FourLegs(state, clip);
                break;
            case RigKind.Biped:
                TwoLegs(state, clip);
                break;
            // Other rigs, static ones included, keep the rest pose that Reset left.
            default:
                break;
        }
    }

    /// <summary>How many seconds one walk or run cycle of <paramref name="model"/> lasts at speed 1 (0 for static models).</summary>
    public static float CyclePeriod(ProceduralModel model, AnimationState state)
    {
        // The factors below repeat the 1.7 and 0.9 used for run and shop walk in FourLegs and
        // TwoLegs; change them together, or the reported period no longer matches the drawn steps.
        // With a leg length of 0.4 the walk lasts 1 / 1.5 = 0.67 seconds and the run 1 / 2.55 =
        // 0.39. States other than run and shop walk get the walk period.
        ArgumentNullException.ThrowIfNull(model);
        if (model.Rig == RigKind.Static)
        {
            return 0;
        }
        var walk = StepRate(model);
        return state switch
        {
            AnimationState.Run => 1f / (walk * 1.7f),
            AnimationState.ShopWalk => 1f / (walk * 0.9f),
            _ => 1f / walk,
        };
    }

    /// <summary>
    /// Walk cycles per second, falling with the square root of leg length so that short legs step
    /// faster. Length 0.4 gives 1.5, length 0.1 reaches the cap of 3 and length 0.9 the floor of 1.
    /// The 0.05 minimum keeps a zero or negative length out of the division, and the floor keeps
    /// CyclePeriod from dividing by zero.
    /// </summary>
    private static float StepRate(ProceduralModel model) =>
        Math.Clamp(1.5f * MathF.Sqrt(0.4f / MathF.Max(0.05f, model.LegLength)), 1.0f, 3.0f);

    /// <summary>
    /// Poses a quadruped. The body is the root of the legs, head and tail, so turning it carries
    /// them along, and several states give the legs an opposite pitch to cancel that.
    /// </summary>
    private static void FourLegs(AnimationState state, Clip c)
    {
        var h = c.Model.LegLength;
        var walkPhase = MathF.Tau * StepRate(c.Model) * c.T;
        switch (state)
        {
            case AnimationState.Walk:
            case AnimationState.ShopWalk:
            {
                var phase = state == AnimationState.ShopWalk ? walkPhase * 0.9f : walkPhase;
                // Peaks at 0.45 radians, about 26 degrees; each diagonal pair shares a sign, so
                // one pair is forward while the other is back.
                var swing = 0.45f * MathF.Sin(phase);
                c.Turn(PartRole.LegFrontLeft, swing, 0, 0);
                c.Turn(PartRole.LegBackRight, swing, 0, 0);
                c.Turn(PartRole.LegFrontRight, -swing, 0, 0);
                c.Turn(PartRole.LegBackLeft, -swing, 0, 0);
                var bounce = state == AnimationState.ShopWalk ? 0.05f : 0.025f;
                // Cosine of twice the phase lifts the body twice per cycle. It is highest when the
                // legs pass vertical (phase 0) and back to zero when they are spread furthest
                // (phase a quarter turn), as a stiff-legged step requires.
                c.Root(new Vector3(0, bounce * h * (0.5f + 0.5f * MathF.Cos(2 * phase)), 0));
                c.Turn(PartRole.Body, 0, 0.04f * MathF.Sin(phase), 0.03f * MathF.Sin(phase));
                c.Turn(PartRole.Head, 0.07f * MathF.Sin(2 * phase) - (state == AnimationState.ShopWalk ? 0.15f : 0), -0.05f * MathF.Sin(phase), 0);
                c.Turn(PartRole.Tail, 0, 0.45f * MathF.Sin(phase * (state == AnimationState.ShopWalk ? 2 : 1)), 0);
                c.Turn(PartRole.EarLeft, 0, 0, 0.08f * MathF.Sin(2 * phase));
                c.Turn(PartRole.EarRight, 0, 0, -0.08f * MathF.Sin(2 * phase));
                break;
            }
            case AnimationState.Run:
            {
                var phase = walkPhase * 1.7f;
                var front = 0.8f * MathF.Sin(phase);
                // Half a cycle behind the front legs, so the front and back pairs work against
                // each other instead of in diagonals. The right leg of each pair runs 0.35 radians
                // ahead, about a eighteenth of a cycle, which stops the pair from moving as one.
                var back = 0.8f * MathF.Sin(phase + MathF.PI);
                c.Turn(PartRole.LegFrontLeft, front, 0, 0);
                c.Turn(PartRole.LegFrontRight, 0.8f * MathF.Sin(phase + 0.35f), 0, 0);
                c.Turn(PartRole.LegBackLeft, back, 0, 0);
                c.Turn(PartRole.LegBackRight, 0.8f * MathF.Sin(phase + MathF.PI + 0.35f), 0, 0);
                // The absolute value gives two hops per cycle. Unlike the walk, the peak comes
                // when the legs are stretched furthest.
                c.Root(new Vector3(0, 0.12f * h * MathF.Abs(MathF.Sin(phase)), 0));
                c.Turn(PartRole.Body, 0.1f * MathF.Sin(phase), 0, 0);
                c.Turn(PartRole.Head, -0.12f * MathF.Sin(phase), 0, 0);
                c.Turn(PartRole.Tail, -0.35f, 0.2f * MathF.Sin(phase), 0);
                c.Turn(PartRole.EarLeft, -0.35f, 0, 0);
                c.Turn(PartRole.EarRight, -0.35f, 0, 0);
                break;
            }
            case AnimationState.Jump:
            {
                var (height, stretch, crouch) = JumpCurve(c.U);
                // Rise is partly fixed so that short animals still clear the ground visibly: with
                // h = 0.4 the top is 0.6 * 0.4 + 0.25 = 0.49. The crouch lowers the body by up to
                // 0.2 of the leg length.
                c.Root(new Vector3(0, height * (0.6f * h + 0.25f) - crouch * 0.2f * h, 0));
                c.Turn(PartRole.Body, -0.3f * stretch, 0, 0);
                // Stretch sends the front feet forward and the back feet behind, while crouch has
                // the opposite sign and gathers all four under the body.
                c.Turn(PartRole.LegFrontLeft, -0.8f * stretch + 0.3f * crouch, 0, 0);
                c.Turn(PartRole.LegFrontRight, -0.8f * stretch + 0.3f * crouch, 0, 0);
                c.Turn(PartRole.LegBackLeft, 0.8f * stretch - 0.3f * crouch, 0, 0);
                c.Turn(PartRole.LegBackRight, 0.8f * stretch - 0.3f * crouch, 0, 0);
                c.Turn(PartRole.Tail, -0.5f * stretch, 0, 0);
                c.Turn(PartRole.Head, 0.2f * crouch - 0.2f * stretch, 0, 0);
                break;
            }
            case AnimationState.Death:
            {
                var fall = EaseOutBounce(c.U);
                // Rolls the whole model a quarter turn onto its side. The root rises by the half
                // width over the same curve, so the flank comes to rest on the ground rather than
                // sinking into it.
                c.RootTurn(0, 0, MathF.PI / 2 * fall);
                c.Root(new Vector3(0, c.Model.HalfWidth * fall, 0));
                c.Turn(PartRole.LegFrontLeft, -0.35f * fall, 0, 0.1f * fall);
                c.Turn(PartRole.LegBackLeft, 0.35f * fall, 0, 0.1f * fall);
                c.Turn(PartRole.LegFrontRight, -0.25f * fall, 0, -0.1f * fall);
                c.Turn(PartRole.LegBackRight, 0.25f * fall, 0, -0.1f * fall);
                c.Turn(PartRole.Head, 0.25f * fall, 0, 0.2f * fall);
                c.Turn(PartRole.Tail, 0.5f * fall, 0, 0);
                break;
            }
            case AnimationState.StumbleBack:
            {
                // A half sine that is 0 at both ends and 1 in the middle; multiplying the body,
                // head and leg turns by it starts and ends them at rest.
                var push = MathF.Sin(MathF.PI * c.U);
                // The backward slide finishes two thirds of the way through, while the slower
                // forward term keeps growing, so the animal recoils about 0.28 and then recovers
                // to 0.25 behind its start. These distances do not scale with leg length.
                c.Root(new Vector3(0, 0.05f * h * push, -0.35f * Smooth(Math.Min(1, c.U * 1.5f)) + 0.1f * Smooth(c.U)));
                c.Turn(PartRole.Body, -0.3f * push, 0, 0.08f * MathF.Sin(MathF.Tau * 2 * c.U) * push);
                var scramble = 0.6f * MathF.Sin(MathF.Tau * 3 * c.U) * push;
                c.Turn(PartRole.LegFrontLeft, scramble, 0, 0);
                c.Turn(PartRole.LegBackRight, scramble, 0, 0);
                c.Turn(PartRole.LegFrontRight, -scramble, 0, 0);
                c.Turn(PartRole.LegBackLeft, -scramble, 0, 0);
                c.Turn(PartRole.Head, -0.3f * push, 0.3f * MathF.Sin(MathF.Tau * 2 * c.U) * push, 0);
                break;
            }
            case AnimationState.TakingItem:
            {
                var dip = MathF.Sin(MathF.PI * c.U);
                c.Turn(PartRole.Body, 0.18f * dip, 0, 0);
                c.Turn(PartRole.Head, 0.7f * dip, 0, 0);
                c.Turn(PartRole.LegFrontLeft, 0.2f * dip, 0, 0);
                c.Turn(PartRole.LegFrontRight, 0.2f * dip, 0, 0);
                // Equal and opposite to the body's pitch, so the back legs stay upright while the
                // front dips.
                c.Turn(PartRole.LegBackLeft, -0.18f * dip, 0, 0);
                c.Turn(PartRole.LegBackRight, -0.18f * dip, 0, 0);
                c.Turn(PartRole.Tail, 0, 0.5f * MathF.Sin(MathF.Tau * 3 * c.U), 0);
                break;
            }
            case AnimationState.Yelling:
            {
                // Cutting off the negative half of the wave leaves separate barks: 0.2 seconds of
                // movement, then 0.2 seconds of stillness, at 2.5 barks a second.
                var bark = MathF.Max(0, MathF.Sin(MathF.Tau * 2.5f * c.T));
                c.Turn(PartRole.Head, -0.25f * bark, 0, 0);
                c.Turn(PartRole.Body, -0.06f * bark, 0, 0);
                c.Root(new Vector3(0, 0.04f * h * bark, 0));
                c.Turn(PartRole.Tail, -0.3f, 0.5f * MathF.Sin(MathF.Tau * 4 * c.T), 0);
                c.Turn(PartRole.EarLeft, -0.2f * bark, 0, 0);
                c.Turn(PartRole.EarRight, -0.2f * bark, 0, 0);
                break;
            }
            case AnimationState.PlantingBomb:
            {
                // Digging: nose down, the front paws scrape in turn.
                var dig = 0.6f * MathF.Sin(MathF.Tau * 3 * c.T);
                c.Turn(PartRole.Body, 0.2f, 0, 0);
                c.Turn(PartRole.Head, 0.45f, 0, 0);
                c.Turn(PartRole.LegFrontLeft, -0.3f + dig, 0, 0);
                c.Turn(PartRole.LegFrontRight, -0.3f - dig, 0, 0);
                c.Turn(PartRole.LegBackLeft, -0.2f, 0, 0);
                c.Turn(PartRole.LegBackRight, -0.2f, 0, 0);
                c.Turn(PartRole.Tail, -0.4f, 0.4f * MathF.Sin(MathF.Tau * 2 * c.T), 0);
                break;
            }
            case AnimationState.Sad:
            {
                // One slow sway takes about 3.3 seconds. The droop itself is constant and does not
                // ease in, so it is fully present on the first frame.
                var sway = MathF.Sin(MathF.Tau * 0.3f * c.T);
                c.Root(new Vector3(0, -0.06f * h, 0));
                c.Turn(PartRole.Body, 0.06f, 0, 0.02f * sway);
                c.Turn(PartRole.Head, 0.55f + 0.05f * sway, 0.08f * sway, 0);
                c.Turn(PartRole.Tail, 0.7f, 0.05f * sway, 0);
                c.Turn(PartRole.EarLeft, 0.35f, 0, 0.3f);
                c.Turn(PartRole.EarRight, 0.35f, 0, -0.3f);
                c.Turn(PartRole.LegFrontLeft, -0.08f, 0, 0);
                c.Turn(PartRole.LegFrontRight, -0.08f, 0, 0);
                break;
            }
            case AnimationState.Bumped:
            {
                // Nose into something hard: it rears back off its front paws at once, shakes its head and
                // settles back onto all fours.
                var hit = MathF.Sin(MathF.PI * c.U);
                // Runs ahead of the hit curve: it peaks at a fifth of the progress and is back to
                // zero at two fifths, after which only the recoil and the fading head shake
                // remain.
                var rear = MathF.Sin(MathF.PI * MathF.Min(1, c.U * 2.5f));
                var shake = MathF.Sin(MathF.Tau * 3 * c.U) * (1 - c.U);
                c.Root(new Vector3(0, 0.18f * h * rear, -0.15f * hit - 0.2f * h * rear));
                c.Turn(PartRole.Body, -0.3f * rear, 0, 0.12f * shake);
                c.Turn(PartRole.Head, 0.25f * rear - 0.2f * hit, 0.5f * shake, 0);
                c.Turn(PartRole.LegFrontLeft, -0.7f * rear, 0, 0);
                c.Turn(PartRole.LegFrontRight, -0.6f * rear, 0, 0);
                c.Turn(PartRole.LegBackLeft, 0.3f * rear, 0, 0);
                c.Turn(PartRole.LegBackRight, 0.3f * rear, 0, 0);
                c.Turn(PartRole.Tail, 0.5f * hit, 0, 0);
                c.Turn(PartRole.EarLeft, -0.5f * hit, 0, 0);
                c.Turn(PartRole.EarRight, -0.5f * hit, 0, 0);
                break;
            }
            case AnimationState.Animate:
            {
                var hop = MathF.Sin(MathF.PI * c.U);
                c.Root(new Vector3(0, 0.5f * h * hop, 0));
                // A full turn ends facing the same way it began, so the change to idle shows no
                // jump in direction; any other total would snap.
                c.RootTurn(0, MathF.Tau * Smooth(c.U), 0);
                c.Turn(PartRole.LegFrontLeft, -0.5f * hop, 0, 0);
                c.Turn(PartRole.LegFrontRight, -0.5f * hop, 0, 0);
                c.Turn(PartRole.LegBackLeft, 0.4f * hop, 0, 0);
                c.Turn(PartRole.LegBackRight, 0.4f * hop, 0, 0);
                c.Turn(PartRole.Tail, -0.3f, 0.6f * MathF.Sin(MathF.Tau * 4 * c.U), 0);
                break;
            }
            default:
                FourLegIdle(c);
                break;
        }
    }

    private static void FourLegIdle(Clip c)
    {
        var breath = MathF.Sin(MathF.Tau * 0.4f * c.T);
        c.Root(new Vector3(0, 0.008f * c.Model.LegLength * breath, 0));
        c.Turn(PartRole.Body, 0.01f * breath, 0, 0);
        c.Turn(PartRole.Head, 0.05f * MathF.Sin(MathF.Tau * 0.23f * c.T), 0.18f * MathF.Sin(MathF.Tau * 0.11f * c.T), 0);
        c.Turn(PartRole.Tail, 0, 0.35f * MathF.Sin(MathF.Tau * 1.3f * c.T), 0);
        // The ears use different periods, and the right one is shifted by 1.4 seconds, so they
        // seldom flick together: the left flicks at 0 and 3.3 seconds, the right first at 2.7.
        var twitch = Twitch(c.T, 3.3f);
        c.Turn(PartRole.EarLeft, -0.25f * twitch, 0, 0.15f * twitch);
        c.Turn(PartRole.EarRight, -0.25f * Twitch(c.T + 1.4f, 4.1f), 0, 0);
    }

    /// <summary>
    /// Poses a biped with the same clip values as FourLegs. Positive roll moves the left limbs
    /// outwards and negative roll the right ones, so mirrored poses need opposite roll signs.
    /// </summary>
    private static void TwoLegs(AnimationState state, Clip c)
    {
        var h = c.Model.LegLength;
        var walkPhase = MathF.Tau * StepRate(c.Model) * c.T;
        switch (state)
        {
            case AnimationState.Walk:
            case AnimationState.ShopWalk:
            {
                var strut = state == AnimationState.ShopWalk;
                var phase = strut ? walkPhase * 0.9f : walkPhase;
                var swing = 0.45f * MathF.Sin(phase);
                c.Turn(PartRole.LegLeft, swing, 0, 0);
                c.Turn(PartRole.LegRight, -swing, 0, 0);
                var arms = (strut ? 0.7f : 0.4f) * MathF.Sin(phase);
                // Each arm takes the opposite sign to the leg on its side, and the small constant
                // roll holds it clear of the torso.
                c.Turn(PartRole.ArmLeft, -arms, 0, 0.06f);
                c.Turn(PartRole.ArmRight, arms, 0, -0.06f);
                c.Root(new Vector3(0, (strut ? 0.06f : 0.03f) * h * (0.5f + 0.5f * MathF.Cos(2 * phase)), 0));
                c.Turn(PartRole.Torso, 0.03f, 0.08f * MathF.Sin(phase), 0);
                c.Turn(PartRole.Head, 0.03f * MathF.Sin(2 * phase) - (strut ? 0.1f : 0), -0.06f * MathF.Sin(phase), strut ? 0.08f * MathF.Sin(phase) : 0);
                break;
            }
            case AnimationState.Run:
            {
                var phase = walkPhase * 1.7f;
                var swing = 0.85f * MathF.Sin(phase);
                c.Turn(PartRole.LegLeft, swing, 0, 0);
                c.Turn(PartRole.LegRight, -swing, 0, 0);
                // The constant -0.3 keeps both arms carried in front, so they swing between 0.6
                // back and 1.2 forward.
                c.Turn(PartRole.ArmLeft, -0.9f * MathF.Sin(phase) - 0.3f, 0, 0.1f);
                c.Turn(PartRole.ArmRight, 0.9f * MathF.Sin(phase) - 0.3f, 0, -0.1f);
                c.Root(new Vector3(0, 0.08f * h * MathF.Abs(MathF.Sin(phase)), 0));
                c.Turn(PartRole.Torso, 0.22f, 0.1f * MathF.Sin(phase), 0);
                c.Turn(PartRole.Head, -0.15f, 0, 0);
                break;
            }
            case AnimationState.Jump:
            {
                var (height, stretch, crouch) = JumpCurve(c.U);
                c.Root(new Vector3(0, height * (0.35f * h + 0.15f) - crouch * 0.15f * h, 0));
                c.Turn(PartRole.Torso, 0.3f * crouch - 0.1f * stretch, 0, 0);
                c.Turn(PartRole.ArmLeft, -2.6f * stretch + 0.5f * crouch, 0, 0.2f * stretch);
                c.Turn(PartRole.ArmRight, -2.6f * stretch + 0.5f * crouch, 0, -0.2f * stretch);
                // Both legs bend the same way in the crouch but split apart in the air, hence the
                // differing signs on stretch only.
                c.Turn(PartRole.LegLeft, -0.5f * crouch - 0.3f * stretch, 0, 0);
                c.Turn(PartRole.LegRight, -0.5f * crouch + 0.3f * stretch, 0, 0);
                break;
            }
            case AnimationState.Death:
            {
                // Topples backwards and lies on the back.
                var fall = EaseOutBounce(c.U);
                c.RootTurn(-MathF.PI / 2 * fall, 0, 0);
                c.Root(new Vector3(0, c.Model.HalfWidth * fall, 0));
                c.Turn(PartRole.ArmLeft, 0, 0, 1.2f * fall);
                c.Turn(PartRole.ArmRight, 0, 0, -1.2f * fall);
                c.Turn(PartRole.LegLeft, 0, 0, 0.25f * fall);
                c.Turn(PartRole.LegRight, 0, 0, -0.25f * fall);
                c.Turn(PartRole.Head, 0, 0.4f * fall, 0);
                break;
            }
            case AnimationState.StumbleBack:
            {
                var push = MathF.Sin(MathF.PI * c.U);
                var steps = MathF.Sin(MathF.Tau * 2 * c.U) * push;
                c.Root(new Vector3(0, 0, -0.5f * Smooth(Math.Min(1, c.U * 1.4f)) + 0.1f * Smooth(c.U)));
                c.Turn(PartRole.Torso, -0.35f * push, 0, 0.1f * steps);
                c.Turn(PartRole.LegLeft, 0.5f * steps, 0, 0);
                c.Turn(PartRole.LegRight, -0.5f * steps, 0, 0);
                // One and a half turns, so the sine is zero again at the end and the arms finish
                // level with each other.
                var wind = MathF.Tau * 1.5f * c.U;
                c.Turn(PartRole.ArmLeft, -2f * push + 0.6f * MathF.Sin(wind), 0, 0.5f * push);
                c.Turn(PartRole.ArmRight, -2f * push - 0.6f * MathF.Sin(wind), 0, -0.5f * push);
                c.Turn(PartRole.Head, -0.3f * push, 0, 0);
                break;
            }
            case AnimationState.TakingItem:
            {
                var reach = MathF.Sin(MathF.PI * c.U);
                c.Turn(PartRole.Torso, 0.55f * reach, 0.15f * reach, 0);
                c.Turn(PartRole.ArmRight, -1.2f * reach, 0, 0.1f * reach);
                c.Turn(PartRole.ArmLeft, -0.3f * reach, 0, 0.15f * reach);
                c.Turn(PartRole.Head, 0.2f * reach, 0, 0);
                c.Root(new Vector3(0, -0.06f * h * reach, 0));
                break;
            }
            case AnimationState.Yelling:
            {
                var shake = MathF.Sin(MathF.Tau * 3.5f * c.T);
                var beat = MathF.Sin(MathF.Tau * 1.2f * c.T);
                c.Turn(PartRole.ArmLeft, -2.5f + 0.25f * shake, 0, 0.35f);
                c.Turn(PartRole.ArmRight, -2.5f - 0.25f * shake, 0, -0.35f);
                c.Turn(PartRole.Head, -0.2f + 0.06f * shake, 0.2f * beat, 0);
                c.Turn(PartRole.Torso, -0.08f, 0.1f * beat, 0);
                c.Root(new Vector3(0, 0.03f * h * MathF.Abs(beat), 0));
                break;
            }
            case AnimationState.PlantingBomb:
            {
                var tap = 0.12f * MathF.Sin(MathF.Tau * 2.5f * c.T);
                // Lowers the whole model by 0.4 of its leg length, matched with a left leg swung
                // about 72 degrees forward to form a kneel; changing one without the other lifts
                // or sinks the figure.
                c.Root(new Vector3(0, -0.4f * h, 0));
                c.Turn(PartRole.LegLeft, -1.25f, 0, 0.15f);
                c.Turn(PartRole.LegRight, -0.2f, 0, -0.1f);
                c.Turn(PartRole.Torso, 0.6f, 0, 0);
                c.Turn(PartRole.ArmLeft, -0.9f + tap, 0, 0.1f);
                c.Turn(PartRole.ArmRight, -0.9f - tap, 0, -0.1f);
                c.Turn(PartRole.Head, 0.35f, 0.2f * MathF.Sin(MathF.Tau * 0.4f * c.T), 0);
                break;
            }
            case AnimationState.Sad:
            {
                var sob = MathF.Sin(MathF.Tau * 1.8f * c.T);
                var sway = MathF.Sin(MathF.Tau * 0.3f * c.T);
                c.Turn(PartRole.Torso, 0.18f + 0.02f * sob, 0, 0.03f * sway);
                c.Turn(PartRole.Head, 0.5f + 0.05f * sob, 0.1f * sway, 0);
                // The roll signs are reversed from the other poses, which brings the raised
                // forearms inwards in front of the body.
                c.Turn(PartRole.ArmLeft, -1.2f + 0.05f * sob, 0, -0.35f);
                c.Turn(PartRole.ArmRight, -1.2f + 0.05f * sob, 0, 0.35f);
                c.Root(new Vector3(0, -0.02f * h, 0));
                break;
            }
            case AnimationState.Bumped:
            {
                var hit = MathF.Sin(MathF.PI * c.U);
                var shake = MathF.Sin(MathF.Tau * 3 * c.U) * (1 - c.U);
                c.Root(new Vector3(0, 0, -0.2f * hit));
                c.Turn(PartRole.Torso, -0.25f * hit, 0.15f * shake, 0);
                c.Turn(PartRole.ArmLeft, -1.4f * hit, 0, 0.6f * hit);
                c.Turn(PartRole.ArmRight, -1.4f * hit, 0, -0.6f * hit);
                c.Turn(PartRole.Head, -0.2f * hit, 0.4f * shake, 0);
                break;
            }
            case AnimationState.Animate:
            {
                var wave = MathF.Sin(MathF.Tau * 2.5f * c.T);
                // Envelope for the wave: the quick arm motion runs on seconds, but everything is
                // multiplied by this, so the arm rises from rest and returns to it wherever the
                // wave happens to be.
                var up = MathF.Sin(MathF.PI * c.U);
                c.Turn(PartRole.ArmRight, -2.7f * up, 0, (-0.2f + 0.35f * wave) * up);
                c.Turn(PartRole.Head, -0.1f * up, 0, 0.1f * wave * up);
                c.Root(new Vector3(0, 0.06f * h * MathF.Abs(wave) * up, 0));
                break;
            }
            default:
                TwoLegIdle(c);
                break;
        }
    }

    private static void TwoLegIdle(Clip c)
    {
        var breath = MathF.Sin(MathF.Tau * 0.3f * c.T);
        c.Turn(PartRole.Torso, 0.015f * breath, 0, 0);
        c.Turn(PartRole.ArmLeft, 0.02f * breath, 0, 0.05f + 0.02f * breath);
        c.Turn(PartRole.ArmRight, 0.02f * breath, 0, -0.05f - 0.02f * breath);
        c.Turn(PartRole.Head, 0.03f * breath, 0.25f * MathF.Sin(MathF.Tau * 0.09f * c.T), 0);
        c.Turn(PartRole.Tail, 0, 0.3f * MathF.Sin(MathF.Tau * 1.1f * c.T), 0);
    }

    /// <summary>Jump shape over u in [0, 1]: (height 0..1, stretch 0..1 while airborne, crouch 0..1 before take-off and after landing).</summary>
    private static (float Height, float Stretch, float Crouch) JumpCurve(float u)
    {
        // The phases join without a jump. Crouch reaches 1 at u = 0.25, where the airborne formula
        // also starts at 1, and height, stretch and crouch are all 0 at u = 0.8. The top of the
        // jump is at u = 0.525, and the landing dip peaks at 0.7 when u = 0.9.
        if (u < 0.25f)
        {
            return (0, 0, Smooth(u / 0.25f));
        }
        if (u < 0.8f)
        {
            var s = (u - 0.25f) / 0.55f;
            return (4 * s * (1 - s), MathF.Sin(MathF.PI * s), Math.Max(0, 1 - s * 6));
        }
        var land = (u - 0.8f) / 0.2f;
        return (0, 0, MathF.Sin(MathF.PI * land) * 0.7f);
    }

    /// <summary>A short flick every <paramref name="every"/> seconds: 0 most of the time, up to 1 for a quarter second.</summary>
    private static float Twitch(float t, float every)
    {
        // With a period of 3.3, t = 3.425 leaves 0.125, the middle of the flick, and returns 1.
        // Expects t of zero or more, because the remainder keeps the sign of t.
        var local = t % every;
        return local < 0.25f ? MathF.Sin(MathF.PI * local / 0.25f) : 0;
    }

    /// <summary>
    /// Eases from 0 to 1 with no speed at either end; 0.25 gives about 0.16 and 0.5 gives 0.5.
    /// Input outside the range is clamped.
    /// </summary>
    private static float Smooth(float u)
    {
        u = Math.Clamp(u, 0, 1);
        return u * u * (3 - 2 * u);
    }

    private static float EaseOutBounce(float u)
    {
        u = Math.Clamp(u, 0, 1);
        // Accelerates like a fall and reaches 1 at u = 0.7, then dips to 0.92 at u = 0.85 and
        // returns to 1. It must end on 1, since death holds that final value.
        if (u < 0.7f)
        {
            var s = u / 0.7f;
            return s * s;
        }
        var b = (u - 0.7f) / 0.3f;
        return 1 - 0.08f * MathF.Sin(MathF.PI * b);
    }

    /// <summary>The model, pose and times one evaluation works on.</summary>
    private readonly ref struct Clip(ProceduralModel model, Pose pose, float t, float u)
    {
        public ProceduralModel Model { get; } = model;
        /// <summary>Scaled seconds since the state began.</summary>
        public float T { get; } = t;
        /// <summary>Progress of a one-shot, 0 to 1.</summary>
        public float U { get; } = u;

        public void Turn(PartRole role, float pitch, float yaw, float roll)
        {
            // A model without this part returns a negative index and the turn is skipped, so the
            // states can address tails or ears that a given model lacks. The pose must have been
            // made with at least as many parts as the model.
            var index = Model.IndexOf(role);
            if (index >= 0)
            {
                // Replaces the rotation instead of adding to it, so combine all motion for a role
                // in one call. It writes straight into the array element because PartPose is a
                // struct, and changing a local copy would be lost.
                pose.Parts[index].Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
            }
        }

        /// <summary>
        /// Also replaces: a second call in the same state discards the first offset.
        /// </summary>
        public void Root(Vector3 offset) => pose.RootOffset = offset;

        /// <summary>
        /// Turns the model as a whole and leaves the part rotations untouched, so limbs can move on
        /// top of a fall or spin.
        /// </summary>
        public void RootTurn(float pitch, float yaw, float roll) =>
            pose.RootRotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll);
    }
}
