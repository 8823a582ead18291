using System.Numerics;

namespace Quorrel.Engine;

/// <summary>Converts between quaternions and a transform's Euler angles, which are degrees about z, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion FromEulerAngles(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToEulerAngles(this Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Maths.Clamp(-matrix.M32, -1, 1));
        return new Vector3(x, MathF.Atan2(matrix.M31, matrix.M33), MathF.Atan2(matrix.M12, matrix.M22)) * Maths.RadiansToDegrees;
    }
}
