using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>
/// What a child remembers of the hazards that it has seen: where each was at its last few glances, no more. From that
/// it guesses how one moves as a straight line, the way it moves now; where it will turn, or how fast it will go
/// later, it cannot know.
/// </summary>
internal sealed class Sightings
{
    /// <summary>How far back a glance still counts, in frames of game time: a few tenths of a second.</summary>
    public const int MemoryFrames = 15;

    /// <summary>A hazard that moved further than this since the last glance is another one that took its place.</summary>
    private const float LongestStep = 60;

    private readonly Dictionary<LethalObstacleVisual, List<(float Frame, Vector2 At)>> _seen = [];
    private float _now;

    /// <summary>Moves the child's clock on, in frames of game time, and forgets what was seen too long ago.</summary>
    public void Tick(float now)
    {
        _now = now;
        foreach (var (hazard, glances) in _seen)
        {
            glances.RemoveAll(glance => glance.Frame < now - MemoryFrames);
            if (glances.Count == 0)
                _seen.Remove(hazard);
        }
    }

    /// <summary>Keeps where the hazard is seen now, and guesses its velocity, in units a frame.</summary>
    public Vector2 See(LethalObstacleVisual hazard, Vector2 at)
    {
        if (!_seen.TryGetValue(hazard, out var glances))
            _seen[hazard] = glances = [];
        if (glances is [.., var last] && Vector2.Distance(last.At, at) > LongestStep * MathF.Max(1, _now - last.Frame))
            glances.Clear();
        if (glances is [.., var latest] && latest.Frame == _now)
            glances.RemoveAt(glances.Count - 1);
        glances.Add((_now, at));

        var (firstFrame, first) = glances[0];
        return _now > firstFrame ? (at - first) / (_now - firstFrame) : Vector2.Zero;
    }
}
