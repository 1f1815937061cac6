namespace Kelzo.TouchInput;

/// <summary>The order in which handlers are offered a new finger: the first member first.</summary>
public enum TouchPriority
{
    Critical,
    Interface1,
    Interface2,
    Interface3,
    Interface4,
    Interface5,
    Interface6,
    High,
    High2,
    Medium,
    Low,
    Low2,
    Lowest,
}
