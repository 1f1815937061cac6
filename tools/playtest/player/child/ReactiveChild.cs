using Kelzo.Cameras;
using Kelzo.Pausing;
using static eCharacterStateID;

namespace Tumblix.Playtest;

/// <summary>
/// A small child at play. It knows no level: it sees trouble come onto the screen, and once the trouble is in
/// reach of a jump it reacts, late by its reaction time. Now and then it misses a tap, taps for nothing, holds
/// too short or too long, or makes the second tap of a double jump early or late. When a hint waits, it taps after
/// a reaction. Call <see cref="Act"/> before each frame.
/// </summary>
public sealed class ReactiveChild(CharacterControllerContext runner, ChildFigures figures, int seed, HintManager? hints)
{
    private const int Finger = 0;
    private const int GlanceFrames = 6;
    private const int LatestFrame = 100;
    private const int FramesBetweenTries = 2;
    private const int RestFrames = 14;
    private const int TapFrames = 5;
    private const int FlightGlance = 4;
    private const float FingerRange = 0.85f;

    private readonly Random _chance = new(seed);
    private readonly SortedList<int, bool> _touches = [];
    private int _frame;
    private int _nextLook;
    private int _framesOfPower;
    private bool _isDown;
    private bool _isSteering;
    private float _ignoredUntilX = float.NegativeInfinity;

    private int PowerFramesLeft =>
        runner.IsInSuperMode
            ? Maths.RoundToInt(runner.FlimpAbilityController.SuperPowerDuration / App.StepSeconds) - _framesOfPower
            : 0;

    private bool IsFreeToJump =>
        (runner.IsOnGround || runner.IsInState(FALLING_STATE)) && runner.CurrentCharacterState is { CanJump: true };

    private bool IsBusy => _isDown || _touches.Count > 0;

    public void Act()
    {
        _frame++;
        if (!runner.IsAlive() || PauseManager.Instance.IsPaused || runner.CurrentState is CharacterDeathState)
        {
            LetGo();
            return;
        }

        _framesOfPower = runner.IsInSuperMode ? _framesOfPower + 1 : 0;
        if (hints is { IsWaitingForInput: true })
        {
            // The hand shows where to touch: the child lifts a finger that is down, and taps after a reaction.
            if (_touches.Count == 0)
            {
                LetGo();
                Tap(Frames(figures.Reaction(_chance)), TapFrames);
            }
        }
        else if (runner.IsInState(FLY_STATE))
            Steer();
        else if (_isSteering)
        {
            // The flight is over: the finger comes off the screen, late by a reaction.
            _isSteering = false;
            _touches[_frame + Math.Max(Frames(figures.Reaction(_chance)), 1)] = false;
        }
        else if (GlobalTime.TimeScale >= 1 && !runner.IsDead && IsFreeToJump && !IsBusy)
            LookAhead();
        Touch();
    }

    /// <summary>Takes the finger off the screen and forgets what it meant to do.</summary>
    public void LetGo()
    {
        _touches.Clear();
        if (_isDown)
            InputFeed.Release(Finger, Runs.JumpSpot);
        _isDown = false;
    }

    private void LookAhead()
    {
        if (_chance.NextSingle() < figures.StrayTapsPerMinute / 3600)
        {
            Tap(0, Held(false));
            return;
        }
        if (_frame < _nextLook)
            return;
        _nextLook = _frame + GlanceFrames;

        var outlook = new Outlook(runner, PowerFramesLeft);
        if (TroubleAhead(outlook) is not { } troubleX || troubleX > outlook.Edge || troubleX < _ignoredUntilX)
            return;

        var best = Gesture
            .All.Select(gesture => (Gesture: gesture, Window: WindowFor(outlook, gesture, troubleX)))
            .Where(choice => choice.Window.Length > 0)
            .OrderByDescending(choice => choice.Window.Length)
            .FirstOrDefault();
        // Not yet in reach of any jump: the child waits for it to come closer.
        if (best.Gesture is null || best.Window.Start > GlanceFrames)
            return;

        if (_chance.NextSingle() < figures.MissedTap)
        {
            _ignoredUntilX = troubleX + 1;
            return;
        }

        var press = Math.Max(best.Window.Start, 0) + Frames(figures.Reaction(_chance) - figures.AnticipationMs);
        var hold = Held(best.Gesture.IsHeld);
        if (!best.Gesture.IsDouble)
        {
            Tap(press, hold);
            return;
        }
        var slip = Frames(figures.Reaction(_chance) - figures.ReactionMs);
        var second = Math.Max(press + Gesture.FramesBetweenPresses + slip, press + 2 * TapFrames);
        Tap(press, Math.Min(hold, second - press - 2));
        Tap(second, Held(best.Gesture.IsHeld));
    }

