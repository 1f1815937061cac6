using Kelzo.Cameras;
using Kelzo.Pausing;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;

namespace Tumblix.Playtest;

/// <summary>
/// A small child at play. It knows no level and sees only the screen: a moving hazard is where it is now, and goes on
/// as it moved in the last few glances. From the moment trouble comes into view it
/// watches it come, and once it can see a jump that clears it, it aims at the middle of the moments that would do,
/// scattering as a child of its age does, and never sooner than it can react to the trouble. Each hazard is noticed
/// once, however its guess of the hazard's path changes while it watches, and once the moment it aims at has come its
/// tap is on its way, however late it lands. Now and then it misses a tap, taps for nothing, holds too short or too
/// long, or makes the second tap of a double jump early or late.
/// When a hint waits, it taps after a reaction, and remembers where the game stood still before the trouble: once the
/// hint leaves off, it jumps there again, late as a child is who aims at a spot on the ground, and makes a second tap
/// as long after the first as the hint once waited for it. Call <see cref="Act"/> before each frame.
/// </summary>
public sealed class ReactiveChild(CharacterControllerContext runner, ChildFigures figures, int seed, HintManager? hints)
{
    private const int Finger = 0;
    private const int GlanceFrames = 3;
    private const int LatestFrame = 200;

    /// <summary>Harm that moves less than this between two glances, with no hazard to tell it by, is the same trouble.</summary>
    private const float SameTrouble = 60;

    /// <summary>A window of moments this long leaves a child room to be a little early or late.</summary>
    private const int RoomyFrames = 12;
    private const int FramesBetweenTries = 2;
    private const int RestFrames = 14;
    private const int TapFrames = 5;
    private const int FlightGlance = 4;
    private const float FingerRange = 0.85f;

    /// <summary>A second wait this soon after the first belongs to the same jump.</summary>
    private const int MostFramesApart = 120;

    private readonly Random _chance = new(seed);
    private readonly SortedList<int, bool> _touches = [];
    private readonly Sightings _eyes = new();
    private int _frame;
    private int _nextLook;
    private int _framesOfPower;
    private bool _isDown;
    private bool _isSteering;
    private Watch? _watch;
    private Lesson? _lesson;
    private bool _wasAsked;
    private float _gameFrames;

    private int PowerFramesLeft =>
        runner.IsInSuperMode
            ? Maths.RoundToInt(runner.FlimpAbilityController.SuperPowerDuration / App.StepSeconds) - _framesOfPower
            : 0;

    private bool IsFreeToJump =>
        (runner.IsOnGround || runner.IsInState(FALLING_STATE)) && runner.CurrentCharacterState is { CanJump: true };

    private bool IsBusy => _isDown || _touches.Count > 0;

    /// <summary>How many troubles the child has noticed, each once.</summary>
    internal int Noticed { get; private set; }

    public void Act()
    {
        _frame++;
        if (!runner.IsAlive() || PauseManager.Instance.IsPaused || runner.CurrentState is CharacterDeathState)
        {
            LetGo();
            return;
        }

        _framesOfPower = runner.IsInSuperMode ? _framesOfPower + 1 : 0;
        _gameFrames += GlobalTime.TimeScale;
        _eyes.Tick(_gameFrames);
        var isAsked = hints is { IsWaitingForInput: true };
        if (isAsked && !_wasAsked)
            Remember();
        _wasAsked = isAsked;
        if (isAsked)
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
        else if (GlobalTime.TimeScale < 1)
        {
            // A hint slows the world: what the child meant to do no longer fits, and it will look again.
            _watch = null;
        }
        else if (!runner.IsDead && !IsBusy)
            LookAhead();
        Touch();
    }

    /// <summary>Takes the finger off the screen and forgets what it meant to do.</summary>
    public void LetGo()
    {
        _touches.Clear();
        _watch = null;
        if (_isDown)
            InputFeed.Release(Finger, Runs.JumpSpot);
        _isDown = false;
    }

