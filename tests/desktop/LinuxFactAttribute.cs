namespace Tumblix.Tests;

/// <summary>A test of what only Linux does.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute(string why)
    {
        if (!OperatingSystem.IsLinux())
            Skip = why;
    }
}
