/*
 * Checks calls delayed by seconds or by a frame, and the per-frame callbacks of the UpdateRunner.
 * The callbacks append to one list, so tests read off what ran and in which order, while the host
 * supplies frames and collects the errors of callbacks that fail.
 */
using Kelzo.Utilities;

namespace Kelzo.Tests.Foundation;

public sealed class DelayCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the runner is
    /// created.
    /// </summary>
    public DelayCallTests() => UpdateRunner.CreateInstance();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Calls_come_due_in_order_unless_cancelled_and_one_that_fails_harms_no_other()
    {
        var first = DelayCall.BySeconds(1, Note("first"));
        DelayCall.BySeconds(1, () => throw new InvalidOperationException());
        DelayCall.BySeconds(1, Note("tagged"), "tag");
        DelayCall.BySeconds(1, Note("tagged"), "tag");
        DelayCall.BySeconds(1, Note("last"));
        // One tag cancels both calls that carry it, while an empty tag matches nothing, not even
        // the untagged calls.
        Assert.Equal((true, false), (DelayCall.CancelWithTag("tag"), DelayCall.CancelWithTag("")));

        _host.Run(0.9f);
        Assert.Empty(_calls);
        _host.Run(0.2f);

        Assert.Equal(["first", "last"], _calls);
        // The one failing callback leaves two errors in the log.
        Assert.Equal(2, _host.TakeErrors().Count);
        // An id whose call has already run can no longer be cancelled.
        Assert.False(DelayCall.CancelWithID(first));
    }

    [Fact]
    public void A_call_that_replaces_itself_from_its_callback_is_kept()
    {
        DelayCall.BySeconds(0, Replace, "tag");
        _host.Step(2);
        Assert.Equal(["again"], _calls);

        void Replace()
        {
            // Cancels the tag of the very call that is running and then reuses it, so the clean-up
            // afterwards must not remove the new call.
            DelayCall.CancelWithTag("tag");
            DelayCall.BySeconds(0, Note("again"), "tag");
        }
    }

    [Fact]
    public void A_frame_call_waits_a_whole_tick_and_an_error_drops_the_rest_of_its_batch()
    {
        var gone = SceneObject.Create("Gone");
        gone.Destroy();
        DelayCall.ByOneFrame(Note("before"));
        DelayCall.ByOneFrame(() => gone.SetActive(false));
        DelayCall.ByOneFrame(Note("after"));

        _host.Step();
        // The first step does not run calls made before it, since they wait for a full tick.
        Assert.Empty(_calls);
        _host.Step(3);

        // The second callback touches a destroyed object and fails, which discards the third along
        // with it.
        Assert.Equal(["before"], _calls);
        Assert.Contains("Delayed call has been destroyed", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void A_runner_callback_removed_during_a_frame_still_runs_in_it()
    {
        // Kept in a variable so that the same delegate can be removed later. Removal builds a new
        // invocation list, so the one already running still reaches this callback; it is gone by
        // the second frame.
        UpdateRunner.UpdateDelegate second = () => _calls.Add("second");
        UpdateRunner.UpdateCallback += () => UpdateRunner.UpdateCallback -= second;
        UpdateRunner.UpdateCallback += second;
        _host.Step(2);
        Assert.Equal(["second"], _calls);
    }

    private DelayedDelegate Note(string call) => () => _calls.Add(call);
}
