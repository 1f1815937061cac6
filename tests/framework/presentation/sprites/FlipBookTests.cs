/*
 * Checks the order in which an animated sprite passes its frames and when it reports completion. A
 * test logs each frame event as a digit and the completion as a dot, so a whole playback becomes
 * one short string. The helper shortens a real clip to four frames and switches their events on
 * before anything plays.
 */
using Kelzo.Sprites.Animations;
using Tumblix.Scenes;
using static Kelzo.Sprites.Animations.KelzoSpriteAnimationWrapMode;

namespace Kelzo.Tests;

public sealed class FlipBookTests
{
    private const int FrameCount = 4;

    /// <summary>
    /// A frame lasts two steps, so 17 steps forwards give the starting frame and eight more, as in
    /// "012301230". Reversed from 0, the first step already wraps to 3, which makes ten.
    /// </summary>
    [Theory]
    [InlineData(Loop, false, 0, "012301230")]
    [InlineData(Loop, true, 0, "0321032103")]
    [InlineData(Once, false, 0, "0123.")]
    [InlineData(Once, false, 9, "3.")]
    [InlineData(Once, true, 0, "03210.")]
    [InlineData(PingPong, false, 0, "012321012")]
    [InlineData(PingPongOnce, false, 0, "0123210.")]
    [InlineData(KelzoSpriteAnimationWrapMode.Single, false, 0, "0.")]
    public void Each_frame_passed_raises_its_event_once_in_the_order_of_play(
        KelzoSpriteAnimationWrapMode wrap,
        bool reversed,
        int from,
        string expected
    )
    {
        using var stage = new SpriteStage();
        var book = Book(stage, wrap);
        var log = "";
        book.AnimationEvent = (_, _, _, frame) => log += frame;
        book.AnimationComplete = (_, _) => log += ".";

        book.PlayFromFrame("Spiral", from, reversed);
        stage.Host.Step(17);

        Assert.Equal(expected, log);
        // The last digit logged must be the picture still showing, also after the clip has ended.
        Assert.Equal($"Spiral0{log.TrimEnd('.')[^1]}", book.CurrentSprite);
        Assert.Equal(!log.EndsWith('.'), book.IsPlaying);
    }

    [Fact]
    public void An_unknown_clip_completes_at_once_and_a_clip_started_from_the_completion_plays()
    {
        using var stage = new SpriteStage();
        var book = Book(stage, Loop);
        int? completed = null;
        // The completion is raised inside Play itself, so Play must not overwrite the state of the
        // clip that the callback has just started.
        book.AnimationComplete = (sprite, clipId) =>
        {
            completed = clipId;
            sprite.Play("Spiral");
        };

        book.Play("No such clip");

        Assert.Equal((-1, true), (completed, book.IsPlaying));
    }

    // Two steps a frame, so the clip time lands exactly on the ends.
    private static KelzoAnimatedSprite Book(SpriteStage stage, KelzoSpriteAnimationWrapMode wrap)
    {
        var book = stage.Show(root => root.FlipBook("Run", new Flip("Spiral", 30, wrap)));
        var frames = book.AnimationData!.AnimationClips[0].ClipFrames;
        frames.RemoveRange(FrameCount, frames.Count - FrameCount);
        frames.ForEach(frame => frame.TriggerEvent = true);
        return book;
    }
}
