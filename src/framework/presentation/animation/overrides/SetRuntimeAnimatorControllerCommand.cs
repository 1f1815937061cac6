/*
 * Supplies the base command with reading and writing of an animator's controller. Null is accepted
 * both as the value read and as the value written, but a null animator throws.
 */
namespace Kelzo.Commands;

/// <summary>Gives an animator another controller.</summary>
public sealed class SetRuntimeAnimatorControllerCommand(Animator receiver, AnimatorController? value)
    : SetValueCommand<Animator, AnimatorController?>(receiver, value)
{
    protected override AnimatorController? GetValue(Animator receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        return receiver.Controller;
    }

    protected override void SetValue(Animator receiver, AnimatorController? value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        receiver.Controller = value;
    }
}
