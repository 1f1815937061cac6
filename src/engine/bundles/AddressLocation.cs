namespace Engine;

/// <summary>One row of the address catalog: a bundle, or an asset in one.</summary>
/// <param name="PrimaryKey">The address of an asset; the file name of a bundle.</param>
/// <param name="InternalId">Where its provider finds it.</param>
/// <param name="Dependency">The primary key of the bundle that must be open first.</param>
public sealed record AddressLocation(string PrimaryKey, string InternalId, string Provider, string? Dependency = null)
{
    public override string ToString() => InternalId;
}

/// <summary>Opens one kind of location. The catalog names it by its type's name.</summary>
public interface IAddressProvider
{
    /// <summary>Completes the request, at once or on a later frame.</summary>
    void Provide(ProvideRequest request);

    /// <param name="asset">What the request was completed with.</param>
    void Release(AddressLocation location, object? asset);
}

/// <summary>What a provider of bundles hands to the providers of the assets in them.</summary>
public interface IBundleResource
{
    Bundle? GetBundle();
}

/// <summary>What a provider is asked for, and where it leaves the answer.</summary>
public sealed class ProvideRequest(
    AddressLocation location,
    Type type,
    object? dependency,
    Action<object?, bool, Exception?> answer
)
{
    public AddressLocation Location => location;
    public Type Type => type;

    /// <summary>What the provider of the location's dependency gave; none when it failed.</summary>
    public object? Dependency => dependency;

    public void Complete(object? result, bool success, Exception? error = null) => answer(result, success, error);
}
