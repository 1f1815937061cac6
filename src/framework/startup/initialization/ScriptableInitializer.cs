/*
 * Keeps the success flag and the two events that ModuleInitializer and GameInitializer report
 * through. Derived classes do their work in Initialize and end in OnSuccess or OnFailure.
 */
namespace Kelzo.Initialization;

/// <summary>An asset that can be asked to start something, and reports how that went.</summary>
public abstract class ScriptableInitializer : Asset
{
    internal bool _haltOnFailure;

    private bool _isInitialized;

    public event Action<ScriptableInitializer>? Succeeded;
    public event Action<ScriptableInitializer>? Failed;

    public bool HaltOnFailure => _haltOnFailure;

    public virtual bool IsInitialized => _isInitialized;

    public abstract void Initialize();

    protected override void WhenWoken() => Reset();

    protected override void WhenEnabled() => Reset();

    protected override void WhenDisabled() => Reset();

    protected virtual void OnFailure()
    {
        _isInitialized = false;
        Failed?.Invoke(this);
    }

    protected virtual void OnSuccess()
    {
        // Set before the event, so that handlers already see the new state.
        _isInitialized = true;
        Succeeded?.Invoke(this);
    }

    /// <summary>
    /// Drops the subscribers as well, so listeners must subscribe after the asset is enabled.
    /// </summary>
    private void Reset()
    {
        _isInitialized = false;
        Succeeded = null;
        Failed = null;
    }
}
