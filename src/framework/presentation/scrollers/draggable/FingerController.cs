/*
 * Keeps a pool of five finger objects, made when it wakes. A touch that begins takes one from the
 * inactive queue into the active map and the available list; a gesture takes it out of that list
 * to hold it, and can hand it back with SetFingerAvailable. When the touch lifts, the object
 * returns to the queue, whether it was lent or not. Touches are read each frame, and also on
 * request from a gesture that is just beginning.
 */
namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>Keeps an object on each finger, wherever it landed, and lends those that no gesture has taken.</summary>
public class FingerController : Component
{
    public const int MaxFingerCount = 5;

    private readonly List<FingerComponent> _availableFingers = [];
    private readonly Queue<FingerComponent> _inactiveFingers = [];
    private readonly Dictionary<int, FingerComponent> _activeFingers = [];

    public bool FingerIsAvailable => _availableFingers.Count > 0;

    /// <summary>Takes the one that landed last. Ask only while one is available.</summary>
    public FingerComponent GetAvailableFinger() => Take(_availableFingers[^1]);

    /// <summary>
    /// A finger that is already lent is not found, and gives null.
    /// </summary>
    public FingerComponent? GetFinger(int fingerId) =>
        _availableFingers.FindLast(finger => finger.FingerId == fingerId) is { } found ? Take(found) : null;

    public void SetFingerAvailable(FingerComponent? finger)
    {
        if (!finger.IsAlive())
            return;
        _availableFingers.Add(finger);
        finger.SetOnFingerEnded(null);
    }

    public void UpdateFingers()
    {
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            var touch = Input.Fingers[i];
            if (touch.IsLifted)
                Drop(touch.Id);
            else if (touch is { Phase: FingerPhase.Began, IsFromWheel: false } && Input.Fingers.Count <= MaxFingerCount)
                Follow(touch.Id);
        }
    }

    // Not at the start: a gesture may create the controller and need its fingers in the same call.
    protected override void WhenWoken()
    {
        for (var i = 0; i < MaxFingerCount; i++)
            _inactiveFingers.Enqueue(SceneObject.Create($"Finger{i}", Transform).Add<FingerComponent>());
    }

    protected override void EachFrame() => UpdateFingers();

    private FingerComponent Take(FingerComponent finger)
    {
        _availableFingers.Remove(finger);
        (finger.Transform.LocalRotation, finger.Transform.LocalScale) = (Quaternion.Identity, Vector3.One);
        return finger;
    }

    private void Follow(int fingerId)
    {
        // UpdateFingers may see the same beginning twice in a frame, so an id that is followed
        // already is skipped.
        if (_activeFingers.ContainsKey(fingerId) || !_inactiveFingers.TryDequeue(out var finger))
            return;
        finger.SetFingerId(fingerId);
        _availableFingers.Add(finger);
        _activeFingers[fingerId] = finger;
    }

    private void Drop(int fingerId)
    {
        if (!_activeFingers.Remove(fingerId, out var finger))
            return;
        // The callback may hand the finger back as available, so the removal from that list has to
        // come after it; otherwise a lifted finger could be lent.
        finger.OnFingerEnded();
        finger.SetInactive();
        _availableFingers.Remove(finger);
        _inactiveFingers.Enqueue(finger);
    }
}
