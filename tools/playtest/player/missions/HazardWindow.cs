using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>
/// How long a child has for one hazard: from the moment that it can notice it, to the last moment at which a tap still
/// clears it. It notices a hazard on the screen once it is within <see cref="NoticeSeconds"/> of run ahead, or sooner
/// if the hazard is plainly coming: from the moment at which a straight line through how it moves now (none, for one
/// that stands still) tells where it will be until the runner meets it. Measured as the game will move the hazard and
/// the runner, with the hazard alone on the track.
/// </summary>
internal static class HazardWindow
{
    public const float NoticeSeconds = 0.6f;

    /// <summary>A guess so close still shows a child where the hazard will be.</summary>
    private const float GuessRoom = 12;

    /// <summary>How far clear of the hazard the runner must be to have passed it, as a player allows.</summary>
    private const float Clearance = 8;

    /// <summary>
    /// The window in milliseconds, for a hazard that has just come on the screen; none when the runner, running on
    /// without a touch, passes it unharmed or does not come to it within what can be imagined.
    /// </summary>
    public static float? Measure(CharacterControllerContext runner, LethalObstacleVisual hazard)
    {
        var outlook = new Outlook(runner, powerFrames: 0);
        outlook.KeepOnly(hazard);
        var obstacle = outlook.Obstacles[0];

        List<Ghost> untouched = [];
        var ghost = new Ghost(outlook);
        for (; !ghost.IsOver && !ghost.IsHit && !IsPast(ghost); ghost.Advance())
            untouched.Add(ghost);
        if (!ghost.IsHit && !ghost.HasFallen)
            return null;

        var isAloft = !untouched[0].IsRunning;
        var lastTap = -1;
        for (var frame = 0; frame < untouched.Count; frame++)
        {
            var now = untouched[frame];
            if ((now.IsRunning || isAloft) && now.CanJump && Gesture.All.Any(gesture => Passes(now, gesture)))
                lastTap = frame;
        }
        return (lastTap - Noticed()) * App.StepSeconds * 1000;

        bool IsPast(in Ghost ghost) =>
            ghost.X - outlook.HalfWidth > obstacle.At(ghost.Frame).X + obstacle.Radius + Clearance;

        bool Passes(Ghost ghost, Gesture gesture)
        {
            var start = ghost.Frame;
            ghost.Jump(gesture.IsHeld);
            while (!ghost.IsOver && !IsPast(ghost))
            {
                if (gesture.IsDouble && ghost.Frame == start + Gesture.FramesBetweenPresses && ghost.IsJumping)
                    ghost.Jump(gesture.IsHeld);
                ghost.Advance(gesture.IsHeld && !ghost.IsRunning);
                if (ghost.IsHit || ghost.HasFallen)
                    return false;
            }
            return IsPast(ghost);
        }

        int Noticed()
        {
            for (var frame = 0; frame < untouched.Count; frame++)
            {
                var next = untouched[Math.Min(frame + 1, untouched.Count - 1)];
                var speed = MathF.Max(next.X - untouched[frame].X, 0) / App.StepSeconds;
                var ahead = obstacle.At(frame).X - obstacle.Radius - untouched[frame].X - outlook.HalfWidth;
                if (ahead <= NoticeSeconds * speed || IsPlainlyComing(frame))
                    return frame;
            }
            return untouched.Count;
        }

        // What a child has seen of it reaches no further back than the moment that it came on the screen.
        bool IsPlainlyComing(int frame)
        {
            var seen = Math.Max(frame - Sightings.MemoryFrames, 0);
            var velocity = frame > seen ? (obstacle.At(frame) - obstacle.At(seen)) / (frame - seen) : Vector2.Zero;
            for (var later = frame; later <= untouched.Count; later++)
            {
                var guess = obstacle.At(frame) + velocity * (later - frame);
                if (Vector2.Distance(guess, obstacle.At(later)) > GuessRoom)
                    return false;
            }
            return true;
        }
    }
}
