namespace Tumblix.Scenes;

/// <summary>Names every scene, template and settings asset of the game. The first scene listed is where it starts.</summary>
public static class GameCatalog
{
    public static Catalog Create()
    {
        var catalog = new Catalog();
        LayerNames.Register(catalog);
        PreloadScene.Register(catalog);
        InitializationScene.Register(catalog);
        TelemetrySetup.Register(catalog);
        VoiceLines.Register(catalog);
        CharacterTemplates.Register(catalog);
        StandingCameras.Register(catalog);
        CanvasModule.Register(catalog);
        FlowTemplates.Register(catalog);
        DialogScenes.Register(catalog);
        catalog.AddScene(DialogPromptScene.Name, DialogPromptScene.Build);
        MoviePlayerScene.Register(catalog);
        FrontScenes.Register(catalog);
        ScreenEffects.Register(catalog);
        MapScene.Register(catalog);
        RunScene.Register(catalog);
        TutorialScene.Register(catalog);
        Backdrops.Register(catalog);
        CharacterSelectScene.Register(catalog);
        UpgradeScene.Register(catalog);
        ParentsArea.Register(catalog);
        DashboardTemplates.Register(catalog);
        HubPopupScene.Register(catalog);
        HubSectionScenes.Register(catalog);
        HubButtonScene.Register(catalog);
        DrawerScene.Register(catalog);
        return catalog;
    }
}
