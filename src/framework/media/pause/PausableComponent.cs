/*
 * Ties one owner to the pause manager, from registration through the forwarded pause and resume
 * calls to the release of both links.
 */
namespace Kelzo.Pausing;

/// <summary>Connects an <see cref="IPausable"/> to the pause manager, from construction until <see cref="Unregister"/>.</summary>
public class PausableComponent
{
    public PausableComponent(object owner, string identifier = "")
    {
        PausableObj =
            owner as IPausable
            ?? throw new ArgumentException("The object must implement IPausable to use a PausableComponent.");
        Identifier = identifier;
        // Comes after the owner check, so a rejected owner is not listed.
        PauseManager.Instance.RegisterListener(this);
    }

    public IPausable? PausableObj { get; private set; }
    public string Identifier { get; }
    public bool IsPaused { get; set; }

    public void PauseBegin()
    {
        // Inside the owner's OnPause, IsPaused still reads false.
        PausableObj?.OnPause();
        IsPaused = true;
    }

    public void PauseEnd()
    {
        PausableObj?.OnResume();
        IsPaused = false;
    }

    public void Unregister()
    {
        if (!PauseManager.IsInstanceNull)
            PauseManager.Instance.UnregisterListener(this);
        // Without the owner, later pause calls only change the flag.
        PausableObj = null;
    }

    public string GetIdentifier() => Identifier;

    public override string ToString() => PausableObj?.ToString() ?? "";
}
