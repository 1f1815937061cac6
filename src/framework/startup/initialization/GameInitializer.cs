namespace Kelzo.Initialization;

/// <summary>The game's own start-up step, run once the modules are up.</summary>
public abstract class GameInitializer : ScriptableInitializer
{
    public override void Initialize()
    {
        try
        {
            InitializeGame();
            OnSuccess();
        }
        catch
        {
            OnFailure();
            throw;
        }
    }

    protected abstract void InitializeGame();
}
