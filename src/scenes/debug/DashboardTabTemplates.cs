/*
 * Builds what the testers' dashboard shows in its console and statistics tabs, its content
 * elements and the statistics overlay. The Register methods put builder methods into the catalogue
 * under the addresses that the dashboard's own classes give, so a template is found only if that
 * address is used unchanged. A builder starts from a sleeping root, lays out its controls and,
 * where the dashboard has a layout component for it, adds that last with references to the
 * controls. Texts are literal ones from DashboardKit, and many are left empty to be filled in
 * later.
 */
using Engine.Ui;
using Kelzo.Debugging;
using Kelzo.Debugging.Dashboard;
using Kelzo.Debugging.Dashboard.ContentElements;
using Kelzo.Debugging.Dashboard.Example;
using Kelzo.Debugging.Dashboard.Statistics;
using Kelzo.UI;
using static Tumblix.Scenes.CanvasLookKit;

namespace Tumblix.Scenes;

// The contents of the tabs, and the statistics overlay.
internal static partial class DashboardTemplates
{
    /// <summary>
    /// A string because it goes straight into the text of an input field.
    /// </summary>
    private const string InitialSamplingSize = "500";

    private static void RegisterConsole(Catalog catalog)
    {
        // The tab is created only to read its two addresses and is then dropped. The catalogue
        // gets the methods themselves, not finished objects.
        var console = new EngineConsoleTab();
        catalog.AddTemplate(console.ContentPrefabUri, Console).AddTemplate(console.TextPrefabUri, ConsoleRow);
    }

    private static void RegisterStatistics(Catalog catalog) =>
        catalog
            .AddTemplate(new StatisticsTab().ContentPrefabUri, StatisticsTabContent)
            .AddTemplate(StatisticsTabLayout._horizontalGroupAddressableName, StatisticsRow)
            .AddTemplate(StatisticsTabLayout._profilerRecorderButtonAddressbleName, StatisticsButton)
            .AddTemplate(Statistics.StatisticsOverlayAddressableName, StatisticsOverlayCanvas)
            .AddTemplate(StatisticsOverlay._dataTrackingLabelAddressableName, StatisticsLabel);

    /// <summary>
    /// The text element is a single label on a row, so a lambda is enough; it ends in SceneObject
    /// because Literal gives back the label and a template has to be the object.
    /// </summary>
    private static void RegisterElements(Catalog catalog) =>
        catalog
            .AddTemplate(TextContentElement.PrefabName, () => Element("TextField").Literal("", 24).SceneObject)
            .AddTemplate(ButtonContentElement.PrefabName, ButtonElement)
            .AddTemplate(InputContentElement.PrefabName, InputElement);

    private static SceneObject Console()
    {
        var root = SceneObject.Asleep("EngineConsole").With(new UiRect()).Column(spacing: 10, new(8)).HugHeight();
        var controls = root.Box("Controls").Row(spacing: 12, gravity: TextAnchor.MiddleLeft).Exactly(height: 80);
        var clear = controls.Box("Clear").LiteralButton("Clear");
        var limitField = controls.Box("Limit");
        var limit = limitField.TextField("Limit");
        // A fixed width with no flexible share keeps the field at 140 when the row has room to
        // spare.
        limitField.Exactly(width: 140).Flexible(width: 0);
        var launch = controls.Box("OnLaunch").LiteralCheckBox("From launch");
        var traces = controls.Box("StackTraces").LiteralCheckBox("Stack traces");

        // Starts empty and grows with its content. Its transform is passed on as _textParent, the
        // place for the rows that ConsoleRow builds.
        var rows = root.Box("Rows").Column(spacing: 2, new(12)).HugHeight();
        rows.Card(Palette.Plum);
        return root.With(
            new EngineConsoleTabLayout
            {
                _clearButton = clear,
                _consoleContentLimit = limit,
                _textParent = rows.Transform,
                _receivesInputOnLaunchToggle = launch,
                _stackTraceToggle = traces,
            }
        );
    }

    private static SceneObject ConsoleRow()
    {
        var row = SceneObject.Asleep("EngineConsoleRow").With(new UiRect()).Column().HugHeight();
        // Literal writes in plum unless told otherwise, and the card behind the rows is plum, so
        // cream has to be given here.
        row.Box("Text").Literal("", 18, TextAnchor.UpperLeft, Palette.Cream).Settings = Lettering(
            Font.Body,
            18,
            TextAnchor.UpperLeft
        ) with
        {
            BestFit = false,
        };
        return row;
    }

