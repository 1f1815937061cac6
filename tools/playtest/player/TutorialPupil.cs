using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>A child in the tutorial: taps when the game waits, and once the hints leave off, where they used to be.</summary>
public sealed class TutorialPupil(HeadlessHost game)
{
    private const float ReactionSeconds = 0.8f;
    private const float SecondTapSeconds = 0.5f;
    private const float TakeOffDistance = 20;

    private readonly TutorialManager _tutorial = Navigation.Find<TutorialManager>();
    private readonly CharacterControllerContext _context = Navigation.Find<CharacterControllerContext>();
    private Transform Runner => _context.FlimpTransform;
    private float? _stoodPastPause;

    /// <summary>Without it the pupil only ever answers the hand, and fails every try that has none.</summary>
    public bool JumpsUnasked { get; set; } = true;

    /// <summary>
    /// Once the hints leave off, the pupil jumps this many seconds after passing the place where the game stood still
    /// for it; without it, just before the place where the game began to slow down.
    /// </summary>
    public float? LateSeconds { get; set; }

    /// <summary>
    /// Once the hints leave off, the pupil makes the second tap of a double jump this many seconds after the top of the
    /// first jump; without it, as soon as it lets go of the first.
    /// </summary>
    public float? SecondTapLateSeconds { get; set; }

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
            // Where the game stood still, past the pause point that stopped it: the same for every lesson.
            var pausedAt = HintsOnScreen().Select(PausePointOf).DefaultIfEmpty(Runner.Position.X);
            _stoodPastPause ??= Runner.Position.X - pausedAt.MinBy(x => MathF.Abs(x - Runner.Position.X));
            game.Run(ReactionSeconds);
            Asked?.Invoke();
            game.Jump();
        }
        else if (JumpsUnasked && !_tutorial.PauseForStep && HintUnderfoot() is { } hint)
        {
            game.Jump(SecondTapSeconds);
            if (!hint.m_IsDoubleJumpFTUXHint)
                return;
            if (SecondTapLateSeconds is { } late)
                game.Run(MathF.Max(TopOfJumpSeconds - SecondTapSeconds + late, 0));
            game.Jump();
        }
    }

    private static float TopOfJumpSeconds =>
        CharacterJumpState.GetApexTime(PlatformingHelperFunctions.GetVelocityForHeight(PlatformingConfigs.JumpHeight));

    private HintJumpModuleVisual? HintUnderfoot() =>
        HintsOnScreen()
            .FirstOrDefault(hint =>
                LateSeconds is { } late
                    ? Runner.Position.X - TakeOffPointOf(hint, late) is >= 0 and < TakeOffDistance
                    : MathF.Abs(PausePointOf(hint) - Runner.Position.X) < TakeOffDistance
            );

    private IEnumerable<HintJumpModuleVisual> HintsOnScreen() =>
        _tutorial.m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>();

    private float TakeOffPointOf(HintModuleVisual hint, float late) =>
        PausePointOf(hint) + (_stoodPastPause ?? 0) + late * _context.Velocity.X;

    private static float PausePointOf(HintModuleVisual hint) =>
        hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X;
}
