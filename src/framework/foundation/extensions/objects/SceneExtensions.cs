/*
 * Asks the roots in order and stops at the first that has a T; null when none has.
 */
namespace Kelzo.Extensions;

/// <summary>Searches an open scene.</summary>
public static class SceneExtensions
{
    public static T? FindRootComponent<T>(this Scene self)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.Roots.Select(root => root.Get<T>()).FirstOrDefault(found => found != null);
    }
}
