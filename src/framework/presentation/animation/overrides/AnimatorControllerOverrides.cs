/*
 * Gives the base stack a command that swaps the animator's controller for the loaded one, or none
 * if the animator is not alive.
 */
using Kelzo.Commands;

namespace Kelzo.Animations.Overrides;

/// <summary>Replaces an animator's whole controller, undoably.</summary>
public sealed class AnimatorControllerOverrides
    : AnimatorOverrides<AnimatorController, RuntimeAnimatorControllerReference>
{
    private protected override ICommand? CreateCommand(AnimatorController asset) =>
        _animator.IsAlive() ? new SetRuntimeAnimatorControllerCommand(_animator, asset) : null;
}
