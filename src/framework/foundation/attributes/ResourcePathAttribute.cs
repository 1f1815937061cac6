using Kelzo.Extensions;

namespace Kelzo.Attributes;

/// <summary>Where among the built-in resources an asset singleton is found.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourcePathAttribute : Attribute
{
    public ResourcePathAttribute(string? path)
    {
        if (string.IsNullOrEmpty(path))
            Log.Error("Invalid path (empty/null).");
        else
            Path = path.TrimPrefix("/");
    }

    public string? Path { get; set; }
}
