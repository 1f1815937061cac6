/*
 * Checks that overrides pushed onto an animator replace its clips, and that popping them gives
 * back what was there before. The constructor registers assets by address in a catalog, and the
 * host loads them frame by frame, so the tests step between a push and its effect. Results are
 * read as the names of the controller's clips, "Walk Jump" when nothing is overridden.
 */
using Kelzo.Animations.Overrides;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class OverridesTests : IDisposable
{
    private readonly StateGraph _graph = AnimationKit.Controller("Rig", [new("Walk", 1), new("Jump", 1)]);
    private readonly HeadlessHost _host;
    private readonly Animator _animator;
    private readonly AnimatorClipOverrides _overrides;

    public OverridesTests()
    {
        _host = new(
            new Catalog()
                .AddAsset("Skate", () => Replacing(0, "Skate", additive: false))
                .AddAsset("Flip", () => Replacing(1, "Flip", additive: true))
                .AddAsset("Dive", () => Replacing(1, "Dive", additive: false))
                .AddAsset("Other", () => AnimationKit.Controller("Other", [new("Swim", 1)]))
        );
        _animator = SceneObject.Create("Rig").Add(new Animator { Controller = _graph });
        _overrides = _animator.SceneObject.Add(new AnimatorClipOverrides { _animator = _animator });
    }

    private string Clips => string.Join(" ", _animator.Controller!.Clips.Select(clip => clip.Name));

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// "Flip" is additive and leaves Skate in place, while "Dive" is not and brings Walk back. With
    /// 0 frames the pop comes before the asset has loaded. "Missing" has no asset, and "Other" is a
    /// controller, not a set of clip overrides.
    /// </summary>
    [Theory]
    [InlineData("Flip", 1, "Skate Flip")]
    [InlineData("Dive", 1, "Walk Dive")]
    [InlineData("Dive", 0, "Skate Jump")]
    [InlineData("Missing", 1, "Skate Jump")]
    [InlineData("Other", 1, "Skate Jump")]
    public void A_pop_undoes_only_what_its_own_push_applied(string address, int framesToLoad, string whilePushed)
    {
        AnimatorClipOverridesAssetReference first = new("Skate");
        AnimatorClipOverridesAssetReference second = new(address);
        _overrides.PushOverrides(first);
        _host.Step();
        _overrides.PushOverrides(second);
        _host.Step(framesToLoad);
        Assert.Equal(whilePushed, Clips);
        Assert.NotNull(first.Asset);

        Assert.Same(second, _overrides.PopOverrides());
        // Gives a load that was still running the chance to finish: it must not apply after its
        // pop, nor keep its asset.
        _host.Step();
        Assert.Equal("Skate Jump", Clips);
        Assert.Null(second.Asset);

        _overrides.Clear();
        Assert.Equal("Walk Jump", Clips);
        Assert.Null(_overrides.PopOverrides());
    }

    [Fact]
    public void A_whole_controller_is_swapped_and_restored()
    {
        var controllers = _animator.SceneObject.Add(new AnimatorControllerOverrides { _animator = _animator });
        controllers.PushOverrides(new("Other"));
        // "Other" fits this component, which replaces the controller as a whole and so may bring a
        // different set of clips.
        _host.Step();
        Assert.Equal("Swim", Clips);

        controllers.PopOverrides();
        Assert.Equal("Walk Jump", Clips);
    }

    /// <summary>
    /// The clip to replace is looked up in _graph itself, the controller that the animator uses, so
    /// the index is its place there: 0 for Walk, 1 for Jump.
    /// </summary>
    private AnimatorClipOverridesAsset Replacing(int clip, string by, bool additive) =>
        new()
        {
            _controller = new(_graph) { [_graph.Clips[clip]] = new(by, 1) },
            _isAdditive = additive,
        };
}
