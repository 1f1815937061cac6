namespace Engine.Ui;

/// <summary>Lets one piece of layout code serve both axes.</summary>
public static class Axes
{
    extension(Vector2 vector)
    {
        public float On(Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

        public Vector2 With(Axis axis, float value) =>
            axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);
    }
}
