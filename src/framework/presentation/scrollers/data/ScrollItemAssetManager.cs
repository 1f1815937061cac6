namespace Kelzo.UI.Scrollers;

/// <summary>Makes the visuals of items that were dragged out of a list and dropped.</summary>
public class ScrollItemAssetManager : Component
{
    /// <summary>The folder of the templates, which are named by item id.</summary>
    public string TemplatePath = "";

    public bool UseDefaultLoadDropItem = true;

    /// <summary>The last one to wake.</summary>
    private static readonly PerLaunch<ScrollItemAssetManager> s_instance = new();

    public static ScrollItemAssetManager? Instance
    {
        get => s_instance.Value.IfAlive();
        private set => s_instance.Value = value;
    }

    public virtual SceneObject? LoadDropItem(string itemId)
    {
        if (UseDefaultLoadDropItem)
            return TemplatePath.Length == 0
                ? null
                : BuiltIn.Load<SceneObject>($"{TemplatePath}/{itemId}")?.Instantiate();
        OnLoadDropItem(itemId, out var dropItem);
        return dropItem;
    }

    protected virtual void OnLoadDropItem(string itemId, out SceneObject? dropItem) => dropItem = null;

    protected override void WhenWoken() => Instance = this;
}
