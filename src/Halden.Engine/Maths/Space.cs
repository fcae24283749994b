namespace Halden.Engine;

/// <summary>Directions and rotations in our space: Y is up, +Z forward, and a yaw of 90 degrees faces +X.</summary>
public static class Space
{
    const float Tiny = 1e-10f;

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.LengthSquared() > Tiny ? Vector2.Normalize(vector) : Vector2.Zero;
        public Vector3 WithZ(float z = 0) => new(vector, z);
    }

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;

        /// <summary>Zero stays zero.</summary>
        public Vector3 Normalized => vector.LengthSquared() > Tiny ? Vector3.Normalize(vector) : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 ClampLength(float max) => vector.Length() > max ? vector.Normalized * max : vector;

        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)) * Maths.ToDegrees;

        /// <summary>Turns towards another direction by at most the degrees, keeping its length.</summary>
        public Vector3 RotateTowards(Vector3 target, float degrees) =>
            Quaternion.Identity.RotateTowards(Quaternion.FromTo(vector, target), degrees).Rotate(vector);
    }

    extension(Quaternion rotation)
    {
        /// <summary>Roll about Z, then pitch about X, then yaw about Y, in degrees.</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.LengthSquared() > Tiny ? Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians)
                : Quaternion.Identity;

        /// <summary>The rotation whose +Z is <paramref name="forward"/> and whose +Y leans to <paramref name="up"/>.</summary>
        public static Quaternion Look(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero) return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(from, to);
            if (axis.LengthSquared() <= Tiny)
                axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.AngleAxis(from.AngleTo(to), axis);
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 ToEuler()
        {
            var m = Matrix4x4.CreateFromQuaternion(rotation);
            var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
            // Looking straight up or down, yaw and roll are the same turn: all of it counts as yaw.
            var (yaw, roll) = level < 1e-4f
                ? (MathF.Atan2(-m.M13, m.M11), 0) : (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
            return new(Wrap(MathF.Atan2(-m.M32, level)), Wrap(yaw), Wrap(roll));
        }

        public float AngleTo(Quaternion other)
        {
            var turn = Quaternion.Conjugate(rotation) * other;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.ToDegrees;
        }

        public Quaternion RotateTowards(Quaternion target, float degrees) =>
            rotation.AngleTo(target) is var angle && angle <= degrees ? target : Maths.Slerp(rotation, target, degrees / angle);
    }

    /// <summary>Rounding noise just below zero must not read back as 360.</summary>
    static float Wrap(float radians) => radians * Maths.ToDegrees is var degrees && degrees < -1e-3f
        ? degrees + 360 : MathF.Max(degrees, 0);
}
