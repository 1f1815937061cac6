/*
 * Fills a catalog with what the grown-ups' part of the game needs. Register is the only way in: it
 * adds the age gates, then hands over to ParentsDocuments, SettingsScene and LegalScenes. Scenes
 * and assets are passed as factories under the names or paths by which they are looked up. Picture
 * serves the sprites here and in the settings scenes from the one "Parents" atlas.
 */
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.AgeGates.Legacy.Views;

namespace Tumblix.Scenes;

/// <summary>The screens and assets that are meant for grown-ups.</summary>
internal static class ParentsArea
{
    public static Sprite Picture(string name) => Atlas.Require("Parents")[name];

    public static void Register(Catalog catalog)
    {
        RegisterGates(catalog);
        ParentsDocuments.Register(catalog);
        catalog.AddScene(SettingsScene.Name, SettingsScene.Build);
        LegalScenes.Register(catalog);
    }

    private static void RegisterGates(Catalog catalog)
    {
        // The two plain gates share one builder, which is told by its argument which name to build
        // for.
        catalog
            .AddScene(GateScene.Name, () => GateScene.Build(GateScene.Name))
            .AddScene(GateScene.MoreAppsName, () => GateScene.Build(GateScene.MoreAppsName))
            .AddScene(GateScene.MixedAudienceName, GateScene.BuildMixedAudience)
            .AddScene(
                NumberPadScene.Name,
                () => NumberPadScene.Build(NumberPadScene.Name, new MultiplicationAgeGateView())
            )
            .AddAsset(AgeGateInitializer.OverrideConfigPath, () => new AgeGateConfiguration())
            .AddAsset(
                AccessCodeAgeGate.ResourcePath,
                () => new AccessCodeAgeGate { AccessCode = HostSetting.AccessCode.Value }
            );
        catalog.BeforeFirstScene.Add(AgeGateInitializer.OnApplicationLaunch);

        foreach (var shape in (string[])["Triangle", "Square", "Circle", "Heart"])
            catalog.AddAsset($"Sprites/{shape}", () => Picture(shape));
        // The enum's names drive both sides: a member named X is served at Sprites/ExitGate/X from
        // the picture PrintX, so a new member needs a picture of that name in the atlas.
        foreach (var print in Enum.GetNames<ChallengeGraphic>())
            catalog.AddAsset($"Sprites/ExitGate/{print}", () => Picture("Print" + print));
    }
}