    private static SceneObject StatisticsTabContent()
    {
        var root = SceneObject.Asleep("StatisticsTab").With(new UiRect()).Column(spacing: 12, new(8)).HugHeight();
        var settings = root.Box("Settings").Row(spacing: 14, gravity: TextAnchor.MiddleLeft).Exactly(height: 64);
        settings.Box("SamplingTitle").Exactly(width: 150).Literal("Sampling size");
        var samplingField = settings.Box("Sampling");
        var sampling = samplingField.TextField();
        samplingField.Exactly(width: 140).Flexible(width: 0);
        // The field shows a size from the start, so the tab does not open with an empty one.
        sampling.Text = InitialSamplingSize;
        var launch = settings.Box("OnLaunch").LiteralCheckBox("Show on launch");

        var buttons = root.Box("Buttons").Row(spacing: 14, gravity: TextAnchor.MiddleLeft).Exactly(height: 80);
        var show = buttons.Box("Show").LiteralButton("Show statistics");
        var defaults = buttons.Box("Defaults").LiteralButton("Default statistics");
        // Left empty: only its transform is handed over, as the parent for what is added below the
        // buttons.
        var recorders = root.Box("Recorders").Column(spacing: 8).HugHeight();
        return root.With(
            new StatisticsTabLayout
            {
                _bottomViewContent = recorders.Transform,
                _enableStatisticsUIButton = show,
                _setDefaultProfilersButton = defaults,
                _setSamplingSize = sampling,
                _showStatsOnLaunch = launch,
            }
        );
    }

    /// <summary>
    /// Its height of 52 equals that of StatisticsButton, so a button fills the row from top to
    /// bottom.
    /// </summary>
    private static SceneObject StatisticsRow() =>
        SceneObject
            .Asleep("HorizontalGroupChild")
            .With(new UiRect())
            .Row(spacing: 8, gravity: TextAnchor.MiddleLeft)
            .Exactly(height: 52);

    private static SceneObject StatisticsButton()
    {
        var root = SceneObject.Asleep("ProfilerRecorderButton").With(new UiRect()).Exactly(232, 52);
        // The text is empty at first. The check box makes a child named Label, and the same child
        // is looked up below so that the component can write the text; both lookups depend on that
        // name.
        var toggle = root.LiteralCheckBox("", 16);
        return root.With(
            new StatisticsTabButton
            {
                _toggle = toggle,
                _labelText = root.Transform.FindChild("Label")!.SceneObject.Require<KUIText>(),
            }
        );
    }

    // At the left, half-way down: the game keeps its buttons in the corners.
    private static SceneObject StatisticsOverlayCanvas()
    {
        // The order of 800 is below the 900 of the dashboard panel, so an open dashboard covers
        // these figures.
        var root = SceneObject.Asleep("StatisticsOverlay").OverlayCanvas(DashboardKit.OverlayOrder);
        var box = root.Box("Box").Pin(TextAnchor.MiddleLeft, 300, 260, x: 8).Column(spacing: 4, new(10));
        // No picture is given, only a see-through plum, so the game stays visible behind the light
        // lettering.
        box.Image(null, Palette.Plum.WithAlpha(0.7f));
        var fps = box.Box("AverageFps").Exactly(height: 28);
        // The text and the component that fills it sit on the same object, and the component gets
        // the text through its field.
        fps.Add(new AverageFpsDisplay { _fpsTextDisplay = fps.Literal("", 20, color: Palette.Gold) });
        // Grows with its labels; its transform is the parent handed to the overlay for them.
        var labels = box.Box("Labels").Column(spacing: 2).HugHeight();
        var snapshot = box.Box("Snapshot")
            .Row(gravity: TextAnchor.MiddleLeft)
            .Box("Button")
            .LiteralButton("Snapshot", 20);
        return root.With(
            new StatisticsOverlay { _verticalLayoutGroup = labels.Transform, _grabSnapShotButton = snapshot }
        );
    }

    private static SceneObject StatisticsLabel()
    {
        var root = SceneObject.Asleep("DataTrackingLabel").With(new UiRect()).Row(spacing: 8).Exactly(height: 26);
        // The title is a format pattern with one gap, so a name such as Memory would give
        // "Memory:". It takes the width that is left, while the value keeps 90 and is aligned
        // right, so the figures of all labels line up.
        var title = root.Box("Title").Flexible(width: 1).Literal("{0}:", 18, color: Palette.Cream);
        var data = root.Box("Data").Exactly(width: 90).Literal("", 18, TextAnchor.MiddleRight, Palette.Cream);
        return root.With(new StatisticsDataLabel { _fieldTitle = title, _dataField = data });
    }

    /// <summary>
    /// Gives the content elements one common height, so text, button and input rows match.
    /// </summary>
    private static SceneObject Element(string name) =>
        SceneObject.Asleep(name).With(new UiRect()).Exactly(height: RowHeight);

    private static SceneObject ButtonElement()
    {
        var root = Element("Button").Row(gravity: TextAnchor.MiddleLeft);
        // The button has a box of its own inside the row, so the row can place it at the left; its
        // text is empty until someone sets it.
        root.Box("Button").LiteralButton("");
        return root;
    }

    private static SceneObject InputElement()
    {
        var root = Element("InputField");
        // Here the field goes on the root itself, so it takes up the whole row, unlike the button.
        root.TextField();
        return root;
    }

    // The example also shows the frame-rate counter and the placement of debug buttons, which act only where placed.
    private static SceneObject ExampleContent()
    {
        var root = SceneObject.Asleep("ExampleContent").With(new UiRect()).Stretch();
        // The elements get a child of their own with a margin of 8, and that child, not the root,
        // is handed to the layout as the content parent.
        var elements = root.Cover("Elements", new(8)).Column(spacing: 10);
        root.Add(new ShowFPS { _showFPS = true });
        root.Add<DisplayDebugButtons>();
        return root.With(new ExampleContentLayout { _contentParent = elements.Transform });
    }
}
