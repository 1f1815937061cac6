/*
 * Builds the cross-promotion popup for two screen shapes from one method, which differs only in
 * the window's size. The camera is made first because the canvas draws through it; then come the
 * touch blocker, the shade and the window with its body, banner, label and close button. At the
 * end one component receives all the parts it has to control. The body is left empty as the
 * container for content that is added later.
 */
using Engine.Ui;
using Kelzo.Cameras;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.TouchInput.Components;
using Kelzo.UI;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>
/// The cross-promotion popup: its own camera on its own layer over every other, a shade, a window whose body the
/// section views fill, the banner, the advertisement label and a close button.
/// </summary>
internal static class HubPopupScene
{
    public const string LandscapePath = "Prefabs/Hub/Landscape/_4x3/KelzoNetworkHubMoreKelzo";
    public const string PortraitPath = "Prefabs/Hub/Portrait/_3x4/KelzoNetworkHubMoreKelzo";

    // Above the interface camera and the flow's popups.
    private const float CameraDepth = 50;
    private const float Cover = 4096;

    /// <summary>
    /// Landscape gets a window of 900 by 640, portrait one of 700 by 980. The rest of the layout is
    /// pinned to the window's edges and so follows its size.
    /// </summary>
    public static void Register(Catalog catalog) =>
        catalog.AddTemplate(LandscapePath, () => Build(900, 640)).AddTemplate(PortraitPath, () => Build(700, 980));

    private static SceneObject Build(float width, float height)
    {
        var root = SceneObject.Asleep("KelzoNetworkHubMoreKelzo").OnLayer(LayerNames.Hub);
        var camera = root.Child("HubCamera").Camera(depth: CameraDepth, layers: Layers.Mask(LayerNames.Hub));
        camera.SceneObject.Add(new CameraSetup { AddToTouchManager = true });

        // The sprites behind take no touch while the popup shows.
        root.Child("Blocker", z: 5).With(new BoxCollider3D { Size = new(Cover, Cover, 0) }).With(new TouchBlocker());

        // The canvas renders through the popup's own camera, so that camera must exist by now.
        var canvas = root.Box("Canvas")
            .With(new KUICanvas { _renderModeOnEnable = CanvasMode.Camera, _renderCamera = camera });
        var group = canvas.Add<CanvasGroup>();
        var input = root.EventSystemFor(canvas);
        canvas.Cover("Shade").Image(null, Palette.Plum.WithAlpha(0.75f));

        var window = canvas.Box("Window").Pin(TextAnchor.MiddleCenter, width, height);
        window.Panel();
        var body = window.Cover("Body", new(40, 120, 40, 30));

        var banner = window.Box("Banner").Pin(TextAnchor.UpperCenter, 512, 96, y: 30);
        var blurb = banner.Cover("Blurb").Card(Palette.Gold);
        var header = banner.Add(new UIMoreKelzoHeader { m_HeaderImage = banner.Cover("Header").Icon(Art("Card")) });
        // The header image starts fully transparent, so the gold card beneath it is what shows in
        // the banner at first.
        header.m_HeaderImage!.Color = Color.Clear;

        var label = window.Box("AdLabel").Pin(TextAnchor.UpperLeft, 120, 40, x: 60, y: -28);
        var fill = label.Cover("Fill").Card(Palette.Slate).Rect;
        var words = label
            .Cover("Words")
            .Label("AD_WORD", Lettering(Font.Title, 24, TextAnchor.MiddleCenter), Palette.Cream);

        // The close button is passed on in three forms: the object, the button control on it, and
        // a component that changes the alpha of its graphic. The graphic can be read only after
        // IconButton has made it.
        var close = window.Box("Close").Pin(TextAnchor.UpperRight, 96, 96, x: -8, y: -8);
        var closeButton = close.IconButton(Art("Close"), size: 96);
        var closeFace = closeButton.TargetGraphic;

        root.With(
            new KelzoNetworkHubMoreKelzo
            {
                m_LayoutContainer = body.Transform,
                m_EventSystem = input,
                m_CanvasGroup = group,
                m_CloseButton = close,
                m_CloseButtonControl = closeButton,
                m_CloseButtonImageAlpha = close.Add(new UIImageAlpha { m_TargetImage = closeFace, m_Speed = 0.3f }),
                m_Camera = camera,
                m_UIMoreKelzoHeader = header,
                m_BlurbHeader = blurb,
                m_UILocalizedAdText = label.Add(new UILocalizedAdText { m_AdText = words, m_AdTextColorFill = fill }),
            }
        );
        // The layer is set again now that the tree is complete: the camera draws the hub layer
        // alone, so a part left on another layer would not appear.
        return root.OnLayer(LayerNames.Hub);
    }
}
