using System.Collections.Immutable;
using Kelzo.Patterns.States;
using static eCharacterStateID;

namespace Tumblix.Scenes;

/// <summary>The runner's nineteen states, each with its clips and sounds.</summary>
internal static class CharacterStates
{
    // In the order of the location indexes.
    private static readonly ImmutableArray<string> Locations = ["Residential", "Farm", "City"];

    public static List<State> AddAll(SceneObject owner)
    {
        CharacterState[] states =
        [
            Running(new CharacterBeginRunState()).As(BEGIN_RUN_STATE, "Run", atOnce: false),
            Running(new CharacterRunState()).As(RUN_STATE, "Run", atOnce: false),
            new CharacterHoverRunState().As(HOVER_RUN_STATE, "Hover"),
            Sliding(new CharacterSlideState()).As(SLIDE_STATE, "Slide"),
            Sliding(new CharacterHoverSlideState()).As(HOVER_SLIDE_STATE, "HoverSlide"),
            new CharacterHittingMudState
            {
                m_MudSFX = [Mud(eGroundType.MUD, "Mud"), Mud(eGroundType.PUDDLE, "Puddle")],
            }.As(HITTING_MUD_STATE, "Mud"),
            Jumping(new CharacterJumpState(), "Jump").As(JUMP_STATE, "Jump", loops: false),
            Jumping(new CharacterDoubleJumpState(), "DoubleJump").As(DOUBLE_JUMP_STATE, "DoubleJump", loops: false),
            Airborne(new CharacterFallingState()).As(FALLING_STATE, "JumpFall", end: "JumpLand"),
            Airborne(new CharacterSlideAirborneState()).As(AIRBORNE_SLIDE_STATE, "Spring", end: "JumpLand"),
            new CharacterSpringState { m_Spring = Sounds.Effect("Spring") }.As(SPRING_STATE, "Spring", end: "JumpLand"),
            new CharacterFlyState().As(FLY_STATE, "Fly"),
            new CharacterHitLethalObstacleState { m_OnHitObstacleSFX = Sounds.Effect("Hit") }.As(
                HIT_LETHAL_OBSTACLE_STATE,
                "Hit",
                loops: false
            ),
            new CharacterHitAirLethalObstacleState { m_OnHitObstacleSFX = Sounds.Effect("Hit") }.As(
                HIT_AIR_LETHAL_OBSTACLE_STATE,
                "AirHit",
                loops: false
            ),
            new CharacterFallingDeathState { m_FallingSFX = Sounds.Effect("Fall") }.As(
                FALLING_DEATH_STATE,
                "FallDeath"
            ),
            new CharacterFinalDeathState { m_FallingSFX = Sounds.Effect("Fall") }.As(
                FINAL_DEATH_STATE,
                "FallDeath",
                start: "AirHit"
            ),
            new CharacterStaticState().As(STATIC_STATE, "Idle"),
            new CharacterPlatformingOutroState().As(PLATFORMING_OUTRO_STATE, "Run"),
            Airborne(PortalLeap()).As(PLATFORMING_AIRBORNE_OUTRO_STATE, "Spring", start: "Jump"),
        ];
        return [.. states.Select(state => owner.Add(state))];
    }

    private static CharacterState As(
        this CharacterState state,
        eCharacterStateID id,
        string clip,
        string start = "",
        string end = "",
        bool loops = true,
        bool atOnce = true
    )
    {
        state.m_CharacterStateID = id;
        (state.m_AnimationStartName, state.m_AnimationMainName, state.m_AnimationEndName) = (start, clip, end);
        state.m_IsLoopingAnimation = loops;
        state.m_ForcePlayAnimation = atOnce;
        return state;
    }

    private static CharacterRunState Running(CharacterRunState state)
    {
        state.m_RunningSFX =
        [
            .. Locations.Select(place => new CharacterRunState.RunningSFX(null, Sounds.Effect("Run" + place), null)),
        ];
        (state.m_UphillAnimationName, state.m_DownhillAnimationName) = ("RunUp", "RunDown");
        return state;
    }

    private static CharacterSlideState Sliding(CharacterSlideState state)
    {
        (state.m_SlideStart, state.m_SlideLoop, state.m_SlideEnd) = Sounds.InThreeParts("Slide");
        return state;
    }

    private static CharacterHittingMudState.MudSFX Mud(eGroundType type, string sound)
    {
        var (start, loop, end) = Sounds.InThreeParts(sound);
        return new(type, start, loop, end);
    }

    private static CharacterAirborneState Airborne(CharacterAirborneState state)
    {
        state.m_Landing = [.. Locations.Select(place => Sounds.Effect("Land" + place))];
        state.m_JumpApexAnimationName = "JumpApex";
        state.m_JumpFallingAnimationName = "JumpFall";
        state.m_JumpLandAnimationName = "JumpLand";
        return state;
    }

    private static CharacterAirborneState Jumping(CharacterJumpState state, string sound)
    {
        state.m_Jump = Sounds.Effect(sound);
        state.m_Bounce = Sounds.Effect("Bounce");
        state.m_Flip = Sounds.Effect("Flip");
        state.m_AlternateApexSuperAnimationNames = ["JumpSwitch1", "JumpSwitch2", "JumpSwitch3"];
        return Airborne(state);
    }

    private static CharacterPlatformingAirborneOutroState PortalLeap() =>
        new()
        {
            m_Jump = Sounds.Effect("OutroJump"),

            m_SlowdownCurve = Curve.Linear((0, 1), (0.7f, 0.3f), (0.99f, 0.3f), (1, 1)),
            m_ZoomCurve = Curve.Eased((0, 1), (1, 1.3f)),
        };
}
