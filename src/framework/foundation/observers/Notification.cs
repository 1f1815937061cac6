namespace Kelzo.Patterns.Observer;

/// <summary>What happened, and values read by position. Two are equal only when they share the very same array.</summary>
public readonly record struct Notification
{
    public Notification(string key, params object?[]? parameters)
    {
        Key = key;
        Args = (parameters ?? [])!;
    }

    public string Key { get; }
    public object[] Args { get; }
}
