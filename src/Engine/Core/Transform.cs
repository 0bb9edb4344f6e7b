using System.Numerics;

namespace RoomEscape.Engine.Core;

/// <summary>
/// Where an object sits inside its parent: a position in layout units from the parent's
/// centre (x to the right, y downwards), a rotation, a scale and the size of its rectangle.
/// </summary>
public sealed class Transform
{
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;

    /// <summary>Width and height of the object's rectangle in layout units.</summary>
    public Vector2 Size;

    /// <summary>Sets the rotation from Euler angles in degrees (applied z, then x, then y).</summary>
    public void SetEulerAngles(float x, float y, float z) =>
        LocalRotation = Quaternion.CreateFromYawPitchRoll(Rad(y), Rad(x), Rad(z));

    /// <summary>Turns the object about a world axis by the given angle in degrees.</summary>
    public void RotateAroundWorldAxis(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Rad(degrees)) * LocalRotation);

    /// <summary>The rotation about the view axis in degrees, which is all a flat picture can show.</summary>
    public float ZAngleDegrees
    {
        get
        {
            var q = LocalRotation;
            double siny = 2 * (q.W * q.Z + q.X * q.Y);
            double cosy = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
            return (float)(Math.Atan2(siny, cosy) * 180 / Math.PI);
        }
    }

    private static float Rad(float degrees) => degrees * (MathF.PI / 180f);
}
