/*
 * Keeps the editor's internal flag in the preferences, where it outlasts the object, and takes no
 * part in the network check.
 */
using Engine.Platform;
using Kelzo.Debugging;

namespace Kelzo.Authentication.Legacy;

/// <summary>Internal when a developer has said so.</summary>
public class EditorDevice : IDevice
{
    private const string IsInternalKey = ".IsInternal";

    public bool IsInternal
    {
        // A missing entry reads as 0, so an editor is not internal until the setter stores 1.
        get => Preferences.GetInt(IsInternalKey, 0) == 1;
        set => Preferences.Set(IsInternalKey, value ? 1 : 0);
    }

    public bool UseNetworkValidation => false;
    public string Name => Plugins.Hardware.Name;

    public void Log(string message) => Dekelzo.Log(nameof(EditorDevice), message);

    public override string ToString() => Device.Describe(this);
}
