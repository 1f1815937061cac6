/*
 * Finds which registered objects lie under a screen point and keeps the result per finger. HitTest
 * clears that finger's list, gathers hits through each living, active camera and sorts them by
 * priority and distance. Offer walks that list, while IsFingerOver only reads what the last test
 * left, so it is as fresh as the last press or move. The ray and overlap buffers are shared by all
 * tests, so their contents must be used before the next cast.
 */
namespace Kelzo.TouchInput;

public partial class TouchManager
{
    private const int WheelId = -1;

    internal List<Camera> _cameras = [];

    private readonly Dictionary<int, List<TouchHit>> _hitsByFinger = [];
    private readonly List<Hit3D> _rayHits = [];
    private readonly List<Collider2D> _flatHits = [];

    public void AddCamera(Camera camera)
    {
        if (!HasCamera(camera))
            _cameras.Add(camera);
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    public bool HasCamera(Camera camera) => _cameras.Contains(camera);

    /// <summary>What lay under the finger at its last move, in the order of offering. The next hit test refills it.</summary>
    public List<TouchHit> GetRaycastHitsList(int fingerId)
    {
        if (!_hitsByFinger.TryGetValue(fingerId, out var hits))
            _hitsByFinger[fingerId] = hits = [];
        return hits;
    }

    /// <summary>Whether the object's collider lay under the finger at its last move.</summary>
    public bool IsFingerOver(int fingerId, SceneObject? target)
    {
        foreach (var hit in GetRaycastHitsList(fingerId))
        {
            if (hit.ColliderTransform.SceneObject == target)
                return true;
        }
        return false;
    }

    /// <summary>The wheel passes through buttons, but not through blockers, and waits while a finger is down.</summary>
    internal bool WheelReaches(TouchHandler handler)
    {
        // Fingers played by the wheel itself do not count as a finger being down.
        if (!IsHandlingTouches || Input.Fingers.Any(finger => !finger.IsFromWheel))
            return false;

        // Hits come in offering order, so whichever is met first decides: the handler itself, or
        // an enabled blocker in front of it.
        foreach (var hit in HitTest(new() { FingerId = WheelId, Position = Input.Pointer }))
        {
            var offered = HandlerToOffer(hit);
            if (offered == handler)
                return handler.IsEnabled;
            if (offered is { IsEnabled: true, AcceptsWheelPinch: true, SwallowsTouches: true })
                return false;
        }
        return false;
    }

    /// <summary>For a camera that draws into a texture, which is taken to cover the whole screen.</summary>
    protected List<Hit3D> SimulateRenderTextureRaycastAll(Camera camera, Vector2 screenPosition)
    {
        // Turns pixels into world units from the view's centre: with a Size of 5 and a height of
        // 1080, 540 pixels up gives 540 * 10 / 1080 = 5.
        var fromCenter = (screenPosition - Screen.Size / 2) * (2 * camera.Size / Screen.Height);
        Collisions.RayAll(camera.Transform.PointToWorld(fromCenter.WithZ(0)), camera.Transform.Forward, _rayHits);
        return _rayHits;
    }

    private bool IsInsideAnyCamera(Vector2 point)
    {
        foreach (var camera in _cameras)
        {
            if (camera.IsAlive() && camera.PixelRect.Contains(point))
                return true;
        }
        return false;
    }

    private List<TouchHit> HitTest(TouchEvent evt)
    {
        var hits = GetRaycastHitsList(evt.FingerId);
        hits.Clear();
        foreach (var camera in _cameras)
        {
            if (camera.IsAlive() && camera.SceneObject.IsActive)
                HitTestThrough(camera, evt, hits);
        }
        hits.Sort();
        return hits;
    }

    private void HitTestThrough(Camera camera, TouchEvent evt, List<TouchHit> hits)
    {
        // A texture camera gets only the ray cast, with no layer mask and no 2D overlap.
        if (camera.Target is not null)
        {
            foreach (var hit in SimulateRenderTextureRaycastAll(camera, evt.Position))
                Add(hit.Collider, hit.Distance);
            return;
        }

        var ray = camera.ScreenToRay(evt.Position);
        Collisions.RayAll(ray.Origin, ray.Direction, _rayHits, camera.LayerMask);
        foreach (var hit in _rayHits)
            Add(hit.Collider, hit.Distance);

        Collisions.OverlapPoint(ray.Origin.XY, _flatHits, camera.LayerMask);
        // An overlap gives only colliders, so the depth from the camera along Z serves as the
        // distance and sorts with the ray hits.
        foreach (var collider in _flatHits)
            Add(collider, collider.Transform.Position.Z - camera.Transform.Position.Z);

        void Add(Collider collider, float distance)
        {
            // An object seen by two cameras is added twice; HandlerToOffer skips the second hit
            // once the finger is claimed.
            if (_handlersByOwner.TryGetValue(collider.SceneObject, out var handler))
                hits.Add(new(collider.Transform, distance, evt.FingerId, handler.Priority));
        }
    }
}
