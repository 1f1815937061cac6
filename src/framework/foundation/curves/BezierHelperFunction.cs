/*
 * Tracks whether one shortcut is in use and the last position it yielded. The key overload of
 * ProcessHelperFunction starts the use, the position overload updates the output while it lasts,
 * and CheckFunctionRelease ends it. They share IsBeingUsed, so positions passed before a matching
 * key do nothing.
 */
using Kelzo.Extensions;

namespace Kelzo.Curves;

/// <summary>A shortcut key of a path editing tool, bound to functions that yield a position.</summary>
public class BezierHelperFunction(
    Key shortcutKeyCode,
    string functionName,
    Func<Vector3>? eventFunction = null,
    Func<Vector3, Vector3>? positionFunction = null
)
{
    /// <summary>Called once when the key is pressed.</summary>
    public Func<Vector3>? EventFunction = eventFunction;

    /// <summary>Called with each new position while the key is held.</summary>
    public Func<Vector3, Vector3>? PositionFunction = positionFunction;

    public BezierHelperFunction(Key shortcutKeyCode, string functionName, Func<Vector3, Vector3> positionFunction)
        : this(shortcutKeyCode, functionName, null, positionFunction) { }

    public string FunctionName { get; } = functionName;
    public Key ShortcutKeyCode { get; } = shortcutKeyCode;
    public bool IsBeingUsed { get; private set; }
    public Vector3 OutputPosition { get; private set; }

    public static bool IsOutputValid(Vector3 output) => !output.IsNaN();

    public void ProcessHelperFunction(Key currentlyHeldKey)
    {
        if (currentlyHeldKey != ShortcutKeyCode)
            return;
        if (EventFunction != null)
            OutputPosition = EventFunction();
        // An event function that yields NaN refuses the press; without an event function, the key
        // alone starts the use.
        IsBeingUsed = EventFunction == null || IsOutputValid(OutputPosition);
    }

    public void ProcessHelperFunction(Vector3 position)
    {
        if (!IsBeingUsed)
            return;
        // A NaN from the position function is stored and the use goes on, so callers test the
        // output with IsOutputValid.
        if (PositionFunction != null)
            OutputPosition = PositionFunction(position);
        else
            IsBeingUsed = IsOutputValid(OutputPosition);
    }

    /// <summary>
    /// This can only turn the use off; a matching key leaves it as it was.
    /// </summary>
    public void CheckFunctionRelease(Key currentlyHeldKey) => IsBeingUsed &= currentlyHeldKey == ShortcutKeyCode;
}
