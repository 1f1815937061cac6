namespace Tumblix.Playtest;

/// <summary>
/// Chooses the next jump by imagining every gesture at every moment ahead. A jump is worth the currency that it
/// gains and the harm that it avoids, less the harm of making it a little early or late.
/// </summary>
internal sealed class JumpPlanner
{
    private const int FramesBetweenTries = 2;
    private const int LatestFrame = 100;

    /// <summary>How many tries to either side of a jump should work too.</summary>
    private const int Tolerance = 6;

    /// <summary>A landing is good when this many frames of running can follow.</summary>
    private const int RestFrames = 14;

    // In currency.
    private const float HeartCost = 1000;
    private const float CrampedCost = 60;
    private const float MudCost = 20;
    private const float BlindCost = 2;

    private readonly Outlook _outlook;

    /// <summary>
    /// The runner in each coming frame if no finger comes down: a list of the launch's own, filled afresh for each
    /// plan, for a player plans every few frames, and the garbage of so many ghosts would bring the collections that a
    /// bench counts against the game.
    /// </summary>
    private static readonly PerLaunch<List<Ghost>> s_untouched = new(() => new(Outlook.Horizon + 1));

    private readonly List<Ghost> _untouched = s_untouched.Own;
    private readonly float _troubleX = float.PositiveInfinity;
    private readonly float _troubleCost;

    private JumpPlanner(Outlook outlook)
    {
        _outlook = outlook;
        _untouched.Clear();
        var ghost = new Ghost(outlook);
        for (var footing = ghost.X; !ghost.IsOver; footing = ghost.IsRunning ? ghost.X : footing)
        {
            _untouched.Add(ghost);
            ghost.Advance();
            if (_troubleCost == 0 && Harm(ghost) > 0)
                (_troubleX, _troubleCost) = (ghost.HasFallen ? footing : ghost.X, Harm(ghost));
        }
    }

    /// <summary>None when running on is as good as any jump.</summary>
    public static Plan? NextJump(Outlook outlook)
    {
        var planner = new JumpPlanner(outlook);
        var plan = planner.Choose();
        // The ghosts hold the game that they imagine.
        planner._untouched.Clear();
        return plan;
    }

    private static float Harm(in Ghost ghost) =>
        ghost.IsHit || ghost.HasFallen ? HeartCost
        : ghost.IsMuddy ? MudCost
        : 0;

    // The best jump may lie far ahead, and leave room for a lesser one before it.
    private Plan? Choose()
    {
        if (_troubleX > _outlook.Edge && _untouched[^1].Loot == _outlook.Prizes.Sum(prize => prize.Worth))
            return null;

        var worthwhile = Gesture.All.SelectMany(Weigh).Where(plan => plan.Worth > 0).ToList();
        Plan? first = null;
        while (worthwhile.MaxBy(plan => plan.Worth) is { } best)
        {
            first = best;
            worthwhile.RemoveAll(plan => plan.LandingFrame + RestFrames > best.Frame);
        }
        return first;
    }

    private IEnumerable<Plan> Weigh(Gesture gesture)
    {
        // Moments that have passed are tried too, or a jump at the very edge of what works would seem safe.
        var tries = Enumerable
            .Range(-Tolerance, Tolerance + Math.Min(LatestFrame, _untouched.Count) / FramesBetweenTries)
            .Select(index => index * FramesBetweenTries)
            .Select(frame => Try(frame < 0 ? _untouched[0].Earlier(-frame) : _untouched[frame], gesture))
            .ToList();

        for (var i = Tolerance; i < tries.Count; i++)
        {
            var risk = 0f;
            for (var near = i - Tolerance; near <= i + Tolerance; near++)
                risk += tries[Math.Min(near, tries.Count - 1)].Harm / (2 * Tolerance + 1);
            if (tries[i] is { Plan: { } plan, Harm: var harm })
                yield return plan with
                {
                    Worth = plan.Worth - (harm + risk) / 2,
                };
        }
    }

    private (Plan? Plan, float Harm) Try(Ghost ghost, Gesture gesture)
    {
        var (start, edge) = (ghost.Frame, _outlook.Edge + ghost.X - _untouched[0].X);
        if (!ghost.CanJump)
            return (null, Harm(ghost));

        ghost.Jump(gesture.IsHeld);
        do
        {
            if (gesture.IsDouble && ghost.Frame == start + Gesture.FramesBetweenPresses && ghost.IsJumping)
                ghost.Jump(gesture.IsHeld);
            ghost.Advance(gesture.IsHeld);
        } while (!ghost.IsRunning && !ghost.IsOver);

        var landing = ghost;
        while (!ghost.IsOver && (ghost.Frame < landing.Frame + RestFrames || !ghost.IsRunning))
            ghost.Advance();

        // A fall that only begins after the landing can still be escaped.
        var harm = ghost is { HasFallen: true, IsHit: false } && landing.IsRunning ? CrampedCost : Harm(ghost);
        var worth = ghost.Loot - LootWithoutJumping(ghost.X) - gesture.Effort;
        if (landing.X > _troubleX)
            worth += _troubleCost;
        if (landing.X > edge)
            worth -= BlindCost;
        return (new(gesture, start, landing.Frame, worth), harm);
    }

    private int LootWithoutJumping(float x)
    {
        var loot = 0;
        for (var frame = 0; frame < _untouched.Count && _untouched[frame].X <= x; frame++)
            loot = _untouched[frame].Loot;
        return loot;
    }

    /// <summary>Its frames count from now.</summary>
    public sealed record Plan(Gesture Gesture, int Frame, int LandingFrame, float Worth);
}
