namespace Kelzo.UI.Scrollers;

/// <summary>Lets one formula serve both kinds of list. A list begins at the top or at the left.</summary>
internal readonly record struct ScrollAxis(bool IsVertical)
{
    public Vector3 Unit => IsVertical ? Vector3.UnitY : Vector3.UnitX;

    /// <summary>The sign of a move towards the beginning, which brings later entries into view.</summary>
    public int Upwards => IsVertical ? 1 : -1;

    public float Along(Vector3 vector) => IsVertical ? vector.Y : vector.X;

    public float Along(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    public float Across(Vector3 vector) => IsVertical ? vector.X : vector.Y;

    public float Across(Vector2 vector) => IsVertical ? vector.X : vector.Y;

    /// <summary>Grows towards the beginning.</summary>
    public float Height(Vector3 vector) => Along(vector) * Upwards;

    public Vector3 WithAlong(Vector3 vector, float value) =>
        IsVertical ? vector with { Y = value } : vector with { X = value };

    public Vector3 WithAcross(Vector3 vector, float value) =>
        IsVertical ? vector with { X = value } : vector with { Y = value };
}
