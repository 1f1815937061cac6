using System.Diagnostics;
using System.Globalization;

namespace Tumblix.Playtest;

/// <summary>
/// A child at the real window, which it knows only by its pixels as they are now: it notices a hazard when its eyes
/// come on the screen, a gap when the pit shows and a wall when its face does, and follows each for a few tenths of a
/// second to see how it moves; when the world stands still, as for a hint, it taps. It can do nothing about a thing
/// until a slow reaction after it first saw it, and then aims its tap at the moment that a straight line through that
/// motion gives, a little late, as a child does. It plays one mission, from the flimp's card or a run that has begun,
/// restarting after each lost run, until it wins or gives up.
/// </summary>
internal sealed class LateChild(XWindow window, TextWriter log, string? shots, int seed)
{
    /// <summary>No tap comes sooner than this after its hazard came on the screen.</summary>
    private const double SlowestFirst = 0.5;
    private const double ReactionMean = 0.6;
    private const double ReactionSpread = 0.08;
    private const double LateMean = 0.12;
    private const double LateSpread = 0.06;

    /// <summary>How long before the flimp reaches a hazard's middle a tap lifts it highest over it.</summary>
    private const double HazardLead = 0.36;

    /// <summary>How long before the flimp reaches the edge of a pit, or the face of a wall, it takes off.</summary>
    private const double EdgeLead = 0.1;
    private const double WallLead = 0.3;

    /// <summary>A wall higher than this share of the screen takes a second tap in the air.</summary>
    private const float HighWall = 0.17f;
    private const double TapSeconds = 0.1;
    private const double HoldSeconds = 0.42;
    private const double AirSeconds = 0.85;

    /// <summary>A pit wider than this share of the screen takes a second tap in the air, so long after the first.</summary>
    private const float WidePit = 0.24f;
    private const double SecondTapAfter = 0.45;

    /// <summary>A hazard whose eyes are this far above the ground, in shares of the screen, is one to run under.</summary>
    private const float HighAbove = 0.22f;

    /// <summary>A thing seen again within this share of the screen of where it was expected is the same thing.</summary>
    private const float SameThing = 0.06f;
    private const double Forgotten = 1.5;

    /// <summary>Shares of the screen a second: faster than anything comes at the flimp.</summary>
    private const float FastestDrift = 1.2f;
    private const double RunGone = 1;
    private const double PopupPause = 1.2;
    private const int MostShots = 40;
    private const double StillSeconds = 0.25;

    /// <summary>So long after it tapped for a wait, a child whose world still stands still taps again.</summary>
    private const double RetapSeconds = 2.5;
    private const float NearShare = 0.12f;
    private const float GroundRoom = 0.02f;
    private const double SureGround = 0.15;
    private const double Committed = 0.3;

    /// <summary>Hearts must show the same so long to count: a heart that breaks, or one on its way, crosses their row.</summary>
    private const double SureSeconds = 0.4;

    private readonly Random _chance = new(seed);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<Sighting> _sightings = [];
    private readonly Dictionary<int, double> _reactions = [];
    private int _nextId;
    private double? _releaseAt;
    private double _airborneUntil;
    private int _hearts;
    private int _shots;
    private int _groundRow;
    private int _groundSeen;
    private double _groundSince;
    private int[]? _ground;
    private double _movedAt;
    private double _stillWithoutHandAt;
    private double? _secondPressAt;
    private int _heartsSeen;
    private double _heartsSince;
    private int _glances;
    private double _tryBegan;

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>Plays until the mission is won, or the child has lost <paramref name="mostTries"/> runs; the tries it took.</summary>
    public (int Tries, bool IsWon) Play(
        int mostTries,
        Func<Picture, (int X, int Y)?> restartButton,
        Func<Picture, bool> isMap
    )
    {
        if (IsTutorial)
            return PlayTutorial(isMap);

        var tries = 1;
        var lastRun = Now;
        var hasRun = false;
        Say($"try {tries} begins");
        while (true)
        {
            var picture = window.Grab();
            var time = Now;
            var eyes = new Eyes(picture);
            var seen = eyes.Hearts();
            if (seen != _heartsSeen)
                (_heartsSeen, _heartsSince) = (seen, time);
            var hearts = time - _heartsSince >= SureSeconds || seen == 0 ? seen : _hearts;
            _glances++;
            if (hearts > 0)
            {
                (lastRun, hasRun) = (time, true);
                if (_hearts > 0 && hearts < _hearts)
                {
                    Say($"a heart lost, {hearts} left");
                    Shoot(picture, "hit");
                }
                else if (_hearts > 0 && hearts > _hearts)
                    Say($"a heart gained, {hearts} now");
                _hearts = hearts;
                Look(eyes, time);
                Hands(time);
                continue;
            }

            LetGo();
            if (restartButton(picture) is { } restart)
            {
                if (_hearts > 0)
                {
                    Say($"try {tries} lost, {_glances / (time - _tryBegan):0} glances a second");
                    Shoot(picture, "lost");
                    if (tries == mostTries)
                        return (tries, false);
                    tries++;
                    _hearts = 0;
                }
                System.Threading.Thread.Sleep(TimeSpan.FromSeconds(PopupPause));
                window.Press(restart.X, restart.Y);
                System.Threading.Thread.Sleep(100);
                window.Release();
                lastRun = Now;
                _sightings.Clear();
                Say($"presses for try {tries}");
                (_tryBegan, _glances) = (Now, 0);
                continue;
            }
            if (hasRun && isMap(picture) && time - lastRun > RunGone)
            {
                Say($"try {tries} won, {_glances / (time - _tryBegan):0} glances a second");
                Shoot(picture, "after");
                return (tries, true);
            }
        }
    }

