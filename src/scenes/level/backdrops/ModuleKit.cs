namespace Tumblix.Scenes;

/// <summary>The template builders of one backdrop, putting what they build on one shelf.</summary>
internal sealed class ModuleKit(Backdrop backdrop, SceneObject shelf)
{
    public FloorTemplates Floors { get; } = new(backdrop, shelf);
    public PlatformTemplates Platforms { get; } = new(backdrop, shelf);
    public HazardTemplates Hazards { get; } = new(backdrop, shelf);
}
