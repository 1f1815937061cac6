namespace Engine;

/// <summary>What a flat game needs of vectors and rotations beyond System.Numerics.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector2 v)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => v.WithZ(0).Normalized.XY;

        /// <summary>Degrees counter-clockwise from +x, in [-180, 180].</summary>
        public float Heading => MathF.Atan2(v.Y, v.X) * Maths.ToDegrees;

        public static Vector2 FromAngle(float degrees) =>
            new(MathF.Cos(degrees * Maths.ToRadians), MathF.Sin(degrees * Maths.ToRadians));

        public Vector3 WithZ(float z = 0) => new(v, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Vector2.FromAngle(degrees);
            return new(v.X * turn.X - v.Y * turn.Y, v.X * turn.Y + v.Y * turn.X);
        }

        /// <summary>Stops at both ends, which <see cref="Vector2.Lerp(Vector2, Vector2, float)"/> does not.</summary>
        public Vector2 LerpTo(Vector2 to, float t) => Vector2.Lerp(v, to, Maths.Clamp01(t));
    }

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => v.Length() is var length and > ShortestDirection ? v / length : Vector3.Zero;

        /// <summary>Stops at both ends, which <see cref="Vector3.Lerp(Vector3, Vector3, float)"/> does not.</summary>
        public Vector3 LerpTo(Vector3 to, float t) => Vector3.Lerp(v, to, Maths.Clamp01(t));

        public Vector3 Limited(float maxLength) => v.Length() > maxLength ? v.Normalized * maxLength : v;

        /// <summary>The unsigned angle, in degrees.</summary>
        public float AngleTo(Vector3 other) =>
            MathF.Atan2(Vector3.Cross(v, other).Length(), Vector3.Dot(v, other)) * Maths.ToDegrees;
    }

    extension(Quaternion q)
    {
        /// <summary>The angles that <c>FromAngles</c> takes, each in [0, 360).</summary>
        public Vector3 Angles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var radians = new Vector3(
                    MathF.Asin(Maths.Clamp(-m.M32, -1, 1)),
                    MathF.Atan2(m.M31, m.M33),
                    MathF.Atan2(m.M12, m.M22)
                );
                var degrees = radians * Maths.ToDegrees;
                return new(Maths.WrapAngle(degrees.X), Maths.WrapAngle(degrees.Y), Maths.WrapAngle(degrees.Z));
            }
        }

        /// <summary>Turns about z first, then x, then y, in degrees.</summary>
        public static Quaternion FromAngles(Vector3 degrees)
        {
            var radians = degrees * Maths.ToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        /// <summary>The shortest turn from one direction to another; opposite directions turn about z.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            return Quaternion.CreateFromAxisAngle(
                axis == Vector3.Zero ? Vector3.UnitZ : axis,
                from.AngleTo(to) * Maths.ToRadians
            );
        }
    }
}
