using Kelzo.ZKWGTModules;
using static PlatformingConfigs;
using static PlatformingHelperFunctions;

namespace Tumblix.Playtest;

/// <summary>
/// The runner as the player imagines it: a value to copy and step ahead. It need only be about right,
/// because the player aims for the middle of what works and the game has the last word.
/// </summary>
internal partial struct Ghost
{
    private const float Step = App.StepSeconds;
    private const float LethalDepth = 100;

    /// <summary>Obstacles are imagined this much larger, and currency is imagined no larger than this.</summary>
    private const float Caution = 8;
    private const float PrizeRadius = 22;

    private readonly Outlook _outlook;
    private Vector2 _at;
    private Vector2 _velocity;
    private Motion _motion;
    private int _track;
    private TrackPath.TrackInfo _ground;
    private float _gravity;
    private int _firstPrize;

    /// <summary>One bit for each prize from <see cref="_firstPrize"/> on.</summary>
    private ulong _taken;

    public Ghost(Outlook outlook)
    {
        var runner = outlook.Runner;
        (_outlook, _at, _velocity) = (outlook, runner.FlimpTransform.Position.XY, runner.Velocity);
        (_track, _ground) = (runner.CurrentTrackNumber, runner.CurrentTrackInfo);
        _motion =
            runner.IsInState(eCharacterStateID.FLY_STATE) ? Motion.Flying
            : runner.IsOnGround && _track >= 0 ? Motion.Running
            : Motion.Falling;
    }

    private enum Motion
    {
        Running,
        Falling,
        Jumping,
        Sprung,
        Launched,
        Flying,
    }

    public int Frame { get; private set; }
    public int Loot { get; private set; }
    public bool IsMuddy { get; private set; }
    public bool IsHit { get; private set; }

    /// <summary>The hazard that it ran into first, if any.</summary>
    public LethalObstacleVisual? HitBy { get; private set; }
    public bool HasFallen { get; private set; }

    public readonly float X => _at.X;
    public readonly bool IsRunning => _motion == Motion.Running;
    public readonly bool IsJumping => _motion == Motion.Jumping;
    public readonly bool IsOver => HasFallen || Frame >= Outlook.Horizon;
    public readonly bool CanJump => _motion == Motion.Falling || (IsRunning && !_ground.m_IsSlideRamp);

    private readonly bool HasPower => Frame < _outlook.PowerFrames;
    private readonly bool Dashes => HasPower && _outlook.Dashes;
    private readonly bool Hovers => HasPower && _outlook.Hovers;
    private readonly bool Bounces => HasPower && _outlook.Bounces;

    /// <summary>About where it was so many frames ago.</summary>
    public readonly Ghost Earlier(int frames) =>
        this with
        {
            Frame = Frame - frames,
            _at = _at with { X = X - _velocity.X * Step * frames },
        };

    /// <summary>One frame, with the finger on the screen or off it.</summary>
    public void Advance(bool isHeld = false)
    {
        if (IsRunning)
            Run();
        else
            Travel(isHeld);
        Meet();
    }

    /// <summary>One frame of the flying power, with the finger at that height.</summary>
    public void Fly(float height)
    {
        _at.X += _velocity.X * Step;
        var lowest = Seen(_outlook.Runner.TrackPaths[0], X).m_TrackHeight + HoverHeight;
        var distance = MathF.Max(height, lowest) - _at.Y;
        _velocity.Y =
            MathF.Abs(distance) < FlyMinDistance
                ? Maths.Lerp(_velocity.Y, distance * FlyDistanceLerpRate, FlyVelocityLerpRate * Step)
                : Maths.Clamp(
                    _velocity.Y + Maths.Sign(distance) * FlyAcceleration * Step,
                    -FlyMaxVelocityY,
                    FlyMaxVelocityY
                );
        _at.Y = MathF.Max(_at.Y + _velocity.Y * Step, lowest);
        Meet();
    }

    private void Meet()
    {
        Frame++;
        Collect();

        if (!Dashes && !Bounces)
        {
            foreach (var obstacle in _outlook.Obstacles)
            {
                if (!IsHit && Touches(obstacle.At(Frame), obstacle.Radius + Caution))
                    (IsHit, HitBy) = (true, obstacle.Hazard);
            }
        }
        if (IsRunning && !Hovers)
        {
            foreach (var mud in _outlook.Mud)
                IsMuddy |= Touches(mud);
        }
        foreach (var (trigger, spring) in _outlook.Springs)
        {
            if (_motion is not (Motion.Sprung or Motion.Flying) && Touches(trigger))
            {
                _motion = Motion.Sprung;
                _velocity = GetVelocityForJump(_at.WithZ(), spring.MaxHeight, spring.EndPosition.WithZ()).XY;
            }
        }
    }

    private void Collect()
    {
        var prizes = _outlook.Prizes;
        var reach = _outlook.HalfWidth + PrizeRadius;
        for (; _firstPrize < prizes.Count && prizes[_firstPrize].At.X < X - reach; _firstPrize++)
            _taken >>= 1;

        for (var i = _firstPrize; i < prizes.Count && prizes[i].At.X < X + reach; i++)
        {
            var bit = 1UL << (i - _firstPrize);
            if ((_taken & bit) == 0 && Touches(prizes[i].At, PrizeRadius))
                (_taken, Loot) = (_taken | bit, Loot + prizes[i].Worth);
        }
    }

    // The body is taken for an upright capsule.
    private readonly bool Touches(Vector2 centre, float radius)
    {
        var half = _outlook.HalfWidth;
        var spine = new Vector2(X, MathF.Min(MathF.Max(centre.Y, _at.Y + half), _at.Y + _outlook.Height - half));
        return Vector2.DistanceSquared(spine, centre) < (half + radius) * (half + radius);
    }

    private readonly bool Touches(Bounds box) =>
        X + _outlook.HalfWidth > box.Min.X
        && X - _outlook.HalfWidth < box.Max.X
        && _at.Y < box.Max.Y
        && _at.Y + _outlook.Height > box.Min.Y;
}
