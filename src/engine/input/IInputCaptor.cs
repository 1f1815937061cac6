namespace Engine;

/// <summary>Something modal that stands in front of the whole application.</summary>
internal interface IInputCaptor
{
    void Read(IReadOnlyList<Finger> fingers, KeyTracker keys);
}
