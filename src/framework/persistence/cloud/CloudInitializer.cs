/*
 * Creates the cloud service and registers it as ICloudSaving only in its success callback, before
 * reporting success, so whoever waits for this module can already look the service up.
 */
using Kelzo.Core;
using Kelzo.Initialization;

namespace Kelzo.Saving.Cloud;

public class CloudSettings : ModuleSettings;

public class CloudInitializer : ModuleInitializer<CloudSettings>
{
    protected override void InitializeModule()
    {
        var service = new CloudSaving();
        service.Initialize(
            () =>
            {
                CoreServices.Set<ICloudSaving>(service);
                OnSuccess();
            },
            OnFailure
        );
    }

    // No module may depend on this one.
    protected override bool IsModuleInitialized() => false;
}
