/*
 * Gives each button a shape and a shade, and asks for one combination by name. Reset picks the
 * answering button, dresses all of them and takes the title from QuestionKey, which a subclass can
 * extend. The same combined name is the button's text, the expected answer and the end of the
 * localization key, so the three must stay in step. Without buttons Answer stays empty and no
 * input is complete.
 */
using System.Collections.Immutable;
using Kelzo.UI;

namespace Kelzo.AgeGates.Challenges;

/// <summary>"Tap the grey circle": every key shows another shape, and submits its name.</summary>
public class ShapeChallenge : AgeGateChallenge, IAnswerableChallenge
{
    private static readonly ImmutableArray<Shade> s_shades = [Shade.White, Shade.Grey, Shade.Black];

    private readonly List<KUIButton> _buttons;

    public ShapeChallenge(AgeGateViewUi? ui, Dictionary<string, object?>? parameters)
        : this(ui, parameters, isCompact: true) { }

    protected ShapeChallenge(AgeGateViewUi? ui, Dictionary<string, object?>? parameters, bool isCompact)
    {
        ReportKind(AgeGateChallengeType.Shape);
        ApplyLayer(ui, parameters);
        _buttons = ui?.LayOutShapes(isCompact) ?? [];
    }

    private enum Shape
    {
        Triangle,
        Square,
        Circle,
        Heart,
    }

    private enum Shade
    {
        Black,
        Grey,
        White,
    }

    public string Answer { get; private set; } = "";

    protected virtual string QuestionKey => $"AGEGATE_SHAPE_{Answer}";

    public override void Reset()
    {
        // The first question is asked before the constructor has found the buttons.
        if (_buttons is null or { Count: 0 })
            return;

        // Fresh lists for each question, since the loop below removes what it has used.
        List<Shape> shapes = [.. Enum.GetValues<Shape>()];
        List<Shade> shades = [.. s_shades];
        var answerButton = Draw(_buttons);
        var (shade, shape) = (Draw(shades), Draw(shapes));
        foreach (var button in _buttons)
        {
            Dress(button, shade, shape);
            if (button == answerButton)
                Answer = $"{shade}{shape}";

            // Shapes are what keep the buttons apart. After three buttons the shades are used up,
            // so the fourth draws its shade from the full set again but gets the one shape left.
            // Any button beyond the fourth repeats the fourth's look.
            shapes.Remove(shape);
            shades.Remove(shade);
            if (shapes.Count > 0)
                (shade, shape) = (shades.Count > 0 ? Draw(shades) : Draw(s_shades), Draw(shapes));
        }
        Title = Localized(QuestionKey);
    }

    public override bool IsValidResponse(string input) => input == Answer;

    protected override bool IsComplete(string input) => Answer != "" && input != "";

    private static void Dress(KUIButton button, Shade shade, Shape shape)
    {
        // Set even for a button without an image, which therefore still has a name to submit.
        button.Text?.Value = $"{shade}{shape}";
        if (button.Image is not { } picture)
            return;

        picture.Sprite = BuiltIn.Require<Sprite>($"Sprites/{shape}");
        picture.Color = shade switch
        {
            Shade.Black => Color.Black,
            Shade.Grey => Color.Hex(0x999999),
            _ => Color.White,
        };
    }
}
