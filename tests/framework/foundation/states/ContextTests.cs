/*
 * Checks a state machine whose Context steps from one state to the next by id. The constructor
 * builds it and enters A, so every test begins with A.begin already in the journal. States write
 * their calls to that shared journal, and Frame steps the host, returns what was written and
 * clears it.
 */
using Kelzo.Patterns.States;
using Kelzo.Pausing;

namespace Kelzo.Tests.Foundation;

public sealed class ContextTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];
    private readonly Context _context;

    public ContextTests()
    {
        // Built asleep so that the states and the context are complete before anything wakes.
        var root = SceneObject.Asleep("Machine");
        State Make(string id, string next) => root.Add(new Brief(_journal) { StateId = id, NextStateID = next });
        // The null entry must be tolerated, and the id nowhere matches no state, which is how the
        // machine comes to a stop.
        _context = root.Add(new Context { States = [Make("A", "B"), null!, Make("B", "nowhere")] });
        root.Wake();
        _context.SetCurrentState("A");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_finished_state_is_left_and_the_next_updated_in_one_frame_until_an_id_is_unknown()
    {
        Assert.Equal("A.begin A.update A.late", Frame());
        // A marked itself done in the last update, so this frame ends it and still gives B its
        // begin and first update.
        Assert.Equal("A.end B.begin B.update B.late", Frame());
        Assert.Equal("B.end", Frame());
        // With no state left nothing runs, but the id of the last one is kept.
        Assert.Equal(("", "B"), (Frame(), _context.PreviousStateId));
    }

    [Fact]
    public void A_pause_holds_back_the_switch()
    {
        Frame();
        PauseManager.Instance.Pause();
        // A is already done, yet its end waits until the pause is over.
        Assert.Equal("", Frame());
        PauseManager.Instance.Resume();
        Assert.Equal("A.end B.begin B.update B.late", Frame());
    }

    [Fact]
    public void The_done_callback_runs_at_the_next_end_only()
    {
        _context.CurrentState!.OnStateDone = () => _journal.Add("done");
        // Setting the current id again leaves and re-enters the state. The callback runs between
        // the two and is then forgotten, so the second switch does not repeat it.
        _context.SetCurrentState("A");
        _context.SetCurrentState("A");
        Assert.Equal(["A.begin", "A.end", "done", "A.begin", "A.end", "A.begin"], _journal);
    }

    private string Frame()
    {
        _host.Step();
        var calls = string.Join(' ', _journal);
        _journal.Clear();
        return calls;
    }

    private sealed class Brief(List<string> journal) : State
    {
        public override void OnBegin()
        {
            base.OnBegin();
            journal.Add($"{StateId}.begin");
        }

        public override void OnEnd()
        {
            journal.Add($"{StateId}.end");
            base.OnEnd();
        }

        public override void UpdateState()
        {
            journal.Add($"{StateId}.update");
            // Finishes after one update, so a state lasts a single frame unless paused.
            IsDone = true;
        }

        public override void LateUpdateState() => journal.Add($"{StateId}.late");
    }
}
