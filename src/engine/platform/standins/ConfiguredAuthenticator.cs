namespace Engine.Platform;

/// <summary>Answers with the flag "InternalDevice" of the settings.</summary>
internal sealed class ConfiguredAuthenticator : IAuthenticator
{
    public void Refresh(Action<bool> answered) => MainThread.Post(() => answered(HostSetting.InternalDevice.Value));
}
