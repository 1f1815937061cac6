using Kelzo.Hardware.Devices;
using Kelzo.Permissions;

namespace Kelzo.Hardware.Services;

/// <summary>The iOS variant. This build holds no native iOS calls, so its devices give fixed answers.</summary>
public class iOSHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    protected override IReadOnlyList<ISpeaker> DetectSpeakers() => [new iOSSpeaker()];

    protected override IReadOnlyList<IStorage> DetectStorage() => [new iOSStorage()];

    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [new iOSPhotoLibrary()];
}
