using Kelzo.Flow;
using Kelzo.UI.Views.Dialogs;

namespace Kelzo.UI.Interop;

/// <summary>An object that platform code can address by name, to show a dialog or change screens.</summary>
public class NativeListener : Component
{
    public static T RegisterListener<T>()
        where T : Component => SceneObject.Create(typeof(T).Name).Add<T>();

    public static void TriggerFlowAction(string action, Dictionary<string, object?>? parameters = null) =>
        FlowManager.Instance.TriggerAction(action, parameters);

    public void BuildDialogBox(string confirmationButtonText, string message)
    {
        var dialog = new DialogBuilder
        {
            IsLocalized = true,
            ConfirmButtonText = confirmationButtonText,
            MessageText = message,
        };
        dialog.Confirmed += DialogBuilder.CloseDialog;
        dialog.ShowDialog();
    }
}
