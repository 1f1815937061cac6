/*
 * Keeps one list of devices for each device interface, filled by the virtual Detect methods during
 * construction and read through GetDevice and GetDevices. A platform's subclass overrides only the
 * detections that differ. Updates from the permissions service later replace the camera or
 * microphone list, so callers should ask again instead of keeping an old list.
 */
using Engine.Platform;
using Kelzo.Hardware.Devices;
using Kelzo.Permissions;

namespace Kelzo.Hardware.Services;

/// <summary>Detects the device's parts once, and again where a permission changes what can be seen.</summary>
public class HardwareService : IHardwareService
{
    private readonly Dictionary<Type, object?> _devices = [];
    private readonly IPermissionsService _permissions;

    public HardwareService(IPermissionsService permissions)
    {
        ArgumentNullException.ThrowIfNull(permissions);
        _permissions = permissions;

        // These calls reach a subclass's overrides before its constructor body has run, so an
        // override must not depend on fields set there.
        Store(DetectAccelerometers());
        Store(DetectBatteries());
        Store(DetectCameras(permissions));
        Store(DetectCompasses());
        Store(DetectDisplays());
        Store(DetectGyroscopes());
        Store(DetectMicrophones(permissions));
        Store(DetectSpeakers());
        Store(DetectStorage());
        Store(DetectPhotoLibrary());

        SystemMemorySize = Plugins.Hardware.MemoryMegabytes;
        permissions.Updated += OnPermissionUpdated;
    }

    public string DeviceModel => Plugins.Hardware.Model;
    public string DeviceName => Plugins.Hardware.Name;
    public DeviceType DeviceType => DeviceType.Handheld;

    public int SystemMemorySize
    {
        get;
        // A negative size becomes 0, so -1 is stored as 0.
        set => field = Math.Max(0, value);
    }

    public T? GetDevice<T>(int index = 0)
        where T : class, IHardwareDevice
    {
        // A negative index throws, but one past the end gives null: with two drives, index 2 finds
        // nothing.
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        return GetDevices<T>() is { } devices && index < devices.Count ? devices[index] : null;
    }

    /// <summary>
    /// The lookup matches the exact type, so IStorage finds the disks but AndroidStorage gives
    /// null. The cast holds because Store files each list under its own element type.
    /// </summary>
    public IReadOnlyList<T>? GetDevices<T>()
        where T : class, IHardwareDevice => (IReadOnlyList<T>?)_devices.GetValueOrDefault(typeof(T));

    protected virtual IReadOnlyList<IAccelerometer>? DetectAccelerometers() =>
        Plugins.Sensors is { } sensors ? [new GenericAccelerometer(sensors)] : null;

    protected virtual IReadOnlyList<IBattery>? DetectBatteries() => [new GenericBattery()];

    protected virtual IReadOnlyList<ICamera>? DetectCameras(IPermissionsService permissions) => null;

    protected virtual IReadOnlyList<ICompass>? DetectCompasses() =>
        Plugins.Sensors is { } sensors ? [new GenericCompass(sensors)] : null;

    protected virtual IReadOnlyList<IDisplay>? DetectDisplays() => [new GenericDisplay()];

    protected virtual IReadOnlyList<IGyroscope>? DetectGyroscopes() =>
        Plugins.Sensors is { } sensors ? [new GenericGyroscope(sensors)] : null;

    protected virtual IReadOnlyList<IMicrophone>? DetectMicrophones(IPermissionsService permissions) => null;

    protected virtual IReadOnlyList<ISpeaker>? DetectSpeakers() => [new GenericSpeaker()];

    /// <summary>
    /// One entry for each drive the system reports, in its order, so index 0 need not be the disk
    /// that holds the data.
    /// </summary>
    protected virtual IReadOnlyList<IStorage>? DetectStorage() =>
        [.. DriveInfo.GetDrives().Select(drive => new GenericStorage(drive))];

    protected virtual IReadOnlyList<IPhotoLibrary>? DetectPhotoLibrary() => [new GenericPhotoLibrary()];

    /// <summary>
    /// T comes from the Detect method's return type as declared in this class, which makes the key
    /// the interface even when an override supplies the devices.
    /// </summary>
    private void Store<T>(IReadOnlyList<T>? devices) => _devices[typeof(T)] = devices;

    private void OnPermissionUpdated(Permission permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        if (permission == _permissions.Camera)
            Store(DetectCameras(_permissions));
        else if (permission == _permissions.Microphone)
            Store(DetectMicrophones(_permissions));
    }
}
