namespace Kelzo.Permissions;

/// <summary>The operating system's camera and microphone permissions.</summary>
public interface IPermissionsService
{
    event Action<Permission>? Updated;

    Permission Camera { get; }
    Permission Microphone { get; }

    bool IsAllowed(Permission permission);

    void Request(Permission permission);
}
