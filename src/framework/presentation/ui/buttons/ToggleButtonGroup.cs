/*
 * Registers with each living toggle at the start and waits for a ButtonFire from one of them. It
 * then sets them all by comparing ids, and passes the id to its own observers once the toggles are
 * settled.
 */
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

/// <summary>Keeps the toggle that was tapped last on and the others off, and tells its observers that toggle's id.</summary>
public class ToggleButtonGroup : Subject, IObserver
{
    public List<UIToggleButton?> ToggleButtons = [];

    public int Priority { get; set; }

    public void OnNotify(ISubject subject, object? args)
    {
        if (subject is not UIToggleButton toggle || args is not ButtonComponentState.ButtonFire)
            return;
        // The fired toggle has already flipped itself, so tapping the one that is on turns it off,
        // and this turns it on again.
        SetActiveButton(toggle.UIButtonID);
        NotifyObservers(toggle.UIButtonID);
    }

    /// <summary>
    /// SetButtonOn notifies nobody, so this can't loop back into OnNotify.
    /// </summary>
    public void SetActiveButton(int btnId)
    {
        foreach (var toggle in ToggleButtons)
        {
            if (toggle.IsAlive())
                toggle.SetButtonOn(toggle.UIButtonID == btnId);
        }
    }

    protected override void WhenStarted()
    {
        foreach (var toggle in ToggleButtons)
            toggle.IfAlive()?.RegisterObserver(this);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        ToggleButtons.Clear();
    }
}
