/*
 * Registers with the flow manager at start and unregisters on destruction, and pushes the cloud
 * values on a notification only while AllowPushCloudValues is set.
 */
using Kelzo.Patterns.Observer;
using Kelzo.Saving;

namespace Kelzo.Flow;

/// <summary>Pushes the save manager's cloud values after every change of screen.</summary>
public class CloudSyncListener : Observer
{
    public bool AllowPushCloudValues { get; set; }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // DisplayView always puts this key into the parameters it sends, even with a null value,
        // so its presence marks a display.
        var isDisplay = args is Dictionary<string, object?> parameters && parameters.ContainsKey(ActionNode.FromParam);
        if (AllowPushCloudValues && subject is FlowManager && isDisplay)
            SaveManager.Instance.PushCloudValues();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.RegisterObserver(this);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.UnregisterObserver(this);
    }
}
