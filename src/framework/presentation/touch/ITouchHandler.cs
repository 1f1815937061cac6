namespace Kelzo.TouchInput;

/// <summary>Whatever reacts to the fingers that land on its owner's collider.</summary>
public interface ITouchHandler
{
    SceneObject? Owner { get; }

    /// <returns>True to claim the finger, and so hear of its moves and its end.</returns>
    bool FingerBegin(TouchEvent evt);

    void FingerCancel(TouchEvent evt);

    void FingerEnd(TouchEvent evt);

    void FingerMove(TouchEvent evt);
}
