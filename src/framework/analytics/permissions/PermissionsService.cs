/*
 * Maps a Permission to the system's media type by its Id, reads the device's status afresh on each
 * check, and raises Updated after an answer. Updated does not say what the answer was, so a
 * listener calls IsAllowed to learn it.
 */
namespace Kelzo.Permissions;

/// <summary>Offers the camera and microphone permissions as objects. Any other is never allowed and never asked for.</summary>
public class PermissionsService : IPermissionsService
{
    public event Action<Permission>? Updated;

    public Permission Camera { get; } = new("Permission.Camera");
    public Permission Microphone { get; } = new("Permission.Microphone");

    public bool IsAllowed(Permission permission) =>
        MediaTypeOf(permission) is { } mediaType
        && Permissions.GetDeviceStatus(mediaType) == PermissionStatusType.Granted;

    public void Request(Permission permission)
    {
        if (MediaTypeOf(permission) is not { } mediaType || IsAllowed(permission))
            return;

        // The singleton keeps both callbacks once both permissions have been asked for, so one
        // answer then raises Updated for Camera and for Microphone.
        Permissions.Instance.RequestPermission(
            mediaType,
            mediaType == PermissionMediaType.Camera ? OnCameraAnswered : OnMicrophoneAnswered
        );
    }

    private PermissionMediaType? MediaTypeOf(Permission permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        return permission.Id == Camera.Id ? PermissionMediaType.Camera
            : permission.Id == Microphone.Id ? PermissionMediaType.Mic
            : null;
    }

    private void OnCameraAnswered() => Updated?.Invoke(Camera);

    private void OnMicrophoneAnswered() => Updated?.Invoke(Microphone);
}
