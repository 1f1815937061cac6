using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.UI;

namespace Tumblix.Playtest;

/// <summary>A grown-up at the screen: <c>game.Tap("Settings"); game.PassGate(); game.Click("Credits");</c></summary>
public static class Parent
{
    /// <summary>The gate on screen.</summary>
    public static AgeGate Gate => Navigation.Find<AgeGate>();

    /// <summary>The right answer to the question on screen; for an age or a year, that of someone of forty.</summary>
    public static string Answer =>
        Gate.Challenge switch
        {
            IAnswerableChallenge question => question.Answer,
            ExitGateChallenge shirts => shirts.Answer,
            BirthYearChallenge => $"{Clock.Now.Year - 40}",
            _ => "40",
        };

    private static IEnumerable<KUIButton> PictureKeys =>
        World.Find<AgeGateKeypad>()?.Buttons.Where(key => key is not AgeGateKeypadButton && key.IsInPlay) ?? [];

    extension(HeadlessHost game)
    {
        /// <summary>Answers the gate that is opening or open, and waits until it has closed.</summary>
        public void PassGate()
        {
            game.UntilGate();
            game.EnterAnswer(Answer);
            game.Until(() => World.Find<AgeGate>() == null, awaited: "the gate to close");
        }

        /// <summary>Answers wrongly once, and waits for the next question or for the gate to close.</summary>
        public void MissGate()
        {
            game.UntilGate();
            var other = PictureKeys.FirstOrDefault(key => key.Text!.Value != Answer)?.Text!.Value;
            game.EnterAnswer(other ?? (Answer[0] == '9' ? "8" : "9") + Answer[1..]);
            game.Until(() => World.Find<AgeGate>() is null or { Keypad.IsInteractable: true }, awaited: "the verdict");
        }

        public void UntilGate()
        {
            game.Until(() => World.Find<AgeGate>() != null && Navigation.SettledView != null, awaited: "a gate");
            game.Step();
        }

        public void EnterAnswer(string answer)
        {
            if (PictureKeys.FirstOrDefault(key => key.Text!.Value == answer) is { } picture)
            {
                game.Click(picture);
                return;
            }

            var isOnCanvas = Gate.Keypad is AgeGateKeypad;
            foreach (var digit in answer)
            {
                if (isOnCanvas)
                    game.Click($"Key{digit}");
                else
                    game.Tap($"Key{digit}");
            }
            if (Gate.Challenge is { EnableOkButton: true })
                game.Click("Validate");
        }

        /// <summary>Taps the canvas control of that name, or the first under the object of that name, on the top screen.</summary>
        public void Click(string name)
        {
            var named = World.FindAll<UiRect>().FindLast(rect => rect.SceneObject.Name == name);
            game.Click(
                named?.GetBelow<Control>() ?? throw new InvalidOperationException($"No control {name} is in play.")
            );
        }

        /// <summary>Scrolls to it first, where it is in a list.</summary>
        public void Click(Control control)
        {
            var rect = control.Require<UiRect>();
            control.GetAbove<ScrollView>()?.Reveal(rect);
            game.Step();
            game.Tap(control.GetAbove<Canvas>()!.WorldToScreen(rect.Transform.PointToWorld(rect.Area.Center.WithZ(0))));
        }
    }
}
