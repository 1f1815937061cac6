/*
 * Answers for an iOS device by searching its name for the maker's, ignoring case.
 */
using Engine.Platform;
using Kelzo.Debugging;

namespace Kelzo.Authentication.Legacy;

/// <summary>Internal by its name alone.</summary>
public class iOSDevice : IDevice
{
    public bool IsInternal
    {
        get => Device.NamesMaker(Name);
        set => throw new InvalidOperationException("An iOS device cannot be declared internal.");
    }

    /// <summary>
    /// False makes Device.UpdateStatus answer its listeners without sending a request.
    /// </summary>
    public bool UseNetworkValidation => false;
    public string Name => Plugins.Hardware.Name;

    public void Log(string message) => Dekelzo.LogNative(nameof(iOSDevice), message);

    public override string ToString() => Device.Describe(this);
}
