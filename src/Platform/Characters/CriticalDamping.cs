using System.Numerics;

namespace Pawsome.Platform.Characters;

/// <summary>
/// A critically damped spring toward a moving goal: it closes in as fast as it can without overshooting, and a goal
/// that jumps is followed smoothly. <c>smoothTime</c> is roughly the time it takes to get most of the way there.
/// Pure math; any thread.
/// </summary>
public static class CriticalDamping
{
    public static Vector3 Follow(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (!(dt > 0f))
            return current;
        if (!(smoothTime > 1e-4f))
        {
            velocity = Vector3.Zero;
            return goal;
        }
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A rational fit of e^-x that stays stable for any step length.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var offset = current - goal;
        var pull = (velocity + omega * offset) * dt;
        velocity = (velocity - omega * pull) * decay;
        return goal + (offset + pull) * decay;
    }

    public static float Follow(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        var v = new Vector3(velocity, 0f, 0f);
        float result = Follow(new Vector3(current, 0f, 0f), new Vector3(goal, 0f, 0f), ref v, smoothTime, dt).X;
        velocity = v.X;
        return result;
    }
}
