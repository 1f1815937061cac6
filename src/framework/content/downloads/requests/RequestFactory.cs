using System.Reflection;

namespace Kelzo.Downloads.Requests;

/// <summary>Makes the request that serves a path's extension, by copying a prototype of each request class.</summary>
public static class RequestFactory
{
    private const string PrototypePath = "[COPY INSTANCE]";

    // Listed, not discovered: each entry needs the one-text constructor that copies rely on.
    private static readonly IReadOnlyList<RequestHandler> s_requestHandlers =
    [
        Handler(new AudioDownloadRequest(PrototypePath)),
        Handler(new BundleDownloadRequest(PrototypePath)),
        Handler(new ManifestRequest(PrototypePath)),
        Handler(new TextDownloadRequest(PrototypePath)),
        Handler(new TextureDownloadRequest(PrototypePath)),
        Handler(new VideoDownloadRequest(PrototypePath)),
    ];

    /// <exception cref="InvalidOperationException">The path has no extension.</exception>
    /// <exception cref="NotSupportedException">No request serves its extension, which is compared case by case.</exception>
    public static AssetDownloadRequest CreateRequest(string relativePath)
    {
        if (Extension(relativePath) is not { } extension)
            throw new InvalidOperationException("There is no extension on the relative path " + relativePath);
        return FindHandler(relativePath)?.Instance.Clone(relativePath)
            ?? throw new NotSupportedException($"Unsupported extension '{extension}'. Can't create request for type");
    }

    /// <summary>The request for the path, or one that fails at once when no request serves it.</summary>
    public static AssetDownloadRequest CreateRequestOrUnserved(string relativePath) =>
        FindHandler(relativePath) is { } handler
            ? handler.Instance.Clone(relativePath)
            : new UnservedRequest(relativePath);

    public static T CreateRequest<T>(string relativePath)
        where T : AssetDownloadRequest => (T)CreateRequest(relativePath);

    private static string? Extension(string relativePath)
    {
        var name = relativePath[(relativePath.LastIndexOfAny(['/', '\\']) + 1)..];
        var dot = name.LastIndexOf(AssetLocator.CharacterPeriod);
        return dot < 0 || dot == name.Length - 1 ? null : name[dot..];
    }

    private static RequestHandler? FindHandler(string relativePath)
    {
        var extension = Extension(relativePath);
        foreach (var handler in s_requestHandlers)
        {
            if (extension is not null && handler.Extensions.Contains(extension, StringComparer.Ordinal))
                return handler;
        }
        return null;
    }

    private static RequestHandler Handler(AssetDownloadRequest prototype) =>
        new(prototype.GetType().GetCustomAttribute<AssetRequestAttribute>()!.SupportedExtensions, prototype);

    public readonly record struct RequestHandler(string[] Extensions, AssetDownloadRequest Instance);
}
