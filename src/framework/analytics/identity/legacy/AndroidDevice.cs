/*
 * Answers for an Android device from its name or a marker file, and lets Device add the result of
 * its network check.
 */
using Engine.Platform;
using Kelzo.Debugging;
using Kelzo.Saving;

namespace Kelzo.Authentication.Legacy;

/// <summary>Internal by its name, or by a marker file in the maker's shared folder.</summary>
public class AndroidDevice : IDevice
{
    public bool IsInternal
    {
        // The file is looked up only when the name does not match, and again on each such read.
        get => Device.NamesMaker(Name) || HasInternalFile;
        set => throw new InvalidOperationException("An Android device cannot be declared internal.");
    }

    public bool UseNetworkValidation => true;
    public string Name => Plugins.Hardware.Name;

    private static bool HasInternalFile =>
        Files.Exists(
            Path.Combine(AndroidFileStorage.ExternalFilesPath, EncryptedSaveFile.SharedCopyFolder, Device.MarkerFile)
        );

    public void Log(string message) => Dekelzo.Log(nameof(AndroidDevice), message);

    public override string ToString() => Device.Describe(this, $", InternalFile={HasInternalFile}");
}
