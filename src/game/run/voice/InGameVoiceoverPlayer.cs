using Kelzo.Patterns.Observer;
using Kelzo.Utilities;
using static FlimpSuperPowerController;
using static PlatformingProgressTracker;

/// <summary>Comments on the run: powers, mishaps, rides, the finish, and a word of encouragement every minute.</summary>
public class InGameVoiceoverPlayer : Observer
{
    public const float RANDOM_ENCOURAGEMENT_TIMEOUT = 60;
    public const float GENERIC_NEGATIVE_COMMENT_PERCENTAGE = 0.33f;

    internal GameProgressTracker m_GameProgress = null!;
    internal CharacterControllerContext m_CharacterContext = null!;

    private readonly Timer m_RandomEncouragementTimer = new(RANDOM_ENCOURAGEMENT_TIMEOUT)
    {
        IsHandlingPauseManager = true,
    };

    private Subject?[] m_Subjects = [];

    public override void OnNotify(ISubject subject, object? args)
    {
        switch ((subject, (args as Notification?)?.Key))
        {
            case (FlimpSuperPowerController, nameof(eSuperPowerStates.ZOOM_IN)):
                Say($"RUN_{m_CharacterContext.CurrentCharacter}_POWER_ACTIVATED_RANDOM");
                break;
            case (PlatformingProgressTracker, nameof(ePlatformingProgressEvents.PLAYER_DIED)):
                Say(IsUpgradeWithinReach() ? "RUN_MISSION_FAIL_UPGRADE_AVAILABLE_RANDOM" : "RUN_MISSION_FAIL_RANDOM");
                m_RandomEncouragementTimer.Stop();
                break;
            case (PlatformingProgressTracker, nameof(ePlatformingProgressEvents.HEART_GAINED)):
                Say("RUN_EXTRALIFE");
                break;
            case (CharacterControllerContext, CharacterControllerContext.STATE_CHANGE_EVENT_NAME):
                Say(LineFor(m_CharacterContext.CurrentCharacterState));
                break;
            case (LevelBuilder, "OnCharacterSelected"):
                m_RandomEncouragementTimer.Start();
                break;
        }
    }

    protected override void WhenWoken()
    {
        var context = m_CharacterContext.IfAlive();
        m_Subjects = [context, context?.FlimpAbilityController, context?.Builder, PlatformingProgressTracker.Instance];
        foreach (var subject in m_Subjects)
            subject.IfAlive()?.RegisterObserver(this);
        m_RandomEncouragementTimer.OnDone = Encourage;
    }

    protected override void EachFrame() => m_RandomEncouragementTimer.Update();

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        foreach (var subject in m_Subjects)
            subject.IfAlive()?.UnregisterObserver(this);
    }

    private static string? LineFor(CharacterState? state) =>
        state switch
        {
            CharacterHitLethalObstacleState => Mishap("RUN_HIT_LETHAL_RANDOM"),
            CharacterFallingDeathState => Mishap("RUN_HIT_FALL_RANDOM"),
            CharacterSlideState => "RUN_SLIDE",
            CharacterSpringState => "RUN_SPRING",
            CharacterPlatformingOutroState => "RUN_MISSION_SUCCESS_RANDOM",
            _ => null,
        };

    private static string Mishap(string line) =>
        Dice.Fraction() <= GENERIC_NEGATIVE_COMMENT_PERCENTAGE ? "RUN_NEGATIVE_BARK_RANDOM" : line;

    private static void Say(string? line)
    {
        if (line != null)
            GenericFunctions.PlayVoiceover(line);
    }

    private bool IsUpgradeWithinReach()
    {
        var progress = m_GameProgress;
        var upgrades = progress.GetFlimpModiferData<FlimpSuperPowerModiferData>(m_CharacterContext.CurrentCharacter);
        return upgrades?.GetCurrentCost() < progress.CurrentPower;
    }

    private void Encourage()
    {
        Say("RUN_ENCOURAGEMENT_RANDOM");
        m_RandomEncouragementTimer.Start();
    }
}
