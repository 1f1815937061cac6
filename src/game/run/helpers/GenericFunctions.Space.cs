using Kelzo.Cameras;

// Places, depths and searches.
public static partial class GenericFunctions
{
    private const float BEHIND_CAMERA_DISTANCE = 10;
    private const float SHAKE_DEGREES = 0.5f;

    /// <summary>Where an object is out of sight and yet active.</summary>
    public static float BehindCameraDepth =>
        CameraManager.IsInstanceNull
            ? 0
            : CameraManager.Instance.MainCamera.Transform.Position.Z - BEHIND_CAMERA_DISTANCE;

    public static void SetDepth(Transform transform, float depth) =>
        transform.Position = transform.Position with { Z = depth };

    /// <summary>Depth first, beginning with the parent itself.</summary>
    public static Transform? FindChild(Transform parent, string name) => parent.FindBelow(name);

    public static void FindChildByName(Transform parent, List<Transform> result, string name) =>
        result.AddRange(
            parent
                .GetAllBelow<Transform>(includeInactive: true)
                .Where(child => child.SceneObject.Name.Contains(name) && child.SceneObject.Name.Contains("_child"))
        );

    public static Vector3 GetWorldScale(Transform? transform) => transform?.WorldScale ?? Vector3.One;

    /// <summary>The point of the interface that covers a point of the world.</summary>
    public static Vector3 WorldToGUIWorldPosition(Vector3 position) =>
        CameraManager.Instance.GUICamera.ViewportToWorld(CameraManager.Instance.MainCamera.WorldToViewport(position));

    public static Vector3 GUIWorldtoWorldPosition(Vector3 position) =>
        CameraManager.Instance.MainCamera.ViewportToWorld(CameraManager.Instance.GUICamera.WorldToViewport(position));

    /// <summary>The longest time for which an emitter can have something to show.</summary>
    public static float GetLength(ParticleEmitter particleSystem) =>
        particleSystem.Duration + GetMaxValue(particleSystem.Lifetime) + GetMaxValue(particleSystem.StartDelay);

    public static float GetMaxValue(FloatRange range) => range.Max;

    /// <summary>One frame of a shake about the parent's origin.</summary>
    public static void Shake(Transform transform, float amountX, float amountY)
    {
        transform.LocalPosition = (Dice.InUnitCircle() * new Vector2(amountX, amountY)).WithZ(
            transform.LocalPosition.Z
        );
        transform.LocalAngle = Dice.Range(-SHAKE_DEGREES, SHAKE_DEGREES);
    }

    public static int SortVector3X(Vector3 a, Vector3 b) => a.X.CompareTo(b.X);

    public static int SortComponentByName(Component a, Component b) =>
        string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name);
}
