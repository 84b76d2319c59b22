namespace Vitrail.Engine.Loop;

/// <summary>A critically damped spring: reaches its target in about the smooth time and never overshoots.</summary>
public static class Smoothing
{
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float delta)
    {
        var speed = new Vector2(velocity, 0);
        var result = Damp(new Vector2(current, 0), new Vector2(target, 0), ref speed, smoothTime, maxSpeed, delta);
        velocity = speed.X;
        return result.X;
    }

    public static Vector2 Damp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float delta)
    {
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var offset = current - target;
        var reach = maxSpeed * smoothTime;
        if (offset.Length() > reach)
            offset = Vector2.Normalize(offset) * reach;

        // The exact solution of the spring's equation over one frame.
        var decay = MathF.Exp(-stiffness * delta);
        var drift = (velocity + stiffness * offset) * delta;
        velocity = (velocity - stiffness * drift) * decay;
        var result = current - offset + (offset + drift) * decay;
        if (Vector2.Dot(target - current, result - target) <= 0)
            return result;
        velocity = Vector2.Zero;
        return target;
    }
}
