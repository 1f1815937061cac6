namespace Kelzo.Assets;

/// <param name="IsHandled">Whether it is loaded and unloaded with the template that names it.</param>
public record AssetDependency(string Path, Type Type, bool IsHandled = true);

/// <summary>On a template: the other assets of the same provider that it needs.</summary>
public class AssetDependencies : Component
{
    public AssetDependency[] Dependencies { get; set; } = [];

    public AssetHandleCollection GetAssetHandles(IAssetResources resources, Func<string, string> getAssetKey) =>
        new(
            from dependency in Dependencies
            where dependency.IsHandled
            let key = getAssetKey(dependency.Path)
            where key.Length > 0
            select resources.GetHandle(key, dependency.Type)
        );
}
