namespace Tumblix.Tests;

public sealed class CatalogTests
{
    // A builder names its sprites, clips, sounds, voice lines and templates, and fails on one that does not exist.
    [Fact]
    public void Every_scene_template_and_asset_of_the_catalog_builds()
    {
        using var game = HeadlessGame.Boot();
        var catalog = App.Catalog;

        foreach (var name in catalog.SceneNames)
        {
            var roots = catalog.BuildScene(name);
            Assert.NotEmpty(roots);
            foreach (var root in roots)
                root.Destroy();
        }
        var missing = catalog.ResourcePaths.Where(path => BuiltIn.Load<EngineObject>(path) is null).ToList();
        game.Step();

        Assert.Empty(missing);
        Assert.True(catalog.SceneNames.Count > 20);
    }
}
