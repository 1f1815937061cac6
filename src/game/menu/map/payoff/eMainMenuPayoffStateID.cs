/*
 * Names the steps to which a payoff state can hand over. GetNextStateId returns these members
 * where a string is expected, so renaming one changes the id that the states are matched by.
 */
using Kelzo.Types;

/// <summary>The steps of the payoff. A member's id is its name.</summary>
public class eMainMenuPayoffStateID : TypeSafeEnum
{
    public static readonly eMainMenuPayoffStateID ZOOM_OUT_STATE = new();
    public static readonly eMainMenuPayoffStateID MULTIPLE_MISSIONS_STATE = new();
    public static readonly eMainMenuPayoffStateID HOLD_STATE = new();
    public static readonly eMainMenuPayoffStateID ZOOM_IN_STATE = new();
    public static readonly eMainMenuPayoffStateID SINGLE_MISSIONS_STATE = new();
    public static readonly eMainMenuPayoffStateID REVEAL_STATE = new();
    public static readonly eMainMenuPayoffStateID END_STATE = new();
    public static readonly eMainMenuPayoffStateID ULTIMATE_PAYOFF_STATE = new();
}
