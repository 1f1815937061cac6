/*
 * Represents one row of an isolated test to xUnit and reports its outcome. The case carries only
 * the test method and the row's index; RunAsync starts a thread on which RunRow has Isolation find
 * the row's values and run the test in a fresh load context. The exception that comes back, or its
 * absence, decides the messages put on the bus and the summary returned.
 */
using System.Threading;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tumblix.Testing;

/// <summary>One row of an isolated test, as the test runner sees it.</summary>
public sealed class IsolatedTestCase : XunitTestCase
{
    /// <summary>
    /// An index into Isolation.Rows, which must therefore give the rows in the same order each
    /// time. The values themselves are not serialized, so they may be of types that xUnit cannot
    /// serialize.
    /// </summary>
    private int _row;

    [Obsolete("For the runner's deserializer only.")]
    public IsolatedTestCase() { }

    public IsolatedTestCase(IMessageSink diagnostics, ITestMethod test, int row)
        : base(diagnostics, TestMethodDisplay.ClassAndMethod, TestMethodDisplayOptions.None, test) => _row = row;

    public override void Serialize(IXunitSerializationInfo data)
    {
        base.Serialize(data);
        data.AddValue(nameof(_row), _row);
    }

    public override void Deserialize(IXunitSerializationInfo data)
    {
        // Read before the base class's data, so that a name or ID worked out from here on already
        // uses the right row.
        _row = data.GetValue<int>(nameof(_row));
        base.Deserialize(data);
    }

    public override async Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation
    )
    {
        // The runner's own way reports a skipped test as skipped, without running it.
        if (!string.IsNullOrEmpty(SkipReason))
            return await base.RunAsync(diagnostics, bus, constructorArguments, aggregator, cancellation);

        // From here on the base class takes no part, so the messages must be sent by hand and
        // properly nested: the case starts, the test starts, its result, the test finishes, the
        // case finishes.
        var test = new XunitTest(this, DisplayName);
        var timer = new ExecutionTimer();
        bus.QueueMessage(new TestCaseStarting(this));
        bus.QueueMessage(new TestStarting(test));

        // Its own thread keeps the runner's synchronization context and the test's culture apart.
        var failure = await Record.ExceptionAsync(() =>
            timer.AggregateAsync(() =>
                Task.Factory.StartNew(
                    RunRow,
                    CancellationToken.None,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default
                )
            )
        );

        var summary = new RunSummary
        {
            Total = 1,
            Failed = failure is null ? 0 : 1,
            Time = timer.Total,
        };
        bus.QueueMessage(
            failure is null ? new TestPassed(test, timer.Total, "") : new TestFailed(test, timer.Total, "", failure)
        );
        bus.QueueMessage(new TestFinished(test, timer.Total, ""));
        bus.QueueMessage(new TestCaseFinished(this, timer.Total, summary.Total, summary.Failed, 0));
        return summary;
    }

    /// <summary>
    /// A test without parameters has one empty row; null is passed for it, so that its name gets no
    /// argument list.
    /// </summary>
    protected override string GetDisplayName(IAttributeInfo attribute, string name) =>
        Method.GetDisplayNameWithArguments(
            name,
            Isolation.Rows(Method.ToRuntimeMethod())[_row] is [_, ..] row ? row : null,
            null
        );

    /// <summary>
    /// The base class is given no arguments, so its ID is the same for each row of a theory; the
    /// suffix, such as "-0" or "-1", tells them apart.
    /// </summary>
    protected override string GetUniqueID() => $"{base.GetUniqueID()}-{_row}";

    /// <summary>
    /// A failing test throws out of here, which faults the task and becomes the recorded failure in
    /// RunAsync.
    /// </summary>
    private void RunRow() => Isolation.RunTest(Method.ToRuntimeMethod(), _row);
}
