/*
 * Names the states that the context switches between. SetCurrentState takes one of these, and
 * IsInState compares its Value with the StateId of the current state.
 */
using Kelzo.Types;

/// <summary>The runner's movement states. The context needs one state component for each.</summary>
public sealed class eCharacterStateID : TypeSafeEnum
{
    public static readonly eCharacterStateID RUN_STATE = new();
    public static readonly eCharacterStateID JUMP_STATE = new();
    public static readonly eCharacterStateID DOUBLE_JUMP_STATE = new();
    public static readonly eCharacterStateID FALLING_STATE = new();
    public static readonly eCharacterStateID SLIDE_STATE = new();
    public static readonly eCharacterStateID AIRBORNE_SLIDE_STATE = new();
    public static readonly eCharacterStateID HIT_AIR_LETHAL_OBSTACLE_STATE = new();
    /// <summary>
    /// Together with FINAL_DEATH_STATE this makes IsFallingToDeath true, which stops landings and a
    /// second death by falling.
    /// </summary>
    public static readonly eCharacterStateID FALLING_DEATH_STATE = new();
    public static readonly eCharacterStateID HIT_LETHAL_OBSTACLE_STATE = new();
    public static readonly eCharacterStateID FINAL_DEATH_STATE = new();
    public static readonly eCharacterStateID HITTING_MUD_STATE = new();
    public static readonly eCharacterStateID SPRING_STATE = new();
    public static readonly eCharacterStateID BEGIN_RUN_STATE = new();
    /// <summary>
    /// IsDead tests for this state alone, so entering it ends the stepping.
    /// </summary>
    public static readonly eCharacterStateID STATIC_STATE = new();
    public static readonly eCharacterStateID PLATFORMING_OUTRO_STATE = new();
    public static readonly eCharacterStateID PLATFORMING_AIRBORNE_OUTRO_STATE = new();
    public static readonly eCharacterStateID FLY_STATE = new();
    /// <summary>
    /// GetGroundState picks this instead of RUN_STATE while the dash or magnet power is in use.
    /// </summary>
    public static readonly eCharacterStateID HOVER_RUN_STATE = new();
    public static readonly eCharacterStateID HOVER_SLIDE_STATE = new();
}
