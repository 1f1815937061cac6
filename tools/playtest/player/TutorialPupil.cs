using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>A child in the tutorial: taps when the game waits, and once the hints leave off, where they used to be.</summary>
public sealed class TutorialPupil(HeadlessHost game)
{
    private const float ReactionSeconds = 0.8f;
    private const float SecondTapSeconds = 0.5f;
    private const float TakeOffDistance = 20;

    private readonly TutorialManager _tutorial = Navigation.Find<TutorialManager>();
    private readonly Transform _runner = Navigation.Find<CharacterControllerContext>().FlimpTransform;

    /// <summary>Without it the pupil only ever answers the hand, and fails every try that has none.</summary>
    public bool JumpsUnasked { get; set; } = true;

    /// <summary>Raised when the game has waited for a moment, just before the tap.</summary>
    public event Action? Asked;

    public void PlayToTheEnd() => PlayUntil(() => !_tutorial.IsAlive());

    public void PlayUntil(Func<bool> isDone, float seconds = 300) =>
        game.Until(
            () =>
            {
                if (_tutorial.IsAlive() && !isDone())
                    Act();
                return isDone();
            },
            seconds,
            "the tutorial to get that far"
        );

    private void Act()
    {
        if (_tutorial.IsWaitingForInput)
        {
            game.Run(ReactionSeconds);
            Asked?.Invoke();
            game.Jump();
        }
        else if (JumpsUnasked && !_tutorial.PauseForStep && HintUnderfoot() is { } hint)
        {
            game.Jump(SecondTapSeconds);
            if (hint.m_IsDoubleJumpFTUXHint)
                game.Jump();
        }
    }

    private HintJumpModuleVisual? HintUnderfoot() =>
        _tutorial
            .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
            .FirstOrDefault(hint => MathF.Abs(PausePointOf(hint) - _runner.Position.X) < TakeOffDistance);

    private static float PausePointOf(HintModuleVisual hint) =>
        hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X;
}