    /// <summary>The tutorial shows no hearts, for its flimp cannot lose: the child plays until the map comes.</summary>
    public bool IsTutorial { get; init; }

    private (int Tries, bool IsWon) PlayTutorial(Func<Picture, bool> isMap)
    {
        Say("the tutorial begins");
        var wasWaiting = false;
        while (true)
        {
            var picture = window.Grab();
            var time = Now;
            if (isMap(picture))
            {
                Say("the map: the tutorial is over");
                Shoot(picture, "after");
                return (1, true);
            }
            Look(new Eyes(picture), time);
            Hands(time);
            // A picture of each wait, as the child sees it when it begins to wait.
            var isWaiting = _sightings.Exists(sighting => sighting.Kind == "hint");
            if (isWaiting && !wasWaiting)
                Shoot(picture, "waits");
            wasWaiting = isWaiting;
        }
    }

    private void Look(Eyes eyes, double time)
    {
        // The world has stood still for a moment, and a hand shows: a hint waits for a tap. A still world with no hand
        // is the flimp's fall or its last heart, where there is nothing to tap for.
        var ground = eyes.Ground();
        if (_ground is null || !Eyes.IsStill(_ground, ground))
            (_ground, _movedAt) = (ground, time);
        if (time - _movedAt > StillSeconds)
        {
            // A tap that the game did not take, as one made while it slowed down, leaves it standing: the child taps
            // again.
            var isStillWaiting =
                _sightings.RemoveAll(sighting =>
                    sighting.Kind == "hint" && sighting.IsMet && time - sighting.Seen > RetapSeconds
                ) > 0;
            if (isStillWaiting)
                Say("the world still stands still");
            if (!_sightings.Exists(sighting => sighting.Kind == "hint") && eyes.HintHand())
                Notice(
                    "hint",
                    isStillWaiting ? time : Math.Max(_movedAt + StillSeconds, _stillWithoutHandAt),
                    0.5f,
                    0.5f
                );
            else if (!_sightings.Exists(sighting => sighting.Kind == "hint"))
                _stillWithoutHandAt = time;
            _sightings.RemoveAll(sighting => sighting.Kind != "hint");
            return;
        }
        _sightings.RemoveAll(sighting => sighting.Kind == "hint" && sighting.IsMet);

        var width = (float)eyes.Width;
        // The ground under the flimp moves only once a new height has held a moment: a sparkle or a hazard passing over
        // its edge, or the seams of a city's blocks below it, can hide it from one glance.
        if (eyes.GroundUnder(Eyes.RunnerX - 0.07f) is { } row && time >= _airborneUntil)
        {
            if (Math.Abs(row - _groundSeen) > GroundRoom * eyes.Height)
                (_groundSeen, _groundSince) = (row, time);
            if (_groundRow == 0 || time - _groundSince >= SureGround)
                _groundRow = row;
        }
        foreach (var (x, y) in eyes.Hazards())
            Follow("hazard", time, x / width, y / eyes.Height);
        if (_groundRow > 0 && eyes.EdgeAhead(_groundRow) is { } pit)
        {
            Follow("gap", time, pit.Start / width, _groundRow / (float)eyes.Height);
            // A pit that runs off the screen may be wider than it looks: only what shows counts.
            var gap = _sightings.Find(sighting => sighting.Kind == "gap" && sighting.LastSeen == time)!;
            gap.Width = Math.Max(gap.Width, pit.Width / width);
        }
        if (_groundRow > 0 && eyes.WallAhead(_groundRow) is { } wall)
        {
            Follow("wall", time, wall.Start / width, _groundRow / (float)eyes.Height);
            var face = _sightings.Find(sighting => sighting.Kind == "wall" && sighting.LastSeen == time)!;
            face.Width = Math.Max(face.Width, wall.Height);
        }
        _sightings.RemoveAll(sighting => time - sighting.LastSeen > Forgotten);
    }

    private void Follow(string kind, double time, float x, float y)
    {
        var known = _sightings.Find(sighting =>
        {
            var (expectedX, expectedY) = sighting.Expected(time);
            // Seen once only, it may have moved either way, and everything drifts to the left as the flimp runs on.
            var room = sighting.Velocity is null
                ? SameThing + (float)(time - sighting.LastSeen) * FastestDrift
                : SameThing;
            return sighting.Kind == kind
                && sighting.LastSeen < time
                && x - expectedX < SameThing
                && expectedX - x < room
                // Gaps and walls lie at the height of the ground, however it was read.
                && (kind is "gap" or "wall" || MathF.Abs(expectedY - y) < 2 * SameThing);
        });
        if (known is null)
            Notice(kind, time, x, y);
        else
            known.SeenAgain(time, x, y);
    }

