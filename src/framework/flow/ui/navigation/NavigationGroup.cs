/*
 * Lists the controls below it and gives those that take part in navigation explicit links to their
 * nearest neighbours, reading the list anew each time so that controls added since waking count.
 */
using Engine.Ui;
using Kelzo.UI.Extensions;

namespace Kelzo.UI.Navigation;

/// <summary>Links the controls below it to their neighbours among themselves.</summary>
public class NavigationGroup : Component
{
    public Control[] Selectables { get; private set; } = [];

    public void UpdateChildSelectables() => Selectables = [.. GetAllBelow<Control>(includeInactive: true)];

    public void UpdateNavigationLinks()
    {
        UpdateChildSelectables();
        // A control with mode None keeps it, and FindNearestSelectable passes it over as a
        // neighbour too.
        foreach (var selectable in Selectables.Where(selectable => selectable.Navigation.Mode != NavigationMode.None))
        {
            selectable.Navigation = new(
                NavigationMode.Explicit,
                selectable.FindSelectableOnUp(Selectables),
                selectable.FindSelectableOnDown(Selectables),
                selectable.FindSelectableOnLeft(Selectables),
                selectable.FindSelectableOnRight(Selectables)
            );
        }
    }

    protected override void WhenWoken() => UpdateChildSelectables();
}
