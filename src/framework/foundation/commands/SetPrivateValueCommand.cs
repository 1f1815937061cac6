/*
 * Gives SetValueCommand its access through two delegates, so that Execute and Revert in the base
 * reach a value the receiver does not expose. The receiver is only checked for null here; the
 * delegates must already be bound to the value they serve.
 */
namespace Kelzo.Commands;

/// <summary>Sets a value that only its owner can reach, through a getter and a setter that the owner lends.</summary>
public sealed class SetPrivateValueCommand<TReceiver, TValue> : SetValueCommand<TReceiver, TValue>
{
    private Func<TValue>? _getter;
    private Action<TValue>? _setter;

    public SetPrivateValueCommand(TReceiver receiver, TValue value, Func<TValue> getter, Action<TValue> setter)
        : base(receiver, value)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
    }

    public override void Dispose()
    {
        base.Dispose();
        _getter = null;
        _setter = null;
    }

    protected override TValue GetValue(TReceiver receiver)
    {
        // After Dispose a receiver of a reference type is null, so this throws before the cleared
        // getter is called.
        ArgumentNullException.ThrowIfNull(receiver);
        return _getter!();
    }

    protected override void SetValue(TReceiver receiver, TValue value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        _setter!(value);
    }
}
