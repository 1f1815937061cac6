/*
 * Covers scriptable event channels, game events found by name, undoable commands and the logger.
 * Most of the tests collect what arrives in one list and compare it with the expected order at the
 * end. The event types nested at the bottom only close the generic ones over int.
 */
using Kelzo.Commands;
using Kelzo.Debugging;
using Kelzo.Events;
using Kelzo.Patterns.GameEvents;

namespace Kelzo.Tests.Foundation;

public class EventAndCommandTests
{
    private readonly List<object?> _heard = [];

    [Fact]
    public void A_handler_passes_its_channel_on_once_and_only_while_enabled()
    {
        using var host = new HeadlessHost();
        var channel = new Channel();
        var handler = SceneObject.Create("Handler").Add(new Handler { Event = channel });
        handler._response.Wire(value => _heard.Add(value));

        channel.Invoke(1);
        handler.Enabled = false;
        channel.Invoke(2);
        handler.Enabled = true;
        // Invoking without a value delivers 0, the default of int. The 2 sent while the handler
        // was disabled is lost, not delivered late.
        channel.Invoke();

        Assert.Equal([1, 0], _heard);
    }

    [Fact]
    public void A_game_event_reaches_the_method_of_its_name_until_unregistered()
    {
        // The handler is found by its method name, which has to equal the event's name. Renaming
        // the private method below would break the link.
        GameEvents.Register(nameof(OnGameEventExample1), this);
        GameEvents.Fire(GameEvent.OnGameEventExample1, "sender", 1);
        GameEvents.Unregister(GameEvent.OnGameEventExample1, this);
        GameEvents.Fire(GameEvent.OnGameEventExample1, "sender", 2);
        Assert.Equal(["sender", 1], _heard);
    }

    [Fact]
    public void Commands_are_undone_and_redone_and_a_new_one_ends_the_redo()
    {
        var value = 0;
        var invoker = new CommandInvoker();
        void Set(int next) =>
            invoker.Execute(new SetPrivateValueCommand<object, int>(this, next, () => value, v => value = v));
        Set(1);
        Set(2);

        invoker.RevertPrevious();
        invoker.RevertPrevious();
        // Nothing is left to undo, so a third revert returns null and leaves the value at 0.
        Assert.Equal((null, 0), (invoker.RevertPrevious(), value));
        invoker.ExecuteNext();
        Assert.Equal(1, value);
        // Executed while the 2 could still be redone, so it must drop that command from the
        // history.
        Set(3);
        Assert.False(invoker.HasNext);
    }

    [Fact]
    public void Only_errors_reach_the_log_and_subscribers_get_their_tags()
    {
        using var host = new HeadlessHost();
        DekelzoLog subscriber = (tags, message, _) => _heard.AddRange([.. tags, message]);
        Dekelzo.DekelzoLogger += subscriber;
        // Subscribing the same delegate twice must not make it hear a message twice.
        Dekelzo.DekelzoLogger += subscriber;

        Dekelzo.LogWarning("dropped");
        // Tags are split at commas, semicolons and spaces, and the empty pieces between
        // neighbouring separators are dropped.
        Dekelzo.LogErrorFormat("a, b;c  d", "lost {0}", 3);

        Assert.Equal(["a", "b", "c", "d", "lost 3"], _heard);
        Assert.Single(host.TakeErrors());
        Assert.Empty(host.Warnings);
    }

    private void OnGameEventExample1(object? sender, object?[] args) => _heard.AddRange([sender, .. args]);

    private sealed class Channel : ScriptableEvent<int>;

    private sealed class Handler : ScriptableEventHandler<int>;
}
