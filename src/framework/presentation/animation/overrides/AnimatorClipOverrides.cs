/*
 * Wraps the animator's controller in an override controller on waking, and for each loaded asset
 * hands the base class a command that sets clip pairs on that wrapper. An animator without a
 * controller at waking gets no wrapper, so its pushes apply nothing.
 */
using Kelzo.Commands;

namespace Kelzo.Animations.Overrides;

/// <summary>Replaces single clips of an animator's controller, undoably.</summary>
public sealed class AnimatorClipOverrides
    : AnimatorOverrides<AnimatorClipOverridesAsset, AnimatorClipOverridesAssetReference>
{
    private OverrideController? _controller;

    public static AnimationClipBindingList CreateBindings(
        OverrideController controller,
        AnimatorClipOverridesAsset asset
    )
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(asset);
        var pairs = asset.Controller?.GetOverrides() ?? [];
        // For a clip that an additive asset leaves unset, the override now on the controller is
        // copied into the list, so applying the list keeps it.
        return new(
            asset.IsAdditive
                ? pairs.Select(pair => KeyValuePair.Create(pair.Key, pair.Value ?? controller[pair.Key]))
                : pairs
        );
    }

    protected override void WhenWoken()
    {
        if (_animator?.Controller is { } controller)
            _animator.Controller = _controller = new OverrideController(controller);
    }

    private protected override ICommand? CreateCommand(AnimatorClipOverridesAsset asset) =>
        _controller is null
            ? null
            : new SetAnimationClipBindingsCommand(_controller, CreateBindings(_controller, asset));
}
