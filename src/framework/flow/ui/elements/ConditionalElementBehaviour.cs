namespace Kelzo.UI;

/// <summary>An element that knows by itself whether it should be seen.</summary>
public abstract class ConditionalElementBehaviour : UIElementBehaviour
{
    public void Refresh()
    {
        if (ShouldShow())
            Show();
        else
            Hide();
    }

    protected abstract bool ShouldShow();
}
