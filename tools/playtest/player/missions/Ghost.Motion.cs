/*
 * Moves a Ghost one frame along the ground or through the air, and switches it between the two.
 * While it runs, Run carries it forward and keeps its feet on the track until neither foot probe
 * finds footing; then Travel takes over and applies gravity until LandOrFall puts it back on a
 * track. Both probes overwrite the shared _ground, and sometimes _at.Y, so the order of the checks
 * matters.
 */
using static PlatformingConfigs;
using static PlatformingHelperFunctions;

namespace Tumblix.Playtest;

// Running, jumping and landing, from the game's own movement values.
internal partial struct Ghost
{
    private readonly float Lift => Hovers ? HoverHeight : 0;
    private readonly float TopSpeed => Dashes ? DashMaxRunSpeed : MaxRunSpeed;

    /// <summary>A press: a jump, or in a jump the second one.</summary>
    public void Jump(bool isHeld)
    {
        // Reads _motion before it is set below: only a ghost that is already jumping gets the
        // double jump's heights, and a falling one gets a first jump's.
        var (least, normal, top) = (_motion == Motion.Jumping, Bounces) switch
        {
            (false, false) => (MinimumJumpHeight, JumpHeight, TopJumpHeight),
            (true, false) => (MinimumDoubleJumpHeight, DoubleJumpHeight, TopDoubleJumpHeight),
            (false, true) => (BounceMinimumJumpHeight, BounceJumpHeight, BounceTopJumpHeight),
            (true, true) => (BounceMinimumDoubleJumpHeight, BounceDoubleJumpHeight, BounceTopDoubleJumpHeight),
        };
        var height = Maths.Lerp(normal, top, Maths.InverseLerp(NormalRunSpeed, MaxRunSpeed, _velocity.X));
        _motion = Motion.Jumping;
        _velocity.Y = GetVelocityForHeight(height);
        // A tap and a held press leave at the same speed; only the gravity on the way up differs,
        // worked out for the least height after a tap.
        _gravity = GetGravityForHeightAndVelocity(_velocity.Y, isHeld ? height : least);
    }

    private void Run()
    {
        _at.X += _velocity.X * Step;
        var track = _outlook.Runner.TrackPaths[_track];
        if (!StandsOn(Seen(track, X)) && !StandsOn(Seen(track, X + _outlook.FootReach)))
        {
            // A failed StandsOn leaves _ground alone, so this is still the ground that was just
            // left.
            _motion = _ground.m_IsSlideRamp ? Motion.Launched : Motion.Falling;
            // At an end angle of 45 degrees the tangent is 1, and the rise is the running speed
            // times the modifier.
            var steepness = SlideJumpModifier * MathF.Tan(float.DegreesToRadians(_ground.m_EndAngle));
            _velocity.Y = _ground.m_IsSlideRamp ? _velocity.X * steepness : 0;
        }
        else if (_ground.m_IsSlide)
            _velocity.X = MathF.Min(_velocity.X + SlideAcceleration * Step, MaxSlideSpeed);
        else if (_velocity.X > TopSpeed)
            _velocity.X += RunDeceleration * Step;
        else
            _velocity.X += (_velocity.X < NormalRunSpeed ? RunToNormalAcceleration : RunToMaxAcceleration) * Step;
    }

    private bool StandsOn(in TrackPath.TrackInfo ground)
    {
        var rise = ground.m_TrackHeight + Lift - _at.Y;
        // A floating ghost crosses gaps and steps of any height on the ground floor.
        var floats = Hovers && _track == PlatformingConstants.GROUND_FLOOR && !_ground.m_IsSlideRamp;
        if (!floats && (ground.m_IsGap || MathF.Abs(rise) >= GroundDropOffThreshold))
            return false;

        _ground = ground;
        _at.Y += rise;
        return true;
    }

    private void Travel(bool isHeld)
    {
        var gravity = _motion switch
        {
            Motion.Jumping => _gravity,
            Motion.Sprung => JumpLetGoGravity,
            Motion.Launched when _velocity.Y > 0 => JumpLetGoGravity,
            _ => FallingGravity,
        };
        var (from, wasRising) = (_at, _velocity.Y > 0);
        _at += GetPosition(_velocity, new(0, gravity), Step);
        _velocity.Y += gravity * Step;
        // A spring's velocity is aimed at its end position, so slowing it would miss.
        if (_velocity.X > TopSpeed && _motion != Motion.Sprung)
            _velocity.X += FlyDeceleration * Step;

        // Gravity restarts from zero at the top of a jump, then builds up frame by frame to its
        // limit.
        if (_velocity.Y <= 0)
            _gravity = wasRising ? 0 : GravityOnTheWayDown(isHeld);
        LandOrFall(from);
    }

    private readonly float GravityOnTheWayDown(bool isHeld)
    {
        var glide = Bounces ? BounceHangTimeAccelerationRate : HangTimeAccelerationRate;
        return isHeld
            ? MathF.Max(_gravity + glide * Step, JumpHoldGravity)
            : MathF.Max(_gravity + LetGoAccelerationRate * Step, JumpLetGoGravity);
    }

    private void LandOrFall(Vector2 from)
    {
        var tracks = _outlook.Runner.TrackPaths;
        // The field itself is the loop counter: ComesDownOn reads it, and it stays at -1 when
        // nothing is landed on.
        for (_track = tracks.Count - 1; _track >= 0; _track--)
        {
            if (ComesDownOn(tracks[_track], X, from) || ComesDownOn(tracks[_track], X + _outlook.FootReach, from))
            {
                (_motion, _at.Y, _velocity.Y) = (Motion.Running, _ground.m_TrackHeight + Lift, 0);
                return;
            }
        }

        // Beside a wall's face counts as a fall: the player does not count on scrambling up.
        var ahead = Seen(tracks[PlatformingConstants.GROUND_FLOOR], X + _outlook.FootReach);
        HasFallen = _at.Y < ahead.m_DeathHeight - (ahead.m_IsGap ? LethalDepth : GroundDropOffThreshold / 2);
    }

    private bool ComesDownOn(TrackPath track, float x, Vector2 from)
    {
        _ground = Seen(track, x);
        if (_ground.m_IsWall || (_ground.m_IsGap && !(Hovers && _track == PlatformingConstants.GROUND_FLOOR)))
            return false;

        // Follows the slope back to where the frame began: at height 10, with a forward of (1,
        // 0.5) and 4 units travelled, it was 8.
        var heightBefore = _ground.m_TrackHeight - (X - from.X) * _ground.m_Forward.Y / _ground.m_Forward.X;
        // Landing takes a downward move that starts on or above the surface, so a ghost can rise
        // through a track from below.
        return _at.Y < from.Y && from.Y >= heightBefore && _at.Y <= _ground.m_TrackHeight + Lift;
    }

    /// <summary>The track as the player knows it: beyond its sight the ground goes on as it is at the edge.</summary>
    private readonly TrackPath.TrackInfo Seen(TrackPath track, float x) =>
        track.GetTrackInfo(MathF.Min(x, _outlook.Sight));
}
