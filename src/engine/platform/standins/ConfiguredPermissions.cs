namespace Engine.Platform;

/// <summary>Grants what the list "Permissions" of the settings names, and asks nobody.</summary>
internal sealed class ConfiguredPermissions : IDevicePermissions
{
    public bool AreRequiredGranted => true;

    public bool IsGranted(string permission) => HostSetting.Permissions.Value.Contains(permission);

    public void Request(string permission, Action<bool> answered) =>
        MainThread.Post(() => answered(IsGranted(permission)));
}