    private void LookAhead()
    {
        if (IsFreeToJump && _chance.NextSingle() < figures.StrayTapsPerMinute / 3600)
        {
            Tap(0, Held(false));
            return;
        }
        if (_frame < _nextLook)
            return;
        _nextLook = _frame + GlanceFrames;

        var outlook = new Outlook(runner, PowerFramesLeft, _eyes);
        if (TroubleAhead(outlook) is not { } trouble)
        {
            // A hazard that the child's guess shows clear of its way for a moment is still the one it watches, until
            // it is behind.
            if (_watch is { } kept && kept.X < runner.FlimpTransform.Position.X)
                _watch = null;
            return;
        }
        var troubleX = trouble.X;
        var watch = _watch is { } watched && watched.IsAbout(trouble) ? watched with { X = troubleX } : Notice(trouble);
        _watch = watch;
        if (watch.IsMissed || !IsFreeToJump)
            return;

        // The aim holds while its jump still clears the trouble and its moment has not gone by; a place that a hint
        // showed is kept to, even too late.
        if (
            watch is not { Gesture: { } gesture }
            || watch.Remembered is null && !StillWorks(outlook, gesture, watch.Aim)
        )
        {
            if (Choose(outlook) is not { } choice)
            {
                return;
            }
            (gesture, var window) = choice;
            watch = _watch.Value with { Gesture = gesture, Aim = _frame + window.Start + window.Length / 2 };
            _watch = watch;
        }

        // Once a hint has shown where to jump, the child waits for that place instead.
        if (watch.Remembered is null && _lesson is { } lesson && RememberedPlace(lesson, troubleX) is { } place)
        {
            watch = watch with
            {
                Remembered = place + watch.ScatterFrames + Frames(figures.HintLateMs - figures.LateMs),
            };
            _watch = watch;
        }
        var aim = watch.Remembered ?? watch.Aim + watch.ScatterFrames;
        var press = Math.Max(aim, watch.SeenFrame + watch.ReactionFrames) - _frame;
        // Once the moment it aims at has come, the tap is on its way: a child cannot see that it will be late.
        var decided = watch.Remembered is null ? Math.Min(press, watch.Aim - _frame) : press;
        if (decided > GlanceFrames)
            return;

        _watch = null;
        // A child who was shown a second tap makes one.
        if (watch.Remembered is not null && _lesson?.SecondTapFrames is not null && !gesture.IsDouble)
            gesture = Gesture.All.FirstOrDefault(taught => taught.IsDouble && taught.IsHeld == gesture.IsHeld)!;
        var hold = Held(gesture.IsHeld);
        if (!gesture.IsDouble)
        {
            Tap(press, hold);
            return;
        }
        var second = Math.Max(
            press + (_lesson?.SecondTapFrames ?? Gesture.FramesBetweenPresses) + Frames(figures.Scatter(_chance)),
            press + 2 * TapFrames
        );
        Tap(press, Math.Min(hold, second - press - 2));
        Tap(second, Held(gesture.IsHeld));

        bool StillWorks(Outlook outlook, Gesture gesture, int aim)
        {
            var (start, length) = WindowFor(outlook, gesture, troubleX);
            return length > 0 && aim < _frame + start + length && (aim >= _frame + start || start == 0);
        }

        // The simplest jump that leaves room to be a little early or late, or else the one that leaves most.
        (Gesture Gesture, (int Start, int Length) Window)? Choose(Outlook outlook)
        {
            var choices = Gesture.All.Select(gesture => (gesture, WindowFor(outlook, gesture, troubleX))).ToArray();
            var roomy = Array.FindIndex(choices, choice => choice.Item2.Length >= RoomyFrames);
            var (best, window) = roomy >= 0 ? choices[roomy] : choices.MaxBy(choice => choice.Item2.Length);
            return window.Length > 0 ? (best, window) : null;
        }
    }

    /// <summary>
    /// The game has begun to wait for a tap. The first wait before a trouble shows where to jump; a second one soon
    /// after, with the flimp in the air, shows when to tap again.
    /// </summary>
    private void Remember()
    {
        if (
            _lesson is { SecondTapFrames: null } lesson
            && !runner.IsOnGround
            && _gameFrames - lesson.AskedAt < MostFramesApart
        )
        {
            _lesson = lesson with { SecondTapFrames = Maths.RoundToInt(_gameFrames - lesson.AskedAt) };
            return;
        }
        if (TroubleAhead(new Outlook(runner, PowerFramesLeft, _eyes)) is { } trouble)
            _lesson = new(trouble.X - runner.FlimpTransform.Position.X, _gameFrames, SecondTapFrames: null);
    }

    /// <summary>The frame at which the flimp reaches the place, short of the trouble, where the game once stood still.</summary>
    private int? RememberedPlace(Lesson lesson, float troubleX)
    {
        var speed = runner.Velocity.X;
        if (speed <= 0)
            return null;
        var distance = troubleX - lesson.StoodShort - runner.FlimpTransform.Position.X;
        return _frame + Maths.RoundToInt(distance / speed / App.StepSeconds);
    }

