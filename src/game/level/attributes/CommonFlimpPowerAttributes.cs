/*
 * Holds the settings of a run of pickups and can lay them along a trajectory. SetAttributes has to
 * come first, because SetFlimpPowerPositions samples the path with the count, spacing and location
 * read there. The finished positions go through their property's setter, which replaces the width
 * that the base class took from the unit count.
 */
using System.Collections;
using System.Collections.Immutable;

namespace Kelzo.ZKWGTModules;

/// <summary>A row or arc of currency pickups.</summary>
public class CommonFlimpPowerAttributes : ModuleAttributes
{
    private const int MAX_PICKUPS = 1000;

    /// <summary>Ends the walk along a trajectory that gets nowhere.</summary>
    private const int MAX_SAMPLES = 100_000;
    private const float PRE_APEX_SPACINGS = 2;

    private static readonly ImmutableArray<string> KEYS =
    [
        "NumFlimpPower",
        "FlimpPowerLocation",
        "Combo",
        "Spacing",
        "FPMarginX",
        "FPMarginY",
    ];

    /// <summary>Where a body launched from the arc's origin is after some time.</summary>
    public delegate Vector2 GetPosition(Vector2 velocity, float time);

    /// <summary>
    /// The level data gives these as numbers that are cast directly, 0 for START up to 3 for
    /// APEX_SYMETRICAL, so reordering them changes existing levels.
    /// </summary>
    public enum eFlimpPowerLocation
    {
        START,
        PRE_APEX,
        END,
        APEX_SYMETRICAL,
    }

    public int NumFlimpPower { get; set; } = 1;
    public eFlimpPowerLocation FlimpPowerLocation { get; set; }

    /// <summary>What the last pickup is worth.</summary>
    public int Combo { get; private set; } = 1;
    public float Spacing { get; private set; } = PlatformingConstants.DEFAULT_FLIMP_POWER_SPACING;
    public Vector2 FPMargin { get; set; }
    public Vector2 AttachmentPosition { get; set; }
    public FlimpPowerPool? FlimpPowerPool { get; set; }

    /// <summary>Relative to the attachment position, in order along the track. They decide the module's width.</summary>
    public Vector3[] FlimpPowerPositions
    {
        get;
        set
        {
            field = value;
            // The module ends half a spacing after its last pickup. With the last at x 195 and a
            // spacing of 65 it is 227.5 wide, which rounds up to 2 units.
            SetWidth(value.Length == 0 ? 0 : value[^1].X + Spacing / 2);
        }
    } = [];

    /// <summary>
    /// Names this class rather than the runtime type, so that a subclass missing from MODULE_DEPTHS
    /// gets the same depth instead of 0.
    /// </summary>
    public override float DepthFromFlimp => DepthOf(typeof(CommonFlimpPowerAttributes));

    public static bool HasFlimpPowerAttributes(Hashtable hash) => KEYS.Any(hash.ContainsKey);

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        // The clamp bounds the work that a level can ask for; 0 is allowed and gives an empty
        // module.
        NumFlimpPower = Math.Clamp(hash.Integer("NumFlimpPower") ?? NumFlimpPower, 0, MAX_PICKUPS);
        FlimpPowerLocation = (eFlimpPowerLocation?)hash.Integer("FlimpPowerLocation") ?? FlimpPowerLocation;
        Combo = hash.Integer("Combo") ?? Combo;
        Spacing = hash.Number("Spacing") ?? Spacing;
        FPMargin = new(hash.Units("FPMarginX") ?? FPMargin.X, hash.Storeys("FPMarginY") ?? FPMargin.Y);
    }

    /// <summary>Puts the pickups on a trajectory, one spacing of path apart.</summary>
    public void SetFlimpPowerPositions(
        Vector2 v0,
        float apexTime,
        float endTime,
        GetPosition getPosition,
        float timeStep
    )
    {
        // Backward walks start beyond the wanted stretch, since the first pickup falls one spacing
        // after the start. For 3 symmetrical pickups the start is 2 spacings past the apex, which
        // puts them about one spacing after it, on it and one before it.
        var (start, step) = FlimpPowerLocation switch
        {
            eFlimpPowerLocation.PRE_APEX => (TimePastApex(PRE_APEX_SPACINGS), -timeStep),
            eFlimpPowerLocation.APEX_SYMETRICAL => (TimePastApex((NumFlimpPower + 1) / 2f), -timeStep),
            eFlimpPowerLocation.END => (endTime, -timeStep),
            _ => (0, timeStep),
        };

        var points = new List<Vector3>();
        var previous = getPosition(v0, start);
        var walked = 0f;
        for (var sample = 1; points.Count < NumFlimpPower && sample <= MAX_SAMPLES; sample++)
        {
            var point = getPosition(v0, start + sample * step);
            walked += Vector2.Distance(previous, point);
            previous = point;
            if (walked < Spacing)
                continue;
            points.Add(point.WithZ());
            // Carrying the excess over keeps sampling errors from adding up along the row.
            walked -= Spacing;
        }

        // A backward walk collects the pickups from last to first, while the width is taken from
        // the final element.
        if (step < 0)
            points.Reverse();
        FlimpPowerPositions = [.. points];

        float TimePastApex(float spacings)
        {
            var last = getPosition(v0, apexTime);
            var sample = 1;
            for (var length = 0f; length < spacings * Spacing && sample <= MAX_SAMPLES; sample++)
            {
                var point = getPosition(v0, apexTime + sample * timeStep);
                length += Vector2.Distance(last, point);
                last = point;
            }
            return apexTime + sample * timeStep;
        }
    }
}
