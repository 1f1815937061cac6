namespace Engine.Ui;

/// <summary>Fades, locks or makes untouchable everything on and below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsInPlay)
                GetAllBelow<Control>().ForEach(static control => control.ShowState());
        }
    } = true;

    /// <summary>While off, presses pass through to whatever is behind.</summary>
    public bool BlocksRays { get; set; } = true;

    internal static CanvasGroup? On(Transform transform) =>
        transform.SceneObject.Get<CanvasGroup>() is { Enabled: true } group ? group : null;

    internal static bool AllAbove(Transform? transform, Predicate<CanvasGroup> test)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (On(transform) is { } group && !test(group))
                return false;
        }
        return true;
    }
}
