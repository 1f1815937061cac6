/*
 * Turns movement and outside notifications into calls on the active visuals. SendModuleEvents
 * compares each module's two edges with the stretch that the character and the screen's edges
 * covered in the frame, then tells the visual and after it the builder's observers. OnNotify works
 * the other way: a level reset clears the visuals and resets the pickup pool, and super-power
 * states are passed on to each visual.
 */
using Kelzo.Patterns.Observer;
using Kelzo.ZKWGTModules;

// What the shown visuals, and the builder's observers, are told.
public partial class LevelBuilder
{
    public const string ON_ATTACHED_EVENT_NAME = "OnAttached";
    public const string ON_DETACHED_EVENT_NAME = "OnDetached";
    public const string ON_ENTER_SCREEN_EVENT_NAME = "OnEnterScreen";
    public const string ON_EXIT_SCREEN_EVENT_NAME = "OnExitScreen";
    public const string ON_FLIMP_ENTER_EVENT_NAME = "OnFlimpEnter";
    public const string ON_FLIMP_EXIT_EVENT_NAME = "OnFlimpExit";
    public const string ON_CHARACTER_SELECTED_EVENT_NAME = "OnCharacterSelected";

    /// <summary>Reports the module edges that the character and the screen's edges passed in this frame.</summary>
    public void SendModuleEvents(
        CharacterControllerContext flimpController,
        float cameraPreviousMinX,
        float cameraCurrentMinX,
        float cameraPreviousMaxX,
        float cameraCurrentMaxX
    )
    {
        var flimpX = flimpController.FlimpTransform.Position.X;
        // The earlier position is worked out from this frame's movement, so DeltaPosition must
        // still describe the same frame as the transform.
        var flimpPreviousX = flimpX - flimpController.DeltaPosition.X;
        // Going by index uses no enumerator that a handler could invalidate by changing the
        // collection.
        for (var i = 0; i < ActiveVisuals.Count; i++)
        {
            var visual = ActiveVisuals[i];
            var left = visual.Transform.Position.X;
            var right = left + visual.CurrentAttributes!.WidthInPixels;
            if (Passed(left, flimpPreviousX, flimpX))
            {
                // The visual reacts before observers hear of it, so they see it in its new state.
                // The other events keep this order.
                visual.OnFlimpEnter(flimpController);
                Notify(ON_FLIMP_ENTER_EVENT_NAME, visual);
            }
            if (Passed(right, flimpPreviousX, flimpX))
            {
                visual.OnFlimpExit(flimpController);
                Notify(ON_FLIMP_EXIT_EVENT_NAME, visual);
            }
            // A module enters when the screen's right edge reaches its left side; the flag
            // prevents a second report for one that has already entered.
            if (Passed(left, cameraPreviousMaxX, cameraCurrentMaxX) && !visual.HasEnteredScreen)
            {
                visual.OnEnterScreen();
                Notify(ON_ENTER_SCREEN_EVENT_NAME, visual);
            }
            // A module leaves only when the screen's left edge reaches its right side, so its
            // whole width is then behind the view.
            if (Passed(right, cameraPreviousMinX, cameraCurrentMinX))
            {
                visual.OnExitScreen();
                Notify(ON_EXIT_SCREEN_EVENT_NAME, visual);
            }
        }

        // Testing the whole stretch catches an edge that a fast frame jumps over: going from 95 to
        // 103 passes 100. Moving left passes nothing, as from is then greater than to.
        static bool Passed(float edge, float from, float to) => from <= edge && edge <= to;
    }

    public void SendCharacterSelectedEvent()
    {
        foreach (var visual in ActiveVisuals)
            visual.OnCharacterSelected();
        // Sent once for the whole builder and without a visual, unlike the module events.
        NotifyObservers(new Notification(ON_CHARACTER_SELECTED_EVENT_NAME));
    }

    public void Resume() => Pause(false);

    public void Pause(bool isPausing = true)
    {
        foreach (var visual in ActiveVisuals)
        {
            if (isPausing)
                visual.OnPaused();
            else
                visual.OnResume();
        }
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is not Notification { Key: var key })
            return;
        // The sender is checked as well as the key, so the same key from another subject does not
        // clear the level.
        if (
            subject is PlatformingProgressTracker
            && key == nameof(PlatformingProgressTracker.ePlatformingProgressEvents.LEVEL_RESET)
        )
        {
            DeAttachAllVisuals();
            m_FlimpPowerPool.ResetFlimpPower();
        }
        else if (
            subject is FlimpSuperPowerController
            && Enum.TryParse(key, out FlimpSuperPowerController.eSuperPowerStates state)
        )
        {
            // Reached only when the key parses as a state; other keys from the controller are
            // ignored.
            foreach (var visual in ActiveVisuals)
                visual.OnSuperPowerEvent(state);
        }
    }

    /// <summary>
    /// Without a character context or ability controller at this point nothing is registered, and
    /// no super-power states arrive through this call.
    /// </summary>
    protected override void WhenWoken() => m_CharacterContext?.FlimpAbilityController?.RegisterObserver(this);

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_CharacterContext?.FlimpAbilityController?.UnregisterObserver(this);
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.UnregisterObserver(this);
    }

    private void Notify(string key, ModuleVisual visual) => NotifyObservers(new Notification(key, visual));
}
