/*
 * Describes float values on components as data: a name, a way to collect the components that hold
 * the value, and a getter and setter that take a plain Component and cast it. NumberTrack uses
 * Find to gather targets and Get to read the rest value, and NumberChannel calls Set when a pose
 * is committed. A pose shares channels by component and name, so two properties that can meet on
 * one component need different names.
 */
namespace Engine;

/// <summary>
/// A number that clips can move: where to find its components on a part (<see cref="Find"/> adds them to a list), and
/// how to read and write it.
/// </summary>
internal sealed record NumberProperty(
    string Name,
    Action<SceneObject, List<Component>> Find,
    Func<Component, float> Get,
    Action<Component, float> Set,
    bool IsAngle = false
)
{
    public static readonly NumberProperty X = Position(0);
    public static readonly NumberProperty Y = Position(1);
    public static readonly NumberProperty Z = Position(2);
    public static readonly NumberProperty Width = Scale(0);
    public static readonly NumberProperty Height = Scale(1);
    /// <summary>
    /// The flag makes a cross-fade turn the shorter way round instead of running through the plain
    /// difference.
    /// </summary>
    public static readonly NumberProperty Angle = Of<Transform>(
        "Angle",
        part => part.LocalAngles.Z,
        (part, value) => part.LocalAngles = part.LocalAngles with { Z = value }
    ) with
    {
        IsAngle = true,
    };

    public static readonly NumberProperty Red = Colored("Red", color => color.R, (color, r) => color with { R = r });
    public static readonly NumberProperty Green = Colored(
        "Green",
        color => color.G,
        (color, g) => color with { G = g }
    );
    public static readonly NumberProperty Blue = Colored("Blue", color => color.B, (color, b) => color with { B = b });
    public static readonly NumberProperty Alpha = Colored(
        "Alpha",
        color => color.A,
        (color, a) => color with { A = a }
    );

    /// <summary>
    /// Get and Set cast to T, so they must be given only components that this property's own Find
    /// collected.
    /// </summary>
    public static NumberProperty Of<T>(string name, Func<T, float> get, Action<T, float> set)
        where T : Component =>
        new(
            name,
            (part, found) => part.AddAll<T>(found),
            target => get((T)target),
            (target, value) => set((T)target, value)
        );

    /// <summary>
    /// Goes through the part and its whole subtree, parent first, so a color key on a part also
    /// colors what hangs below it.
    /// </summary>
    private static void AddAllBelow<T>(SceneObject part, List<Component> found)
    {
        part.AddAll<T>(found);
        var children = part.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            AddAllBelow<T>(children[i].SceneObject, found);
    }

    private static NumberProperty Position(int axis) =>
        Of<Transform>(
            $"Position{axis}",
            part => part.LocalPosition[axis],
            (part, value) => part.LocalPosition = part.LocalPosition.WithElement(axis, value)
        );

    private static NumberProperty Scale(int axis) =>
        Of<Transform>(
            $"Scale{axis}",
            part => part.LocalScale[axis],
            (part, value) => part.LocalScale = part.LocalScale.WithElement(axis, value)
        );

    /// <summary>
    /// Each write reads the current color again and replaces one component, so channels for Red and
    /// Alpha on one target keep each other's result.
    /// </summary>
    private static NumberProperty Colored(string name, Func<Color, float> get, Func<Color, float, Color> with) =>
        new(
            name,
            AddAllBelow<IColored>,
            target => get(((IColored)target).Color),
            (target, value) => ((IColored)target).Color = with(((IColored)target).Color, value)
        );
}
