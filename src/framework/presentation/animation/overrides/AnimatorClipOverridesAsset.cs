namespace Kelzo.Animations.Overrides;

/// <summary>A set of clip overrides that <see cref="AnimatorClipOverrides"/> can push.</summary>
public sealed class AnimatorClipOverridesAsset : Asset
{
    internal OverrideController? _controller;
    internal bool _isAdditive;

    public OverrideController? Controller => _controller;

    /// <summary>Whether a clip without an override here keeps the override that it already has.</summary>
    public bool IsAdditive => _isAdditive;
}
