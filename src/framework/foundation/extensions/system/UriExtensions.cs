namespace Kelzo.Extensions;

/// <summary>Resolves references one after another; a base that does not end in "/" loses its last segment.</summary>
public static class UriExtensions
{
    public static Uri Combine(this Uri self, params Uri?[]? relativeUris)
    {
        ArgumentNullException.ThrowIfNull(self);
        return (relativeUris ?? []).OfType<Uri>().Aggregate(new Uri(self.OriginalString), (at, next) => new(at, next));
    }

    public static Uri Combine(this Uri self, params string?[]? relativePaths) =>
        self.Combine(relativePaths?.OfType<string>().Select(path => new Uri(path, UriKind.Relative)).ToArray());
}
