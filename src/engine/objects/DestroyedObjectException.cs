namespace Engine;

/// <summary>An engine call reached an object that has been destroyed.</summary>
public sealed class DestroyedObjectException(EngineObject destroyed)
    : InvalidOperationException($"{destroyed} has been destroyed but is still in use.");
