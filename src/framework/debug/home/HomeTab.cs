/*
 * Wires the controls of the home template to the dashboard and the save manager. LoadElements
 * looks up the dashboard and then starts the base load; ContentInstantiated later finds the layout
 * and connects its toggles and button. The layout removes these subscriptions when it is
 * destroyed.
 */
using Kelzo.Saving;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The first tab: the frame-rate display's switches, and the button that resets the cloud account.</summary>
public class HomeTab : ContentTab
{
    public const string DekelzoTag = "HomeTab";
    public const string ClearCloudStorageMessage = "Please close the application immediately.";

    private HomeTabLayout? _layout;
    private Dashboard? _dashboard;

    public override string ContentName => Dashboard.HomeTabName;
    public override string ContentPrefabUri => "com.kelzo.debugging.dashboard/HomeTab.prefab";

    public HomeTabLayout? Layout => _layout.IfAlive();

    public override void LoadElements(Transform parent)
    {
        // Looked up before the base call, because ContentInstantiated reads the field. When none
        // is found the tab still loads, but its two toggles stay unconnected.
        _dashboard = World.Find<Dashboard>();
        if (!_dashboard.IsAlive())
            Dekelzo.Log(
                DekelzoTag,
                "The Home Tab in the Dekelzo Dashboard was unable to find the Dashboard. Enabling FPS might result it multiple UI elements."
            );
        base.LoadElements(parent);
    }

    protected override void ContentInstantiated(SceneObject? content)
    {
        base.ContentInstantiated(content);
        if (Content.IfAlive()?.Get<HomeTabLayout>() is not { } layout)
            return;
        _layout = layout;
        if (_dashboard.IfAlive() is { } dashboard)
        {
            if (layout.DisplayFPSToggle is { } fps)
            {
                // The state is set before subscribing, so showing the current value cannot itself
                // call the dashboard's toggle method.
                fps.IsOn = dashboard.GetFPSDisplayState();
                fps.Changed.Add(dashboard.ToggleFPSDisplay);
            }
            if (layout.DisplayFPSBackgroundToggle is { } background)
            {
                background.IsOn = dashboard.GetFPSDisplayBackgroundState();
                background.Changed.Add(dashboard.ToggleFPSDisplayBackground);
            }
        }
        // Outside the dashboard check, since the reset needs only the save manager.
        layout.ClearCloudStorageButton?.Clicked.Add(ClearCloudStorage);
    }

    private void ClearCloudStorage()
    {
        // Without a save manager the click does nothing, and no message appears.
        if (SaveManager.IsInstanceNull)
            return;
        SaveManager.Instance.DebugClearCloudStorage();
        Layout?.ActivatePopup(ClearCloudStorageMessage, null);
    }
}
