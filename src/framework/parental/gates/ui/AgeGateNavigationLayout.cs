/*
 * Rebuilds the directional links for each keypad group whose object is active. The group links its
 * own keys first, and the close button is then joined on in both directions.
 */
using Engine.Ui;
using Kelzo.UI.Extensions;
using Kelzo.UI.Navigation;

namespace Kelzo.AgeGates;

/// <summary>Links the keys of the keypad that is showing, with the close button above them.</summary>
public class AgeGateNavigationLayout : NavigationLayout
{
    internal List<NavigationGroup> _navigationGroups = [];
    internal Control? _closeButton;

    public override void UpdateNavigationLinks()
    {
        foreach (var group in _navigationGroups.Where(group => group.SceneObject.IsActive))
        {
            group.UpdateNavigationLinks();
            if (!_closeButton.IsAlive())
                continue;

            // Down from the close button leads to the key nearest to it.
            _closeButton.Navigation = _closeButton.Navigation with
            {
                Mode = NavigationMode.Explicit,
                Down = _closeButton.FindNearestSelectable(group.Selectables),
            };
            // Only a key with nothing above it gets the close button. Links that the group has
            // just made are kept.
            foreach (var key in group.Selectables)
                key.Navigation = key.Navigation with { Up = key.Navigation.Up ?? _closeButton };
        }
    }
}
