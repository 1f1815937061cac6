namespace Engine;

/// <summary>A method, by name, that is called when a clip passes a time.</summary>
public readonly record struct ClipEvent(string Method, float Seconds);
