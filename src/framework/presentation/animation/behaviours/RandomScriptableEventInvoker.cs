using Kelzo.Events;
using Kelzo.Extensions;

namespace Kelzo.Animations.Behaviours;

/// <summary>Invokes a random event at the chosen callbacks: each of its pool once before any comes again.</summary>
public sealed class RandomScriptableEventInvoker : FlaggedAnimatorBehaviour
{
    internal List<ScriptableEvent> _events = [];

    private readonly List<ScriptableEvent> _discarded = [];

    protected override void OnFlaggedCallback(Animator animator)
    {
        if (_events.GetRandom() is not { } drawn)
            return;

        _events.Remove(drawn);
        _discarded.Add(drawn);
        if (_events.Count == 0)
        {
            _events.AddRange(_discarded);
            _events.Shuffle();
            _discarded.Clear();
        }
        drawn.Invoke();
    }
}
