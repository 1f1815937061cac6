namespace Engine.Platform;

/// <summary>Run-time permissions, by names such as "Camera", "Mic" and "Storage".</summary>
public interface IDevicePermissions
{
    bool AreRequiredGranted { get; }

    bool IsGranted(string permission);

    /// <summary>Asks the user, and reports on a later frame whether it was granted.</summary>
    void Request(string permission, Action<bool> answered);
}
