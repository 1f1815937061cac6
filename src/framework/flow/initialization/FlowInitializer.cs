/*
 * Starts the flow module from its settings: it hands the back button, prefabs and cloud sync flag
 * to the flow manager, then has it initialized with the resource path and first view key. Only
 * after that is free storage compared with the required amount. Enough space reports success;
 * otherwise a native dialog is shown, and confirming it reports failure.
 */
using Kelzo.Core;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;
using Kelzo.Initialization;
using Kelzo.Localization;
using Kelzo.Platforms;
using Kelzo.Platforms.Android;

namespace Kelzo.Flow.Initialization;

/// <summary>Sets the flow manager up and reads the definition. The first view comes later, after all modules.</summary>
public class FlowInitializer : ModuleInitializer<FlowSettings>
{
    private const long UnknownSpace = -1;

    public static IButton CreateBackButton() => BackButton.Create();

    /// <summary>
    /// A null service throws, while a service without a storage device gives -1, which falls short
    /// of any requirement of zero or more.
    /// </summary>
    public static long GetAvailableFreeSpace(IHardwareService? service)
    {
        ArgumentNullException.ThrowIfNull(service);
        return service.GetDevice<IStorage>()?.AvailableFreeSpace ?? UnknownSpace;
    }

    public static long GetRequiredFreeSpace(FlowSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.RequiredFreeSpace;
    }

    /// <summary>Without a native dialog to show, the confirmation counts as given.</summary>
    public static void ShowInsufficientFreeSpaceDialog(FlowSettings settings, Action onConfirm)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (CoreServices.Get<IPlatformService>()?.CreateNativeDialog() is not { } dialog)
        {
            onConfirm();
            return;
        }

        dialog.Message = GetLocalizedText(settings.StorageErrorMessageKey);
        dialog.Title = GetLocalizedText(settings.StorageErrorTitleKey);
        dialog.AddButton(new(0, GetLocalizedText(settings.StorageErrorButtonKey), onConfirm));
        dialog.Show();
    }

    public static string? GetLocalizedText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return CoreServices.Get<ILocalizationService>()?.GetText(key, key);
    }

    protected override void InitializeModule()
    {
        var flow = FlowManager.Instance;
        flow.SetBackButton(CreateBackButton());
        flow.LoadingScreenPrefab = Settings.LoadingScreen;
        flow.OverlayPrefab = Settings.Overlay;
        flow.IsCloudSyncOnSceneChangeEnabled = Settings.IsCloudSyncOnSceneChangeEnabled;
        flow.Initialize(Settings.FlowResourcePath, Settings.InitialViewKey);

        // With the default requirement of -1, unknown space passes too, since -1 >= -1. With a
        // requirement of 1000 it would fail and open the dialog.
        if (GetAvailableFreeSpace(CoreServices.Get<IHardwareService>()) >= GetRequiredFreeSpace(Settings))
            OnSuccess();
        else
            ShowInsufficientFreeSpaceDialog(Settings, OnFailure);
    }

    /// <summary>
    /// Tells only that the manager exists; it says nothing of the free space check.
    /// </summary>
    protected override bool IsModuleInitialized() => !FlowManager.IsInstanceNull;
}
