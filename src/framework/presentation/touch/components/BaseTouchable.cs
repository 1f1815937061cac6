using Kelzo.Patterns.Observer;

namespace Kelzo.TouchInput.Components;

public enum BaseTouchableState
{
    IsActive,
    IsDeactive,
}

/// <summary>The observable base of buttons, toggles and scroll surfaces.</summary>
public class BaseTouchable : Subject
{
    public const int NoKey = -1;

    public BaseTouchableState State { get; protected set; }

    /// <summary>Whether it takes presses; this is not its object's activity.</summary>
    public bool IsActive { get; set; } = true;

    public bool IsTouchLocked { get; set; }

    /// <summary>While set, <see cref="SetActive"/> is ignored.</summary>
    protected bool ActiveStateOverride { get; set; }

    protected internal int GroupKey { get; set; } = NoKey;
    protected internal int ObjKey { get; set; } = NoKey;

    public void SetActive(bool isActive)
    {
        if (!ActiveStateOverride)
            IsActive = isActive;
    }

    public bool IsActiveStateOverride() => ActiveStateOverride;

    public void SetActiveStateOverride(bool isOverridden) => ActiveStateOverride = isOverridden;

    public int GetObjKey() => ObjKey;

    public void SetObjKey(int key) => ObjKey = key;

    public int GetGroupKey() => GroupKey;

    public void SetGroupKey(int key) => GroupKey = key;
}
