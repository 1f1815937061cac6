using Kelzo.Commands;

namespace Kelzo.Animations.Overrides;

/// <summary>A stack of assets that change what an animator plays. Each is applied when its load ends, and undone by its own pop.</summary>
public abstract class AnimatorOverrides<TAsset, TReference> : Component
    where TAsset : Asset
    where TReference : AssetReference<TAsset>
{
    internal Animator? _animator;

    private readonly CommandInvoker _addressableCommands = new();
    private readonly CommandInvoker _bindingCommands = new();

    // The load behind each entry of the binding history. One that failed or is still under way has none.
    private readonly Stack<IAsyncCommand> _appliedLoads = [];

    public void PushOverrides(TReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        var load = new LoadAssetReferenceCommand<TAsset>(reference);
        load.Executed += OnOverrideAssetLoaded;
        load.Reverted += OnOverrideAssetUnloaded;
        _addressableCommands.Execute(load);
    }

    /// <summary>Takes back the latest push and returns its reference; none when nothing is pushed.</summary>
    public TReference? PopOverrides()
    {
        var reference = (_addressableCommands.RevertPrevious() as LoadAssetReferenceCommand<TAsset>)?.AssetReference;
        return reference?.GetType() == typeof(TReference) ? (TReference)reference : null;
    }

    public void Clear()
    {
        while (_addressableCommands.HasPrevious)
            _addressableCommands.RevertPrevious();
    }

    /// <summary>The command that applies an asset; none when there is nothing to apply it to.</summary>
    private protected abstract ICommand? CreateCommand(TAsset asset);

    protected override void WhenDestroyed() => _addressableCommands.Clear();

    private void OnOverrideAssetLoaded(IAsyncCommand command)
    {
        if (command is not LoadAssetReferenceCommand<TAsset> { AssetReference.Asset: { } asset })
            return;
        if (CreateCommand(asset) is not { } binding)
            return;

        _bindingCommands.Execute(binding);
        _appliedLoads.Push(command);
    }

    private void OnOverrideAssetUnloaded(IAsyncCommand command)
    {
        if (!_appliedLoads.Contains(command))
            return;

        // An earlier push that finished loading later lies on top of this one: lift it off and apply it again.
        var lifted = new Stack<IAsyncCommand>();
        while (true)
        {
            _bindingCommands.RevertPrevious();
            var undone = _appliedLoads.Pop();
            if (undone == command)
                break;
            lifted.Push(undone);
        }
        foreach (var load in lifted)
            OnOverrideAssetLoaded(load);
    }
}
