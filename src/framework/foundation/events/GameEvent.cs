using Kelzo.Types;

namespace Kelzo.Patterns.GameEvents;

/// <summary>The events of <see cref="GameEvents"/>. A handler has a method named after each one that it takes.</summary>
public sealed class GameEvent : TypeSafeEnum
{
    public static readonly GameEvent OnGameEventExample1 = new();

    private GameEvent() { }

    public static implicit operator GameEvent(string value) => CastedImplicitOperator<GameEvent>(value);
}
