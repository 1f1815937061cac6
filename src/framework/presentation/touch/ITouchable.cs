namespace Kelzo.TouchInput;

/// <summary>Follows a finger from its landing to its end.</summary>
public interface ITouchable
{
    /// <returns>True to claim the finger.</returns>
    bool OnTouchBegan(TouchEvent evt);

    /// <summary>Also for a cancellation, which the phase tells.</summary>
    void OnTouchEnded(TouchEvent evt);

    void OnTouchMoved(TouchEvent evt);
}
