/*
 * Puts a different picture on each shirt button and asks for one of them by name. Reset picks the
 * answering button, deals the pictures, sets the title through Ask and reports the question to the
 * telemetry. While there are no buttons or no usable pictures, Answer stays empty and no input
 * counts as complete. Subclasses change the wording through Ask and the layout through the
 * protected constructor.
 */
using Kelzo.UI;

namespace Kelzo.AgeGates.Challenges;

/// <summary>
/// The names serve as sprite paths, button texts, localization key endings and telemetry values, so
/// renaming one means changing those too.
/// </summary>
public enum ChallengeGraphic
{
    Apple,
    Cloud,
    Flower,
    Heart,
    House,
    Leaf,
    Airplane,
    Star,
    Sun,
}

/// <summary>"Tap the shirt with the leaf", always with two attempts.</summary>
public class ExitGateChallenge : AgeGateChallenge
{
    const float PickedAlpha = 0.3f;
    const string NoAttempt = "NoAttempt";

    readonly IReadOnlyList<string> _pictureNames;
    readonly List<KUIButton> _buttons;

    public ExitGateChallenge(AgeGateViewUi? ui, IReadOnlyList<string> pictureNames)
        : this(ui, pictureNames, isCompact: true) { }

    protected ExitGateChallenge(AgeGateViewUi? ui, IReadOnlyList<string> pictureNames, bool isCompact)
    {
        (Ui, _pictureNames) = (ui, pictureNames);
        _buttons = ui?.LayOutShirts(isCompact) ?? [];
    }

    public string Answer { get; private set; } = "";
    /// <summary>
    /// Only the getter is overridden, so a number assigned to the property has no effect here.
    /// </summary>
    public override int MaxRetryCount => AgeGateBuilder.DefaultMaxAttempts;

    protected AgeGateViewUi? Ui { get; }

    public override void Reset()
    {
        // Cleared first, so that a failed draw leaves no old answer to be matched.
        Answer = "";
        // The first question is asked before the constructor has found the buttons.
        if (_buttons is null or { Count: 0 } || ReadPool() is not { Count: > 0 } pool)
            return;

        var answerButton = Draw(_buttons);
        var graphic = Draw(pool);
        var shown = new List<ChallengeGraphic>();
        foreach (var button in _buttons)
        {
            button.Text?.Value = graphic.ToString();
            button.Get<ExitGateShirtGraphic>()?.SetSprite(BuiltIn.Require<Sprite>($"Sprites/ExitGate/{graphic}"));
            shown.Add(graphic);
            if (button == answerButton)
                Answer = graphic.ToString();

            // Keeps the pictures distinct while they last. When the pool runs out the last one
            // repeats: three buttons with Leaf and Star may show Star, Leaf, Leaf.
            pool.Remove(graphic);
            if (pool.Count > 0)
                graphic = Draw(pool);
        }
        Ask();
        ReportQuestion(string.Join(',', shown));
    }

    /// <summary>
    /// Also changes the view: a wrong answer plays the fail feedback, and any answer fades all the
    /// shirts.
    /// </summary>
    public override bool IsValidResponse(string input)
    {
        if (input != Answer)
            Ui?.DoFailFeedback();
        _buttons.ForEach(button => button.Get<ExitGateShirtGraphic>()?.SetAlpha(PickedAlpha));
        return input == Answer;
    }

    protected override bool IsComplete(string input) => Answer != "" && input != "";

    protected virtual void Ask() => Title = Localized($"AGEGATE_TSHIRT_{Answer}");

    /// <summary>
    /// Gives null on the first unknown name, so one bad entry cancels the whole question.
    /// </summary>
    List<ChallengeGraphic>? ReadPool()
    {
        var pool = new List<ChallengeGraphic>();
        foreach (var name in _pictureNames)
        {
            // Compared with the names because Enum.Parse would also accept a number such as "3".
            if (!Enum.GetNames<ChallengeGraphic>().Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                Log.Error($"The exit gate has no picture named \"{name}\".");
                return null;
            }
            pool.Add(Enum.Parse<ChallengeGraphic>(name, ignoreCase: true));
        }
        // "Leaf" and "LEAF" become the same picture, which must not be dealt twice.
        return [.. pool.Distinct()];
    }

    void ReportQuestion(string images)
    {
        // No attempt has been counted when the first question is drawn. Both pairs are written
        // then, which also replaces a second question left in the table by an earlier gate.
        var isFirst = AttemptsCount == 0;
        if (isFirst)
        {
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.FirstAttemptCorrectAnswer, Answer);
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.FirstAttemptImagesShown, images);
        }
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptCorrectAnswer, isFirst ? NoAttempt : Answer);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptImagesShown, isFirst ? NoAttempt : images);
    }
}
