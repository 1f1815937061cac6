/*
 * Joins the navigation groups into one vertical chain. Initialize subscribes to the expandables
 * below, so that opening or closing one runs UpdateNavigationLinks. That method collects the
 * active groups, lets each link its own controls, and then fills the links still empty with the
 * nearest control of the neighbouring group or with the side fallbacks.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Extensions;
using Kelzo.UI.Navigation;
using Kelzo.UI.Utilities;

namespace Kelzo.Settings.Navigation;

/// <summary>Links the settings' groups of controls for the arrow keys, anew whenever a row opens or closes.</summary>
public class KelzoSettingsNavigationLayout : NavigationLayout
{
    internal List<NavigationGroup?> _navigationGroups = [];
    internal Control? _leftFallback;
    internal Control? _rightFallback;

    private readonly List<NavigationGroup> _activeGroups = [];
    private List<KUIExpandableLayoutElement> _expandables = [];

    public override void Initialize(CanvasElementEvents? events)
    {
        base.Initialize(events);
        // Must run before the list is replaced, or the old elements would keep their subscriptions
        // and those found again would call twice.
        Unsubscribe();
        _expandables = GetAllBelow<KUIExpandableLayoutElement>(includeInactive: true);
        foreach (var element in _expandables)
        {
            element.Opened += UpdateNavigationLinks;
            element.Closed += UpdateNavigationLinks;
        }
    }

    public override void UpdateNavigationLinks()
    {
        _activeGroups.Clear();
        foreach (var group in _navigationGroups)
        {
            // Hidden groups are left out of the chain: with A, B and C in the list and B inactive,
            // Down from A leads to C.
            if (group.IsAlive() && group.SceneObject.IsActive)
                _activeGroups.Add(group);
        }
        // The groups link their own controls first, because the loop below takes a null link for
        // the edge of a group and fills only those.
        foreach (var group in _activeGroups)
            group.UpdateNavigationLinks();

        for (var i = 0; i < _activeGroups.Count; i++)
        {
            foreach (var selectable in _activeGroups[i].Selectables)
            {
                var links = selectable.Navigation.Clone() with { WrapsAround = selectable.Navigation.WrapsAround };
                // The first group has none above it, so its empty Up stays empty; the same holds
                // for Down in the last group.
                if (i > 0 && links.Up == null)
                    links = links with { Up = selectable.FindNearestSelectable(_activeGroups[i - 1].Selectables) };
                if (i < _activeGroups.Count - 1 && links.Down == null)
                    links = links with { Down = selectable.FindNearestSelectable(_activeGroups[i + 1].Selectables) };
                selectable.Navigation = links with
                {
                    Left = links.Left ?? _leftFallback,
                    Right = links.Right ?? _rightFallback,
                };
            }
        }
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        Unsubscribe();
    }

    private void Unsubscribe()
    {
        foreach (var element in _expandables)
        {
            element.Opened -= UpdateNavigationLinks;
            element.Closed -= UpdateNavigationLinks;
        }
    }
}
