namespace Kelzo.UI.Components.Text;

/// <summary>A text area filled from the string tables. An unknown key shows as itself.</summary>
public class LocalizedTextArea : TextArea
{
    public string LocalizedKey = "";

    protected override void LoadDefaultText()
    {
        Text = LocalizedKey.Length == 0 ? "" : LocalizedTextUtility.GetLocalizedText(LocalizedKey, LocalizedKey);
        if (Text.Length > 0)
            return;
        Text = DefaultText;
        Log.Info(
            $"LocalizedTextArea, LoadDefaultText: \"{SceneObject.Name}\", invalid key \"{LocalizedKey}\", "
                + $"using default text string: \"{DefaultText}\""
        );
    }
}
