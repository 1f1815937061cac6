namespace Engine;

/// <summary>A load by address. It holds its bundle open until it is released.</summary>
public sealed class AddressLoad : Operation<object>
{
    private readonly string _key;
    private readonly Type _type;
    private AddressLoad? _dependency;
    private (IAddressProvider Provider, AddressLocation Location, object? Result)? _provided;
    private bool _isStarted;
    private int _holders = 1;

    internal AddressLoad(string key, Type type) => (_key, _type) = (key, type);

    public Exception? Error { get; private set; }

    /// <summary>Does now what would be done on the next frame. It ends within the call if its providers do.</summary>
    public AddressLoad Hurry()
    {
        if (_isStarted)
            return this;
        _isStarted = true;

        if (Addresses.Locate(_key) is not var (location, provider))
            Finish(null, new KeyNotFoundException($"Nothing is at the address \"{_key}\"."));
        else if (location.Dependency is { } bundle)
            (_dependency = Addresses.Share(bundle)).Completed += () => Ask(provider, location);
        else
            Ask(provider, location);
        return this;
    }

    /// <summary>A load under way is released when it ends.</summary>
    public void Release()
    {
        if (--_holders == 0)
            Completed += GiveBack;
    }

    internal bool TryHold() => _holders > 0 && ++_holders > 1;

    private void Ask(IAddressProvider provider, AddressLocation location) =>
        provider.Provide(
            new(
                location,
                _type,
                _dependency?.Result,
                (result, success, error) =>
                {
                    _provided = (provider, location, result);
                    Finish(success ? result : null, error);
                }
            )
        );

    private void Finish(object? result, Exception? error)
    {
        Error = error;
        Complete(result);
    }

    private void GiveBack()
    {
        if (_provided is var (provider, location, result))
            provider.Release(location, result);
        _dependency?.Release();
    }
}
