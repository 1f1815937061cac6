/*
 * Supplies the base command with its two halves: reading the controller's present overrides and
 * applying a list of them.
 */
using Kelzo.Commands;

namespace Kelzo.Animations.Overrides;

/// <summary>Applies a list of overrides to an override controller.</summary>
public sealed class SetAnimationClipBindingsCommand(OverrideController receiver, AnimationClipBindingList value)
    : SetValueCommand<OverrideController, AnimationClipBindingList>(receiver, value)
{
    protected override AnimationClipBindingList GetValue(OverrideController receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        // Copied into a new list, so it keeps the present pairs after the controller is given
        // others.
        return new(receiver.GetOverrides());
    }

    protected override void SetValue(OverrideController receiver, AnimationClipBindingList value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        receiver.ApplyOverrides(value);
    }
}
