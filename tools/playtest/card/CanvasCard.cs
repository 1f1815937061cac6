/*
 * Builds the canvas page of the test card and echoes what its controls are set to. Build creates
 * the objects from the outside in and hands the controls and the summary text to the CanvasCard
 * component; WhenStarted then subscribes to the controls. Each change goes through Report, which
 * prints a line and rewrites the summary. Build has to have filled the properties before
 * WhenStarted runs, as they are null until then.
 */
using System.Collections.Immutable;
using System.Globalization;
using Engine.Ui;
using Kelzo.UI;
using Tumblix.Scenes;

namespace Tumblix.Playtest;

/// <summary>
/// The canvas half of the test card: nested rows and columns, texts in three scripts that wrap and shrink to fit, a
/// list that scrolls under its mask, and the controls, built with the game's own kit. It prints what each control is
/// set to, however it was worked.
/// </summary>
internal sealed class CanvasCard : Component
{
    /// <summary>
    /// The dropdown is filled from this array in this order, so an index that it reports is also an
    /// index here: 1 is Lane.
    /// </summary>
    private static readonly ImmutableArray<string> Regions = ["Farm", "Lane", "City"];

    private static readonly ImmutableArray<string> Texts =
    [
        "Tap the glowing house on the map, run, and bring the colours back home.",
        "Нажми на светящийся домик на карте, беги и верни краски домой.",
        "点一下地图上发光的房子，就能开始奔跑，把颜色找回来。",
    ];

    private KUIText _summary = null!;

    internal Toggle Switch { get; private set; } = null!;
    internal Slider Slider { get; private set; } = null!;
    internal Dropdown Dropdown { get; private set; } = null!;
    internal TextInput NameField { get; private set; } = null!;
    internal ScrollView List { get; private set; } = null!;

    public static void Build(SceneObject root, Camera camera)
    {
        var canvas = root.Child("Canvas", z: -2).With(new UiRect()).With(new CanvasScaler());
        canvas.Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera });
        var card = canvas.Add<CanvasCard>();

        var panel = canvas
            .Box("Panel")
            .Pin(TextAnchor.MiddleCenter, 540, 570, y: -15)
            .Panel()
            .Column(spacing: 14, new(24, 26, 24, 30));

        var texts = panel.Box("Texts").Row(spacing: 12).Exactly(height: 140);
        for (var i = 0; i < Texts.Length; i++)
        {
            var cell = texts.Box($"Script{i}").Flexible(width: 1).Card(Palette.Cream);
            cell.Cover("Words", new(10)).Paragraph(size: 30).Text = Texts[i];
        }

        var list = card.List = panel
            .Box("List")
            .Exactly(height: 180)
            .Card(Palette.Sky.WithAlpha(0.35f))
            .ScrollList(8, new(10));
        for (var row = 1; row <= 12; row++)
        {
            var button = list.Content!.SceneObject.Box($"Row{row}").TextButton(quiet: true, textSize: 28);
            // The local is declared inside the loop, so each row's handler keeps its own name: a
            // click on the third prints "clicked Row 3".
            var name = button._text!.Text = $"Row {row}";
            button.Clicked.Add(() => Console.WriteLine($"clicked {name}"));
        }

        var settings = panel.Box("Settings").Row(spacing: 24).Least(height: 64);
        card.Switch = settings.Box("Switch").Switch();
        card.Slider = settings.Box("Slider").Slider(0.4f);

        var fields = panel.Box("Fields").Row(spacing: 16).Least(height: 56);
        card.Dropdown = fields.Box("Region").Dropdown([.. Regions]);
        card.NameField = fields.Box("Name").TextField("Type a name");

        card._summary = panel.Box("Summary").Exactly(height: 40).Paragraph(size: 26);
        canvas.Add(new EventSystem { FirstSelected = card.Switch });
    }

    protected override void WhenStarted()
    {
        Switch.Changed.Add(isOn => Report("switch", isOn ? "on" : "off"));
        // The invariant culture keeps the decimal point whatever the machine's language, so 0.4 is
        // printed as 0.40 and not as 0,40.
        Slider.Changed.Add(value => Report("slider", value.ToString("0.00", CultureInfo.InvariantCulture)));
        Dropdown.Changed.Add(index => Report("region", Regions[index]));
        NameField.Changed.Add(text => Report("name", text));
        Summarise();
    }

    private void Report(string control, string value)
    {
        Console.WriteLine($"{control} {value}");
        Summarise();
    }

    /// <summary>
    /// Reads all four controls afresh instead of taking the changed value, so the line shows their
    /// present state whichever of them changed, and WhenStarted can call it before anything has.
    /// </summary>
    private void Summarise() =>
        _summary.Text =
            $"{(Switch.IsOn ? "on" : "off")} · {Slider.Value.ToString("0.00", CultureInfo.InvariantCulture)} · {Regions[Dropdown.Index]} · {NameField.Text}";
}
