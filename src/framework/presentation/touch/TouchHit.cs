/*
 * Records one collider under one finger, so that a sorted list of hits gives the order in which
 * TouchManager offers the finger.
 */
namespace Kelzo.TouchInput;

/// <summary>A registered object under a finger. Hits sort by priority, then nearest first.</summary>
public struct TouchHit(Transform colliderTransform, float distance, int fingerId, TouchPriority touchPriority)
    : IComparable<TouchHit>
{
    public Transform ColliderTransform { get; } = colliderTransform;
    public float Distance { get; } = distance;
    public int FingerId { get; set; } = fingerId;
    public TouchPriority TouchPriority { get; set; } = touchPriority;

    /// <summary>
    /// A lower enum value sorts first: Critical against Lowest gives 0 - 12 = -12, whatever the
    /// distances.
    /// </summary>
    public readonly int CompareTo(TouchHit other) =>
        TouchPriority == other.TouchPriority ? Distance.CompareTo(other.Distance) : TouchPriority - other.TouchPriority;

    public override readonly string ToString() =>
        FormattableString.Invariant($"[sTouchHit: CT={ColliderTransform.SceneObject}, D={Distance}, FId={FingerId}]");
}
