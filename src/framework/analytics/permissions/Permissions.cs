using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

namespace Kelzo.Permissions;

/// <summary>Asks the system for run-time permissions, and keeps the application's own record of each.</summary>
public class Permissions : SingletonComponent<Permissions>
{
    private const string StatusKeySuffix = "_KELZO_PERMISSION_STATUS";

    private Action? _permissionCallback;

    /// <summary>Where the system's dialog shows, in the interface camera's world units.</summary>
    public static Bounds NativePopupBounds { get; } = new(new(0.55f, 0.2f, 0), new(269.99f, 126.3f, 1));

    /// <summary>Where that dialog's confirm button shows.</summary>
    public static Bounds NativeOkButtonBounds { get; } = new(new(68.2f, -40.4f, 0), new(135.4f, 44.6f, 1));

    /// <summary>The system does not tell a refusal from a question never asked: both are unknown.</summary>
    public static PermissionStatusType GetDeviceStatus(PermissionMediaType mediaType) =>
        AndroidPermissionsWorker.CheckPermission(mediaType)
            ? PermissionStatusType.Granted
            : PermissionStatusType.Unknown;

    /// <summary>Calls back once the user has answered, whatever the answer, unless the receiver is gone by then.</summary>
    public static void RequestPermission(PermissionMediaType mediaType, Component receiver, Action answered) =>
        AndroidPermissionsWorker.RequestPermission(
            mediaType,
            () =>
            {
                if (receiver.IsAlive())
                    answered();
            }
        );

    public static PermissionStatusType GetKelzoStatus(PermissionMediaType mediaType) =>
        (PermissionStatusType)SaveManager.Instance.Load(mediaType + StatusKeySuffix, 0);

    public static void SetKelzoStatus(PermissionMediaType mediaType, PermissionStatusType statusType) =>
        SaveManager.Instance.Save(mediaType + StatusKeySuffix, (int)statusType);

    public static bool AreRequiredPermissionsGranted() => AndroidPermissionsWorker.AreRequiredPermissionsGranted();

    /// <summary>The callback is kept, and also hears every later answer.</summary>
    public void RequestPermission(PermissionMediaType mediaType, Action permissionCallback)
    {
        _permissionCallback = _permissionCallback - permissionCallback + permissionCallback;
        RequestPermission(mediaType, this, TriggerPermissionCallback);
    }

    public void TriggerPermissionCallback() => _permissionCallback?.Invoke();
}
