namespace Engine;

/// <summary>Destruction, and searches over all open scenes.</summary>
public static class World
{
    /// <summary>What a launch is to destroy at the end of a frame.</summary>
    internal sealed class State
    {
        public readonly Queue<EngineObject> Doomed = [];
        public readonly PriorityQueue<EngineObject, float> DoomedLater = new();
    }

    private static State Own => Launch.Current.World;

    private static Queue<EngineObject> Doomed => Own.Doomed;

    private static PriorityQueue<EngineObject, float> DoomedLater => Own.DoomedLater;

    /// <summary>Acts at the end of the frame in which <paramref name="delay"/> has passed. Takes none and the destroyed quietly.</summary>
    public static void Destroy(EngineObject? thing, float delay = 0)
    {
        if (!CanBeDestroyed(thing))
            return;
        if (delay > 0)
            DoomedLater.Enqueue(thing!, Clock.Time + delay);
        else
            Doomed.Enqueue(thing!);
    }

    public static void DestroyAtOnce(EngineObject? thing)
    {
        if (CanBeDestroyed(thing))
            thing!.DestroyNow();
    }

    /// <summary>The first active object of that name, or at that path ("Window/Close") from an object of the first name.</summary>
    public static SceneObject? Find(string name)
    {
        var steps = name.Split('/', 2);
        return ActiveObjects()
            .Where(candidate => candidate.Name == steps[0])
            .Select(candidate => candidate.Transform.FindChild(steps.ElementAtOrDefault(1))?.SceneObject)
            .FirstOrDefault(found => found is { IsActive: true });
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class =>
        Roots(includeInactive).Select(root => root.GetBelow<T>(includeInactive)).OfType<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots(includeInactive))
            root.CollectBelow(found, includeInactive);
        return found;
    }

    internal static void DestroyDoomed()
    {
        while (DoomedLater.TryPeek(out _, out var due) && due <= Clock.Time)
            Doomed.Enqueue(DoomedLater.Dequeue());
        while (Doomed.TryDequeue(out var thing))
            thing.DestroyNow();
    }

    private static bool CanBeDestroyed(EngineObject? thing) =>
        thing switch
        {
            Transform => throw new InvalidOperationException("A transform is destroyed with its object only."),
            null or { Going: true } or Asset { IsBuiltIn: true } => false,
            _ => true,
        };

    private static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        Stage
            .Open.Append(Stage.Kept)
            .SelectMany(scene => scene.Roots)
            .Where(root => includeInactive || root.IsSwitchedOn);

    private static IEnumerable<SceneObject> ActiveObjects() => FindAll<Transform>().Select(found => found.SceneObject);
}
