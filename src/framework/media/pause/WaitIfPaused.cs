using System.Collections;

namespace Kelzo.Pausing;

/// <summary>Holds the routine that yields it for as long as the game is paused; costs no frame when it is not.</summary>
public sealed class WaitIfPaused(bool waitForEndOfFrame = false) : IEnumerator
{
    public object? Current => waitForEndOfFrame ? Wait.EndOfFrame : null;

    public bool MoveNext() => !PauseManager.IsInstanceNull && PauseManager.Instance.IsPaused;

    // It holds no state, so it can be yielded again as it is.
    public void Reset() { }
}
