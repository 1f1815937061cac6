namespace Tumblix.Scenes;

/// <summary>The templates that work on the whole screen, whichever it is.</summary>
internal static class ScreenEffects
{
    // Nearer than every view, and behind only the loading screen.
    private const float FadeZ = -70;

    public static void Register(Catalog catalog) =>
        catalog
            .AddTemplate(ZKWTumblixInitialization.FadingOverlayPath, Fade)
            .AddTemplate(BlurManager.BLUR_CAMERA, BlurCamera);

    private static SceneObject Fade()
    {
        var root = SceneObject.Asleep(nameof(FadingOverlay)).OnLayer(LayerNames.Gui);
        var quad = root.Child("Quad", z: FadeZ).Sheet(4096, 4096, Color.Clear).Inactive();
        return root.With(new FadingOverlay { m_Quad = quad.Require<Renderer>() });
    }

    private static SceneObject BlurCamera() =>
        SceneObject.Asleep("BlurCamera").Camera(depth: 5, layers: Layers.Mask(LayerNames.Blur)).SceneObject;
}
