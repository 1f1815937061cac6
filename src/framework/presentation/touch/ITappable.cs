namespace Kelzo.TouchInput;

/// <summary>Cares only for the moment a finger lands.</summary>
public interface ITappable
{
    /// <returns>True to claim the finger.</returns>
    bool OnTapped(TouchEvent evt);
}