    /// <summary>Where the flimp would come to harm if nobody touched the screen, or none.</summary>
    private static float? TroubleAhead(Outlook outlook)
    {
        var ghost = new Ghost(outlook);
        for (var footing = ghost.X; !ghost.IsOver; footing = ghost.IsRunning ? ghost.X : footing)
        {
            ghost.Advance();
            if (ghost.IsHit || ghost.HasFallen)
                return ghost.HasFallen ? footing : ghost.X;
        }
        return null;
    }

    /// <summary>The first run of moments, in frames from now, at which the gesture would clear the trouble.</summary>
    private static (int Start, int Length) WindowFor(Outlook outlook, Gesture gesture, float troubleX)
    {
        var ghost = new Ghost(outlook);
        var (start, length) = (0, 0);
        for (var frame = 0; frame <= LatestFrame && !ghost.IsOver; frame++)
        {
            if (frame % FramesBetweenTries == 0)
            {
                if (Clears(ghost, gesture, troubleX))
                    (start, length) = length == 0 ? (frame, FramesBetweenTries) : (start, length + FramesBetweenTries);
                else if (length > 0)
                    break;
            }
            ghost.Advance();
        }
        return (start, length);
    }

    private static bool Clears(Ghost ghost, Gesture gesture, float troubleX)
    {
        if (!ghost.CanJump)
            return false;
        var start = ghost.Frame;
        ghost.Jump(gesture.IsHeld);
        do
        {
            if (gesture.IsDouble && ghost.Frame == start + Gesture.FramesBetweenPresses && ghost.IsJumping)
                ghost.Jump(gesture.IsHeld);
            ghost.Advance(gesture.IsHeld);
        } while (!ghost.IsRunning && !ghost.IsOver);

        var landing = ghost;
        while (!ghost.IsOver && ghost.Frame < landing.Frame + RestFrames)
            ghost.Advance();
        return !ghost.IsHit && !ghost.HasFallen && landing.X > troubleX;
    }

    private void Steer()
    {
        if (_frame < _nextLook)
            return;
        _nextLook = _frame + FlightGlance + Frames(figures.Reaction(_chance)) / 4;
        var height = FlightPlanner.BestHeight(new(runner, PowerFramesLeft));
        var onScreen = CameraManager.Instance.MainCamera.WorldToScreen(new(0, height, 0)).Y;
        var place = Runs.JumpSpot with { Y = Maths.Clamp(onScreen, 1, Screen.Height * FingerRange) };
        _isSteering = true;
        if (_isDown)
            InputFeed.Move(Finger, place);
        else
        {
            InputFeed.Press(Finger, place);
            _isDown = true;
        }
    }

    private int Held(bool meansToHold)
    {
        var isWrong = _chance.NextSingle() < figures.WrongHold;
        return meansToHold != isWrong
            ? Math.Max(TapFrames, Frames(figures.HoldMs + figures.SpreadMs * (_chance.NextSingle() * 2 - 1)))
            : TapFrames;
    }

    private void Tap(int inFrames, int holdFrames)
    {
        var down = _frame + Math.Max(inFrames, 1);
        while (_touches.ContainsKey(down) || _touches.ContainsKey(down + holdFrames))
            down++;
        _touches[down] = true;
        _touches[down + holdFrames] = false;
    }

    private void Touch()
    {
        if (_touches.Count == 0 || _touches.Keys[0] > _frame)
            return;
        var isPress = _touches.Values[0];
        _touches.RemoveAt(0);
        if (isPress == _isDown)
            return;
        if (isPress)
            InputFeed.Press(Finger, Runs.JumpSpot);
        else
            InputFeed.Release(Finger, Runs.JumpSpot);
        _isDown = isPress;
    }

    private static int Frames(float milliseconds) => Maths.RoundToInt(milliseconds / 1000 / App.StepSeconds);
}
