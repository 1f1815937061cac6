namespace Engine.Platform;

/// <summary>Answers with the object "InstallReferrer" of the settings, and is unsupported without one.</summary>
internal sealed class ConfiguredReferrer : IInstallReferrer
{
    public bool IsConnected { get; private set; }
    public string DetailsJson => HostSetting.InstallReferrer.Value;

    public void Connect(Action<ReferrerResponse> answered) =>
        MainThread.Post(() =>
        {
            IsConnected = DetailsJson != "";
            answered(IsConnected ? ReferrerResponse.Connected : ReferrerResponse.Unsupported);
        });

    public void Disconnect() => IsConnected = false;
}
