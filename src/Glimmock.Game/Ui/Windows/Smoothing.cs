using System.Numerics;

namespace Glimmock.Game.Ui.Windows;

/// <summary>
/// Critically damped smoothing toward a target, each axis on its own, with no speed limit: the spring that
/// settles fastest without overshooting. The velocity is the caller's state and carries over between calls.
/// </summary>
internal static class Smoothing
{
    // A zero smooth time (a frame of no time) would divide by zero; this short one leaves the value where it is.
    private const float ShortestTime = 0.0001f;

    public static Vector3 Damp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        var x = Damp(current.X, target.X, ref velocity.X, smoothTime, dt);
        var y = Damp(current.Y, target.Y, ref velocity.Y, smoothTime, dt);
        var z = Damp(current.Z, target.Z, ref velocity.Z, smoothTime, dt);
        return new Vector3(x, y, z);
    }

    public static float Damp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(ShortestTime, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * k;
        var result = target + (change + temp) * k;
        // Past the target, seen from where it started: stop on it.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
