namespace Engine;

/// <summary>Something modal that stands in front of the whole application.</summary>
interface IInputCaptor
{
    void Read(IReadOnlyList<Finger> fingers, KeyTracker keys);
}