    /// <summary>Trouble has come into view: how the child will meet it.</summary>
    private Watch Notice(Trouble trouble)
    {
        Noticed++;
        return new(
            trouble.X,
            trouble.Hazard,
            SeenFrame: _frame,
            ReactionFrames: Frames(figures.Reaction(_chance)),
            ScatterFrames: Frames(figures.Scatter(_chance)),
            IsMissed: _chance.NextSingle() < figures.MissedTap,
            Gesture: null,
            Aim: 0,
            Remembered: null
        );
    }

    /// <summary>Where the flimp would come to harm if nobody touched the screen, or none.</summary>
    private static Trouble? TroubleAhead(Outlook outlook)
    {
        var ghost = new Ghost(outlook);
        for (var footing = ghost.X; !ghost.IsOver; footing = ghost.IsRunning ? ghost.X : footing)
        {
            ghost.Advance();
            if (ghost.HasFallen)
                return new(footing, Hazard: null);
            if (ghost.IsHit)
                return new(ghost.X, ghost.HitBy);
        }
        return null;
    }

    /// <summary>
    /// The first run of moments, in frames from now, at which the gesture would clear the trouble, pressed while
    /// running (or now, if already in the air); none while that run goes on beyond what can be imagined.
    /// </summary>
    private static (int Start, int Length) WindowFor(Outlook outlook, Gesture gesture, float troubleX)
    {
        var ghost = new Ghost(outlook);
        var isAloft = !ghost.IsRunning;
        var (start, length) = (0, 0);
        for (var frame = 0; frame <= LatestFrame && !ghost.IsOver; frame++)
        {
            if (frame % FramesBetweenTries == 0)
            {
                // Nobody means to jump from the air once it has run off the edge.
                if ((ghost.IsRunning || isAloft) && Clears(ghost, gesture, troubleX))
                    (start, length) = length == 0 ? (frame, FramesBetweenTries) : (start, length + FramesBetweenTries);
                else if (length > 0)
                    break;
            }
            ghost.Advance();
        }
        return start + length > LatestFrame ? (0, 0) : (start, length);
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
        var height = FlightPlanner.BestHeight(new(runner, PowerFramesLeft, _eyes));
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

    /// <summary>What a hint has shown the child.</summary>
    /// <param name="StoodShort">How far short of the trouble the game stood still.</param>
    /// <param name="AskedAt">When that was, in frames of game time.</param>
    /// <param name="SecondTapFrames">How long after the first tap the game waited again, in frames of game time.</param>
    private readonly record struct Lesson(float StoodShort, float AskedAt, int? SecondTapFrames);

    /// <param name="X">Where the flimp would come to harm.</param>
    /// <param name="Hazard">What it would run into, or none for a fall.</param>
    private readonly record struct Trouble(float X, LethalObstacleVisual? Hazard);

    /// <param name="X">Where the trouble lies, as last seen.</param>
    /// <param name="Hazard">What the flimp would run into, or none for a fall.</param>
    /// <param name="SeenFrame">When it came into view.</param>
    /// <param name="ReactionFrames">How soon after that the child can act on it.</param>
    /// <param name="ScatterFrames">How far from its aim the child's tap will land.</param>
    /// <param name="IsMissed">The child will let it come and do nothing about it.</param>
    /// <param name="Gesture">The jump that the child means to make, once it sees one that clears the trouble.</param>
    /// <param name="Aim">The frame at which it means to press.</param>
    /// <param name="Remembered">The frame at which it will press instead, where a hint once stopped the game.</param>
    private readonly record struct Watch(
        float X,
        LethalObstacleVisual? Hazard,
        int SeenFrame,
        int ReactionFrames,
        int ScatterFrames,
        bool IsMissed,
        Gesture? Gesture,
        int Aim,
        int? Remembered
    )
    {
        /// <summary>
        /// Whether the trouble seen now is this one: the same hazard, wherever the child now guesses that it will meet
        /// it, or else harm in about the same place.
        /// </summary>
        public bool IsAbout(Trouble trouble) =>
            Hazard is not null && trouble.Hazard is not null
                ? Hazard == trouble.Hazard
                : MathF.Abs(X - trouble.X) <= SameTrouble;
    }
}
