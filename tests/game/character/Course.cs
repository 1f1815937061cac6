/*
 * Turns short words into the JSON of a level, boots the headless game, starts the level and
 * watches it for a test. The constructor parses floors, objects and platforms into modules, then
 * registers itself with the runner and its power, whose notifications end up in Heard. Tests move
 * the game on through the RunTo, Until and SecondsUntil helpers and read the outcome from Runner,
 * Power, At and Heard. Dispose ends the game, so each course belongs in a using.
 */
using System.Globalization;
using System.Text.Json;
using Kelzo.Patterns.Observer;

namespace Tumblix.Tests;

/// <summary>
/// The real game on a small level written as words, each <c>Name@unit:Attribute=value</c>, which ends in plenty of flat ground.
/// It records the states that the runner goes through and what its power announces.
/// </summary>
internal sealed class Course : IObserver, IDisposable
{
    public const string Pickup = "SuperPower@1:Height=0.6";

    /// <summary>
    /// Ground ahead of unit 0. A negative unit is therefore still a real place: X(-4) is 8 unit
    /// widths from the origin.
    /// </summary>
    private const int RunInUnits = 12;

    /// <param name="beforehand">What the game goes through before the level starts.</param>
    public Course(
        string floors = "",
        string objects = "",
        string platforms = "",
        eCharacter character = eCharacter.TAMSEL,
        int tail = 8,
        Action<HeadlessHost>? beforehand = null
    )
    {
        beforehand?.Invoke(Game);
        // A lookup gives an empty sequence for a key it lacks, so a level without respawn points
        // still gets both lists.
        var things = Modules(objects).ToLookup(module => module.ModuleName == ModuleNames.RESPAWN_POINT);
        var ground = Modules(floors + string.Concat(Enumerable.Repeat(" Flat8", tail)));
        var json = JsonSerializer.Serialize(
            new
            {
                FLOORS = ground,
                FLOATING_PLATFORMS_1 = Modules(platforms),
                OBSTACLES = things[false],
                SAFE_RESPAWN = things[true],
            }
        );
        Runner = Game.StartLevel(json, character);
        Runner.RegisterObserver(this);
        Power.RegisterObserver(this);
        Game.Describe = () => $"{State} at {At} after {string.Join(' ', Heard)}";
    }

    public static int Hearts => PlatformingProgressTracker.Instance.CurrentHeartCount;

    public HeadlessHost Game { get; } = HeadlessGame.Boot();
    public CharacterControllerContext Runner { get; }
    public List<string> Heard { get; } = [];
    public FlimpSuperPowerController Power => Runner.FlimpAbilityController;
    public Vector2 At => Runner.FlimpTransform.Position.XY;
    public string? State => Runner.CurrentState?.StateId;

    /// <summary>Where a unit of the level begins.</summary>
    public static float X(float unit) => (RunInUnits + unit) * PlatformingConstants.GAP_UNIT_WIDTH;

    public void RunTo(float unit) => Game.Until(() => At.X >= X(unit), 20);

    public void Until(eCharacterStateID state) => Game.Until(() => Runner.IsInState(state), 20, state);

    public void Until(FlimpSuperPowerController.eSuperPowerStates phase) =>
        Game.Until(() => Power.CurrentState == phase, 20, phase.ToString());

    /// <summary>The greatest height before the runner is on the ground again.</summary>
    public float PeakUntilLanding()
    {
        var peak = At.Y;
        // The comparison with MinValue is true for any real height; it only lets the peak be
        // updated on each check, while IsOnGround decides when to stop.
        Game.Until(() => (peak = MathF.Max(peak, At.Y)) > float.MinValue && Runner.IsOnGround);
        return peak;
    }

    public float SecondsUntil(Func<bool> condition)
    {
        var start = Clock.Time;
        Game.Until(condition, 20);
        return Clock.Time - start;
    }

    public void OnNotify(ISubject subject, object? args)
    {
        var key = ((Notification)args!).Key;
        // The notification that carries the arguments is dropped so that a state change is not
        // listed twice. A change is listed as the state's id at that moment, or "none" without a
        // state; other keys, such as "ZOOM_IN", are listed as they are.
        if (key != CharacterControllerContext.STATE_CHANGE_ARGUMENT_EVENT_NAME)
            Heard.Add(key == CharacterControllerContext.STATE_CHANGE_EVENT_NAME ? State ?? "none" : key);
    }

    public void Dispose() => Game.Dispose();

    private static List<Module> Modules(string words) =>
        [
            .. words
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(
                    (word, index) =>
                    {
                        var parts = word.Split(':');
                        var head = parts[0].Split('@');
                        var attributes = parts
                            .Skip(1)
                            .Select(pair => pair.Split('='))
                            .ToDictionary(pair => pair[0], pair => Number(pair[1]));
                        // "Spring@2:Height=4" becomes Spring at unit 2 with Height 4. Without "@"
                        // the unit is the word's index, which keeps floors in written order. A
                        // repeated attribute throws.
                        return new Module(head[0], head.Length > 1 ? Number(head[1]) : index, attributes);
                    }
                ),
        ];

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// The property names become the JSON keys, so renaming one changes the level format.
    /// </summary>
    private sealed record Module(string ModuleName, double StartingUnit, Dictionary<string, double> Attributes);
}
