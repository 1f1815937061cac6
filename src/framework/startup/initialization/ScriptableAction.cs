namespace Kelzo.Initialization;

/// <summary>Something that can be run without arguments.</summary>
public interface IInvocable
{
    void Invoke();
}

/// <summary>An action that runs once after the game initializer has succeeded.</summary>
public abstract class ScriptableAction : Asset, IInvocable
{
    public abstract void Invoke();
}