    private void Notice(string kind, double time, float x, float y)
    {
        var sighting = new Sighting(++_nextId, kind, time, x, y);
        _sightings.Add(sighting);
        _reactions[sighting.Id] = Math.Max(SlowestFirst, Normal(ReactionMean, ReactionSpread));
        Say($"sees {kind} {sighting.Id} at {x:0.00}, {y:0.00}, the ground at {_groundRow / (float)window.Height:0.00}");
    }

    /// <summary>Presses and lets go as planned, and plans a press for whatever it has watched long enough.</summary>
    private void Hands(double time)
    {
        if (_releaseAt is { } release && time >= release)
            LetGo();
        if (_releaseAt is null && _secondPressAt is { } second && time >= second)
        {
            _secondPressAt = null;
            Press(time, HoldSeconds);
            Say("taps again in the air");
        }
        if (_releaseAt is not null)
            return;

        foreach (var sighting in _sightings)
        {
            if (time < _airborneUntil && sighting.Kind != "hint")
                continue;
            var plan = sighting.IsMet ? null : Plan(sighting, time);
            if (!sighting.IsMet && sighting.X < Eyes.RunnerX + NearShare && !sighting.IsNear)
            {
                // What the child made of it, once it has come close, tells why a tap came or did not.
                sighting.IsNear = true;
                Say(
                    $"{sighting.Kind} {sighting.Id} is near, at {sighting.X:0.00}, moving {sighting.Velocity?.ToString() ?? "unseen"}, a press {(plan is { } due ? $"due in {due - time:0.00} s" : "not meant")}"
                );
            }
            if (sighting.IsMet || plan is not { } press || press > time)
                continue;
            var hold = sighting.Kind is "gap" or "wall" ? HoldSeconds : TapSeconds;
            Press(time, hold);
            _secondPressAt =
                sighting.Kind == "gap" && sighting.Width > WidePit
                || sighting.Kind == "wall" && sighting.Width > HighWall
                    ? time + SecondTapAfter
                    : null;
            Say(
                $"taps for {sighting.Kind} {sighting.Id}, {time - sighting.Seen:0.00} s after seeing it, at {sighting.X:0.00}, {sighting.Y:0.00}"
            );
            sighting.IsMet = true;
            foreach (var other in _sightings)
                other.IsMet |= other.Kind != "hint" && Arrival(other) is { } arrival && arrival < AirSeconds - 0.2;
            return;
        }
    }

    /// <summary>When the child will press for it: none while it cannot yet tell, or for what passes overhead.</summary>
    private double? Plan(Sighting sighting, double time)
    {
        var earliest = sighting.Seen + _reactions[sighting.Id];
        if (sighting.Kind == "hint")
            return earliest;
        if (sighting.PressAt is { } committed)
            return committed;
        if (Arrival(sighting) is not { } arrival)
            return null;
        if (sighting.Kind == "hazard" && sighting.Y < _groundRow / (float)window.Height - HighAbove)
        {
            var isFalling = sighting.Velocity is { Y: > 0.05f };
            if (!isFalling)
                return null;
        }
        var lead = sighting.Kind switch
        {
            "gap" => EdgeLead,
            "wall" => WallLead,
            _ => HazardLead,
        };
        // The aim follows what the child sees, glance after glance; how late its hand comes stays its own.
        sighting.Lateness ??= Normal(LateMean, LateSpread);
        var press = Math.Max(time + arrival - lead + sighting.Lateness.Value, earliest);
        // So close to the moment, the child's hand is on its way: it no longer changes its mind, and a thing that
        // slips under the flimp, out of sight, is still met.
        if (press - time < Committed)
            sighting.PressAt = press;
        return press;
    }

    /// <summary>Seconds until the flimp reaches it, from how fast it closes now; none while it does not close.</summary>
    private static double? Arrival(Sighting sighting)
    {
        if (sighting.Velocity is not { } velocity || velocity.X > -0.05f)
            return null;
        var distance = sighting.X - (Eyes.RunnerX + 0.03f);
        return distance < -0.02f ? null : Math.Max(distance, 0) / -velocity.X;
    }

    private void Press(double time, double hold)
    {
        window.Press(window.Width / 2, window.Height / 2);
        _releaseAt = time + hold;
        _airborneUntil = time + AirSeconds;
    }

    private void LetGo()
    {
        if (_releaseAt is null)
            return;
        window.Release();
        _releaseAt = null;
        Say("lets go");
    }

    private void Shoot(Picture picture, string what)
    {
        if (shots is null || _shots >= MostShots)
            return;
        picture.SavePng(Path.Combine(shots, $"{++_shots:00}-{what}.png"));
    }

    private double Normal(double mean, double spread) =>
        mean + spread * Math.Sqrt(-2 * Math.Log(1 - _chance.NextDouble())) * Math.Cos(Math.Tau * _chance.NextDouble());

    private void Say(string what) =>
        log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Now, 8:0.000} {what}"));
}
