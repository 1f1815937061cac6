/*
 * Builds the debug dashboard's objects in code and hands each builder to the catalog under an
 * address taken from the dashboard's own classes. Register is the way in: it passes on the
 * builders, and each builder puts together one tree of objects, then adds the component that
 * drives it and fills that component's fields with the parts just made. Activator carries the
 * corner to watch, Panel makes the window with its header, tab strip and scroll area, and
 * TabButton, ScrollContent and Home make what goes inside the window.
 */
using Engine.Ui;
using Kelzo.Debugging.Dashboard;
using Kelzo.Debugging.Dashboard.Example;
using Kelzo.Downloads.Debug;
using Kelzo.TouchInput;
using Kelzo.UI;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

/// <summary>The testers' dashboard: its corner watcher, its panel and the templates of its tabs, loaded by address.</summary>
internal static partial class DashboardTemplates
{
    // A strip along the top at the right: the map's settings button and the run's pause button stand just below it.
    private static readonly Vector2 HitZone = new(0.1f, 0.015f);

    /// <summary>
    /// Shared by the panel's strip of tab buttons and by the template of a single button, so that a
    /// button is as high as the strip it sits in.
    /// </summary>
    private const float RowHeight = 56;

    /// <summary>
    /// The addresses of Home and ExampleContent are instance members, so a tab object is made here
    /// just to have its address read. Both scroll contents come from one builder and differ in
    /// their name and in hugs.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog
            .AddTemplate(DashboardActivator.ActivatorPrefabUri, Activator)
            .AddTemplate(DashboardActivator.DashboardPrefabUri, Panel)
            .AddTemplate(Dashboard.TabButtonPrefabUri, TabButton)
            .AddTemplate(Dashboard.SimpleContentPrefabUri, () => ScrollContent("SimpleContent", hugs: false))
            .AddTemplate(
                Dashboard.VerticalLayoutGroupPrefabUri,
                () => ScrollContent("VerticalLayoutGroupContent", hugs: true)
            )
            .AddTemplate(new HomeTab().ContentPrefabUri, Home)
            .AddTemplate(new ExampleContentTab().ContentPrefabUri, ExampleContent);
        RegisterConsole(catalog);
        RegisterStatistics(catalog);
        RegisterElements(catalog);
    }

    private static SceneObject Activator() =>
        SceneObject.Asleep("DekelzoDashboardActivator").With(new DashboardActivator { _hitZone = HitZone });

    private static SceneObject Panel()
    {
        var root = SceneObject.Asleep("Dashboard");
        var canvas = root.Child("Canvas").OverlayCanvas(DashboardKit.PanelOrder);

        // The sprite buttons of the game are behind the interface camera's blocker, which stands before everything.
        var blocker = root.Child("TouchBlocker", z: StandingCameras.Z + 1).OnLayer(LayerNames.Gui).Inactive();
        // The blocker starts inactive, as does the panel below. The dashboard is given both, as
        // _mainTouchBlocker and _displayParent.
        var touchBlocker = blocker.Blocker(TouchPriority.Critical);

        var panel = canvas.Cover("Panel").Inactive();
        var group = panel.Add<CanvasGroup>();
        panel.Image(null, DashboardKit.Pane);
        var column = panel.Cover("Column").Column(spacing: 10, new(16));

        var header = column.Box("Header").Row(spacing: 12).Exactly(height: 64);
        var dropdown = header.Box("Tabs").Dropdown();
        var fps = header.Box("FrameRate").Exactly(180, 48);
        // The initializer makes the parts as it runs: the background is an image on the FrameRate
        // box itself, and the text is a child that covers the box with an inset. The text starts
        // empty.
        var display = fps.Add(
            new FPSDisplay
            {
                _fpsBackground = fps.Image(Art("Card"), Palette.Sky),
                _fpsText = fps.Cover("Text", new(10, 0)).Literal("", 20, TextAnchor.MiddleCenter),
            }
        );
        fps.Add<Kelzo.Debugging.FPSDisplay>();
        var lockButton = header.Box("Lock").LiteralButton("Lock");
        var closeButton = header.Box("Close").LiteralButton("Close");

        var tabs = column.Box("TabButtons").Row(spacing: 8, gravity: TextAnchor.MiddleLeft).Exactly(height: RowHeight);
        var scroll = column.Box("Content").Flexible(height: 1).ScrollList(spacing: 8, new(8));

        // The component takes references to parts that must exist already, so it comes after the
        // whole tree. The scroll view is passed twice: as itself, and as its Content, the object
        // inside it that default content goes into.
        var dashboard = new Dashboard
        {
            _displayParent = panel.Rect,
            _tabButtonParent = tabs.Transform,
            _canvasGroup = group,
            _tabDropdown = dropdown,
            _tabScrollView = scroll,
            _scrollViewDefaultContent = scroll.Content,
            _fpsDisplay = display,
            _mainTouchBlocker = touchBlocker,
        };
        // The handlers are methods of this very instance, so the buttons made earlier can be wired
        // only now.
        lockButton.Clicked.Wire(dashboard.OnLockedButtonFired);
        closeButton.Clicked.Wire(dashboard.Deactivate);

        // The game itself never starts the content download, so its bar is for the developer who does.
        root.Add<ManifestProgressDisplay>();
        // EventSystemFor has to come before the lookup, which searches below the root and counts
        // inactive objects too. The flag is cleared while the tree is still being assembled,
        // before the last line attaches the dashboard to the root.
        root.EventSystemFor(canvas);
        dashboard._eventSystem = root.GetBelow<KUIEventSystemController>(includeInactive: true);
        dashboard._eventSystem!._activeOnRegistered = false;
        return root.With(dashboard);
    }

    private static SceneObject TabButton()
    {
        // The open button's caption starts empty. Its text object is also handed to TabButton as
        // _text, so the tab's name can be written there directly.
        var root = SceneObject.Asleep("TabButton").With(new UiRect());
        root.Row(spacing: 4).Exactly(height: RowHeight);
        var open = root.Box("Open").LiteralButton("", 22);
        var close = root.Box("Close").IconButton(Art("Close"), 48, quiet: true);
        return root.With(
            new TabButton
            {
                _tabActivatorButton = open,
                _tabCloseButton = close,
                _text = open._text,
            }
        );
    }

    /// <summary>
    /// With hugs, the content is a column hung from the top, with 8 between its children; without
    /// it, the content stretches over its parent and gets no layout of its own.
    /// </summary>
    private static SceneObject ScrollContent(string name, bool hugs)
    {
        var root = SceneObject.Asleep(name).With(new UiRect());
        if (hugs)
            return root.Column(spacing: 8, new(8)).HangFromTop();
        return root.Stretch();
    }

    private static SceneObject Home()
    {
        var root = SceneObject.Asleep("HomeTab").With(new UiRect()).Column(spacing: 14, new(8)).HugHeight();
        root.Box("Title").Exactly(height: 48).Literal("Dashboard", 32);
        var fps = root.Box("ShowFrameRate").LiteralCheckBox("Show the frame rate");
        var background = root.Box("FrameRateBackground").LiteralCheckBox("Give the frame rate a background");
        var clear = root.Box("ClearCloud")
            .Row(gravity: TextAnchor.MiddleLeft)
            .Box("Button")
            .LiteralButton("Clear cloud storage");

        // The popup is one large button: its own translucent image is the target graphic, so a
        // press anywhere on it counts. It starts inactive and with an empty text.
        var popup = root.Cover("Popup").Inactive();
        var popupButton = popup.Add(
            new KUIButton
            {
                TargetGraphic = popup.Image(null, Palette.Plum.WithAlpha(0.85f)),
                TintsGraphic = false,
                Navigation = default,
            }
        );
        var text = popup.Cover("Text", new(24)).Literal("", 32, TextAnchor.MiddleCenter, Palette.Cream);
        return root.With(
            new HomeTabLayout
            {
                _displayFPSToggle = fps,
                _displayFPSBackgroundToggle = background,
                _clearCloudStorageButton = clear,
                _popupButton = popupButton,
                _popupText = text,
            }
        );
    }
}
