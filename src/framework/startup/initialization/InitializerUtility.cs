/*
 * Copies templates and resources through one shared Copy, after Present has dropped null and
 * destroyed entries from the lists, so a null list gives an empty result.
 */
namespace Kelzo.Initialization;

/// <summary>Makes the long-lived objects that modules name in their settings.</summary>
public static class InitializerUtility
{
    public static T? CreateResourceInstance<T>(string? path)
        where T : EngineObject => BuiltIn.Load<T>(path) is { } resource ? Copy(resource) : null;

    public static T[] Instantiate<T>(T?[]? templates)
        where T : EngineObject => [.. Present(templates).Select(Copy)];

    public static void DontDestroyOnLoad(SceneObject?[]? objects)
    {
        foreach (var sceneObject in Present(objects))
            sceneObject.KeepAcrossScenes();
    }

    private static T Copy<T>(T original)
        where T : EngineObject
    {
        // Each kind of engine object has its own way to be copied. Whatever is neither a scene
        // object nor a component must be an Asset, or the cast throws.
        EngineObject copy = original switch
        {
            SceneObject template => template.Instantiate(),
            Component component => component.Instantiate(),
            _ => ((Asset)(EngineObject)original).Duplicate(),
        };
        return (T)copy;
    }

    private static IEnumerable<T> Present<T>(T?[]? items)
        where T : EngineObject => items?.OfType<T>().Where(item => item.IsAlive()) ?? [];
}
