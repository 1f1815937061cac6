using Kelzo.Cameras;
using Kelzo.Pausing;
using static eCharacterStateID;

namespace Tumblix.Playtest;

/// <summary>
/// Plays a run by touch alone. It settles on a jump shortly before it is due, and does not think again until
/// it has landed: a press that slips is never corrected.
/// </summary>
public sealed class MissionPlayer(CharacterControllerContext runner, int jitterMilliseconds = 0, int seed = 0)
{
    private const int LongestGlance = 12;
    private const int FlightGlance = 4;

    /// <summary>The share of the screen's height in which a flying finger stays, clear of the buttons.</summary>
    private const float FingerRange = 0.85f;

    private readonly Finger _finger = new(jitterMilliseconds, seed);
    private int _framesToNextLook;
    private int _framesOfPower;

    private int PowerFramesLeft =>
        runner.IsInSuperMode
            ? Maths.RoundToInt(runner.FlimpAbilityController.SuperPowerDuration / App.StepSeconds) - _framesOfPower
            : 0;

    private bool IsFreeToJump =>
        (runner.IsOnGround || runner.IsInState(FALLING_STATE)) && runner.CurrentCharacterState is { CanJump: true };

    /// <summary>Call before each frame.</summary>
    public void Act()
    {
        if (!runner.IsAlive() || runner.IsDead || PauseManager.Instance.IsPaused || GlobalTime.TimeScale == 0)
        {
            LetGo();
            return;
        }

        _framesOfPower = runner.IsInSuperMode ? _framesOfPower + 1 : 0;
        _framesToNextLook--;
        if (runner.IsInState(FLY_STATE))
            Steer();
        else if (IsFreeToJump && !_finger.HasPressesToMake)
            LookAhead();
        else if (runner.CurrentState is CharacterDeathState)
            LetGo();
        _finger.Act();
    }

    /// <summary>Takes the finger off the screen, as before tapping a button.</summary>
    public void LetGo() => _finger.Withdraw();

    private void LookAhead()
    {
        LetGo();
        if (_framesToNextLook > 0)
            return;

        var plan = JumpPlanner.NextJump(new(runner, PowerFramesLeft));
        var framesToSpare = plan?.Frame - _finger.Jitter ?? LongestGlance;
        if (plan is not null && framesToSpare <= FlightGlance)
            _finger.Make(plan.Gesture, plan.Frame);
        else
            _framesToNextLook = Math.Min(framesToSpare - FlightGlance / 2, LongestGlance);
    }

    private void Steer()
    {
        if (_framesToNextLook > 0)
            return;

        _framesToNextLook = FlightGlance;
        var height = FlightPlanner.BestHeight(new(runner, PowerFramesLeft));
        var onScreen = CameraManager.Instance.MainCamera.WorldToScreen(new(0, height, 0)).Y;
        _finger.HoldAt(Runs.JumpSpot with { Y = Maths.Clamp(onScreen, 1, Screen.Height * FingerRange) });
    }
}
