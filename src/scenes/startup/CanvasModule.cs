/*
 * Registers the canvas style, the event system template and the configuration, hooks the
 * interface's launch in before the first scene, and hands the startup settings the event system.
 */
using Kelzo.UI;
using Kelzo.UI.Configurations;
using Kelzo.UI.Initialization;

namespace Tumblix.Scenes;

/// <summary>What every canvas screen relies on: the style, the configuration document and the default event system.</summary>
internal static class CanvasModule
{
    private const string EventSystemPath = "Prefabs/UI/DefaultEventSystem";

    public static void Register(Catalog catalog)
    {
        CanvasStyle.Register(catalog);
        catalog
            .AddTemplate(EventSystemPath, DefaultEventSystem)
            .AddAsset(KUIInitializer.ConfigurationPath, () => new KelzoUIConfiguration());
        catalog.BeforeFirstScene.Add(KUIInitializer.OnApplicationLaunch);
    }

    /// <summary>
    /// Looks the template up by the path that Register adds it under, so Register has to come
    /// first; both use the one constant to stay in step.
    /// </summary>
    public static KUIModuleSettings Settings() =>
        new() { DefaultEventSystem = BuiltIn.Require<SceneObject>(EventSystemPath) };

    private static SceneObject DefaultEventSystem() =>
        SceneObject
            .Asleep(nameof(DefaultEventSystem))
            .With(new KUIEventSystem { DragThreshold = 14 })
            .With(new KUIEventSystemController { _registerOnAwake = false });
}
