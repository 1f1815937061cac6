/*
 * Registers the start-up scene with the documents and templates that the modules look up by path,
 * and queues the work to be done before the first scene. The scene itself is a plain camera and an
 * AppInitializer, which receives its modules and closing actions from StartupOrder. Builders are
 * handed over as functions, so registering does not build them.
 */
using Kelzo.Initialization;
using Kelzo.Localization.Locales;
using Kelzo.Pausing;
using Kelzo.Projects;
using Kelzo.Saving.Cloud;
using Kelzo.Utilities;

namespace Tumblix.Scenes;

/// <summary>The scene that brings the application up.</summary>
internal static class InitializationScene
{
    public const string Name = "Initialization";

    public static void Register(Catalog catalog)
    {
        catalog
            .AddScene(Name, Build)
            .AddTemplate(StartScreen.Path, StartScreen.Build)
            .AddAsset(FrameworkSettings.ResourcePath, StartupSettings.Framework)
            .AddAsset(CloudSaving.SaveKeysPath, CloudTables.Keys)
            .AddAsset(ProjectMetadata.ResourcePath, StartupSettings.Project)
            .AddAsset(AppInitializer.GameInitializerPath, () => new ZKWTumblixInitialization())
            .AddAsset(UniqueProjectIdentifier.ResourcePath, () => new UniqueProjectIdentifier());
        // This only sets the atlas reading going, so it is added ahead of the other hooks to gain
        // the most time.
        catalog.BeforeFirstScene.Add(StartScreen.DecodeAhead);
        // The module settings, read before the first picture, name their fonts' locales.
        catalog.BeforeFirstScene.Add(Locale.ReadReferenceDataAhead);
        catalog.BeforeFirstScene.Add(InitializationSceneLoader.InitializeOnLoad);
        catalog.BeforeFirstScene.Add(UpdateRunner.CreateInstance);
        catalog.BeforeFirstScene.Add(AnimationPauseHandler.Initialize);
    }

    /// <summary>
    /// The camera has an empty layer mask and so paints just the sky colour, the same one that the
    /// start screen's camera uses at depth 100, above this one's -100.
    /// </summary>
    private static SceneObject[] Build() =>
        [
            SceneObject.Asleep("Camera").Camera(depth: -100, background: Palette.Sky, layers: 0).SceneObject,
            SceneObject
                .Asleep(nameof(AppInitializer))
                .With(
                    new AppInitializer
                    {
                        _moduleInitializers = StartupOrder.Modules(),
                        _postInitializationActions = StartupOrder.Actions(),
                    }
                ),
        ];
}
