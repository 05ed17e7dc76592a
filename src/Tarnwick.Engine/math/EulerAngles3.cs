using System.Numerics;

namespace Tarnwick.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class EulerAngles3
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    /// <summary>Angles in [0, 360) that rebuild <paramref name="q"/>; x stays within ±90 (as 270..360 and 0..90).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight up or down, turning about y and about z are the same turn: give it all to y.
            float yaw = 2f * MathF.Atan2(q.Y, q.W);
            return new Vector3(Wrap(MathF.CopySign(90f, sinX)), Wrap(yaw * RadToDeg), 0f);
        }
        float x = MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x * RadToDeg), Wrap(y * RadToDeg), Wrap(z * RadToDeg));
    }

    /// <summary>Wraps an angle into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 359.9999f ? 0f : a;
    }
}
