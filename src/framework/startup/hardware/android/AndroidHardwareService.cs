using Kelzo.Hardware.Devices;
using Kelzo.Permissions;

namespace Kelzo.Hardware.Services;

/// <summary>Asks the plug-ins about the speaker, the storage and the photo library.</summary>
public class AndroidHardwareService(IPermissionsService permissions) : HardwareService(permissions)
{
    protected override IReadOnlyList<ISpeaker> DetectSpeakers() => [new AndroidSpeaker()];

    protected override IReadOnlyList<IStorage> DetectStorage() => [new AndroidStorage()];

    protected override IReadOnlyList<IPhotoLibrary> DetectPhotoLibrary() => [new AndroidPhotoLibrary()];
}
