namespace Tumblix.Playtest;

/// <summary>Carries out gestures on the screen. With jitter, each press comes early or late by chance.</summary>
internal sealed class Finger(int jitterMilliseconds, int seed)
{
    private const int Id = 0;
    private const int TapFrames = 4;

    private readonly Random _chance = new(seed);
    private readonly Queue<int> _presses = [];
    private int _frame;
    private int _lastPress;
    private bool _isDown;
    private bool _holds;
    private Vector2 _place;

    /// <summary>How early a press can come, in frames.</summary>
    public int Jitter { get; } = Maths.RoundToInt(jitterMilliseconds / 1000f / App.StepSeconds);

    public bool HasPressesToMake => _presses.Count > 0;

    public void Make(Gesture gesture, int inFrames)
    {
        (_holds, _place) = (gesture.IsHeld, Runs.JumpSpot);
        _presses.Enqueue(Slipped(inFrames));
        if (gesture.IsDouble)
            _presses.Enqueue(Slipped(inFrames + Gesture.FramesBetweenPresses));
    }

    /// <summary>Comes down there, or slides there if it is down already.</summary>
    public void HoldAt(Vector2 place)
    {
        (_holds, _place) = (true, place);
        if (_isDown)
            InputFeed.Move(Id, place);
        else if (!HasPressesToMake)
            _presses.Enqueue(Slipped(0));
    }

    /// <summary>Lets go, and forgets the presses still to come.</summary>
    public void Withdraw()
    {
        _presses.Clear();
        Lift();
    }

    /// <summary>Does what is due in the coming frame.</summary>
    public void Act()
    {
        var framesToPress = _presses.TryPeek(out var due) ? due - _frame : int.MaxValue;
        if (_isDown && (framesToPress <= 1 || (!_holds && _frame >= _lastPress + TapFrames)))
            Lift();
        else if (framesToPress <= 0)
        {
            _presses.Dequeue();
            InputFeed.Press(Id, _place);
            (_isDown, _lastPress) = (true, _frame);
        }
        _frame++;
    }

    private int Slipped(int inFrames) => _frame + inFrames + _chance.Next(-Jitter, Jitter + 1);

    private void Lift()
    {
        if (_isDown)
            InputFeed.Release(Id, _place);
        _isDown = false;
    }
}
