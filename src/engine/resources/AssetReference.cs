namespace Engine;

/// <summary>Names an asset by its address (or else its resource path), and holds it from the end of a load until it is released.</summary>
public class AssetReference<T>(string address)
    where T : Asset
{
    [NotCopied]
    private AddressLoad? _load;

    public string Address => address;

    /// <summary>None until a load has ended, and when the address holds nothing of this type.</summary>
    [field: NotCopied]
    public T? Asset { get; private set; }

    /// <summary>From the start of a load until the release.</summary>
    public bool IsRequested => _load is not null;

    /// <summary>Ends on a later frame. Asking again before a release gives the same load.</summary>
    public Operation Load()
    {
        if (_load is not null)
            return _load;

        var load = _load = Addresses.Load<T>(address);
        load.Completed += () =>
        {
            if (_load == load)
                Asset = load.Result as T ?? BuiltIn.Load<T>(address);
        };
        return load;
    }

    /// <summary>Lets go of the asset. A load under way still ends, but brings nothing.</summary>
    public void Release()
    {
        _load?.Release();
        _load = null;
        Asset = null;
    }
}
