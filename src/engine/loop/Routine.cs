using System.Collections;

namespace Engine;

/// <summary>Steps spread over frames. It ends with its last step, with <see cref="Stop"/>, or when its owner is deactivated or destroyed.</summary>
[SharedByCopies]
public sealed class Routine : IPolled
{
    // Sums of frame times fall a hair short of the round numbers that waits are given in.
    private const float TimeSlack = 1e-5f;

    private readonly Stack<IEnumerator> _nesting = [];
    private object? _wait;
    private float _secondsLeft;
    private int _waitingSinceFrame;
    private Routine? _waiter;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _nesting.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal bool WaitsForFrameEnd => _wait is Wait.ForFrameEnd;

    public void Stop() => IsDone = true;

    internal void ResumeIfDue()
    {
        if (IsDone || WaitsForFrameEnd || _waitingSinceFrame == Clock.Frame)
            return;
        try
        {
            if (!WaitIsOver())
                return;
        }
        catch (Exception error)
        {
            Fail(error);
            return;
        }
        Resume();
    }

    internal void Resume()
    {
        _wait = null;
        _waitingSinceFrame = Clock.Frame;
        try
        {
            RunToNextWait();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private bool WaitIsOver() =>
        _wait switch
        {
            Wait.ForSeconds wait => (_secondsLeft -= wait.Scaled ? Clock.Delta : Clock.UnscaledDelta) <= TimeSlack,
            IPolled polled => polled.IsDone,
            _ => true,
        };

    private void RunToNextWait()
    {
        IEnumerator? justEnded = null;
        while (!IsDone)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                justEnded = _nesting.Pop();
                if (_nesting.Count == 0)
                    Finish();
            }
            // A wrapper that is holding still names its last wait again; a spent enumerator then counts as one frame.
            else if (steps.Current is IEnumerator nested and not IPolled && nested != justEnded)
            {
                _nesting.Push(nested);
            }
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }
    }

    private void BeginWait(object? wait)
    {
        _wait = wait;
        if (wait is Wait.ForSeconds seconds)
            _secondsLeft = seconds.Length;
        else if (wait is Routine other)
            other._waiter = this;
    }

    private void Finish()
    {
        IsDone = true;
        if (_waiter is { IsDone: false } waiter && waiter._wait == this)
            waiter.Resume();
    }

    private void Fail(Exception error)
    {
        IsDone = true;
        Log.Exception(error);
    }
}
