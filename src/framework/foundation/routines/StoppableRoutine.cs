using System.Collections;
using Kelzo.Pausing;

namespace Kelzo.Types.Routines;

/// <summary>A routine that can be ended at its next step, and that stands still while the game is paused.</summary>
[SharedByCopies]
public class StoppableRoutine : IEnumerator
{
    private readonly IEnumerator _enumerator;
    private readonly bool _isPausable;
    private bool _stop;

    public StoppableRoutine(Component owner, IEnumerator routine, bool isPausable = true)
    {
        _enumerator = routine;
        _isPausable = isPausable;
        owner.StartRoutine(this);
    }

    public object? Current => _enumerator.Current;

    public bool MoveNext() => !_stop && ((_isPausable && PauseManager.Instance.IsPaused) || _enumerator.MoveNext());

    public void Reset() => _enumerator.Reset();

    public void Stop() => _stop = true;
}
