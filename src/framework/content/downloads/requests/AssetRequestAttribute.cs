namespace Kelzo.Downloads.Requests;

/// <summary>The file extensions, each with its dot, that a request class serves.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetRequestAttribute(params string[] supportedExtensions) : Attribute
{
    public string[] SupportedExtensions { get; } = supportedExtensions;
}
