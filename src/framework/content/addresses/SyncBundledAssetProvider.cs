/*
 * Takes the open bundle from the request's dependency, loads the named asset and completes the
 * request before Provide returns. The requested type picks the path: if ElementTypeOf finds an
 * element type, LoadAll builds an array, otherwise a single asset is loaded.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelzo.AddressLoading;

/// <summary>Loads an asset out of its open bundle within the call. An array or a list gets the sub-assets too.</summary>
public class SyncBundledAssetProvider : IAddressProvider
{
    public void Provide(ProvideRequest request)
    {
        if ((request.Dependency as IBundleResource)?.GetBundle() is not { } bundle)
        {
            request.Complete(
                null,
                false,
                new InvalidOperationException($"Unable to load dependent bundle from location {request.Location}")
            );
            return;
        }

        var name = request.Location.InternalId;
        object? result = ElementTypeOf(request.Type) is { } element
            ? LoadAll(bundle, name, element)
            : bundle.Load(name, request.Type);
        // An array request that finds no assets still succeeds, with an empty array; only a single
        // asset can be null here.
        request.Complete(result, success: result != null);
    }

    /// <summary>Assets go with their bundle.</summary>
    public void Release(AddressLocation location, object? asset) { }

    /// <summary>
    /// Sprite[] and IList of Sprite both give Sprite. A List of Sprite gives null, since only the
    /// interface itself is matched, and is loaded as a single asset.
    /// </summary>
    private static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IList<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    [UnconditionalSuppressMessage(
        "AOT",
        "IL3050",
        Justification = "Assets are references, and an array of references needs no code of its own."
    )]
    private static Array LoadAll(Bundle bundle, string name, Type element)
    {
        var found = bundle.LoadAll(name, element).ToArray();
        // The array gets the requested element type, because a cast to Sprite[] would fail on an
        // array created with a base type.
        var typed = Array.CreateInstance(element, found.Length);
        found.CopyTo(typed, 0);
        return typed;
    }
}
