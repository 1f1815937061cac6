/*
 * Registers the dialogs' builders under their scene names; it passes the methods themselves, so
 * registering does not yet build a dialog.
 */
namespace Tumblix.Scenes;

/// <summary>The dialogs that any screen may open.</summary>
internal static class DialogScenes
{
    public static void Register(Catalog catalog) =>
        catalog
            .AddScene(DialogPromptScene.Name, DialogPromptScene.Build)
            .AddScene(MessageBoxScenes.NoticeName, MessageBoxScenes.Notice)
            .AddScene(MessageBoxScenes.QuestionName, MessageBoxScenes.Question)
            .AddScene(PermissionsGuideScene.Name, PermissionsGuideScene.Build);
}
