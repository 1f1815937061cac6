namespace Engine;

/// <summary>Names an asset by its address, and holds it from the end of a load until it is released.</summary>
public class AssetReference<T>(string address)
    where T : Asset
{
    [NotCopied]
    private Operation? _load;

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

        var load = _load = new Operation();
        MainThread.Post(() =>
        {
            if (_load == load)
                Asset = BuiltIn.Load<T>(address);
            load.Complete();
        });
        return load;
    }

    /// <summary>Lets go of the asset. A load under way still ends, but brings nothing.</summary>
    public void Release()
    {
        _load = null;
        Asset = null;
    }
}
