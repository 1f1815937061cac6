/*
 * Has the button group link its own buttons, then joins them to the close button in both
 * directions.
 */
using Engine.Ui;
using Kelzo.UI.Extensions;
using Kelzo.UI.Navigation;

namespace Kelzo.UI.Views.Dialogs;

/// <summary>Links a dialog's buttons among themselves, with the close button above them all.</summary>
public class DialogNavigationLayout : NavigationLayout
{
    internal NavigationGroup? _buttonNavigationGroup;
    internal Control? _closeButton;

    public override void UpdateNavigationLinks()
    {
        if (!_buttonNavigationGroup.IsAlive())
            return;
        // Runs first, so that the group's linking cannot replace the Up links set below.
        _buttonNavigationGroup.UpdateNavigationLinks();
        if (!_closeButton.IsAlive())
            return;

        var buttons = _buttonNavigationGroup.Selectables;
        // Only the mode and Down change; the close button's other links carry over from the copy.
        _closeButton.Navigation = _closeButton.Navigation.Clone() with
        {
            Mode = NavigationMode.Explicit,
            Down = _closeButton.FindNearestSelectable(buttons),
        };
        foreach (var button in buttons)
            button.Navigation = button.Navigation.Clone() with { Up = _closeButton };
    }
}
