/// <summary>Shows the tablet's or the phone's version of something, at that device's place for it.</summary>
public class LayoutHelper : Component
{
    internal SceneObject? m_TabletObject;
    internal SceneObject? m_PhoneObject;
    internal Transform m_TabletAnchor = null!;
    internal Transform m_PhoneAnchor = null!;
    /// <summary>
    /// When false, waking shows and moves nothing, and Init has to be called.
    /// </summary>
    internal bool m_InitializedOnAwake;

    public virtual void Init()
    {
        if (GenericFunctions.IsTablet())
            SetAsTablet();
        else
            SetAsPhone();
    }

    protected override void WhenWoken()
    {
        if (m_InitializedOnAwake)
            Init();
    }

    protected virtual void SetAsTablet() => Prefer(m_TabletObject, m_PhoneObject, m_TabletAnchor);

    protected virtual void SetAsPhone() => Prefer(m_PhoneObject, m_TabletObject, m_PhoneAnchor);

    protected virtual void SetObjectAt(SceneObject target, Vector3 position)
    {
        target.SetActive(true);
        target.Transform.Position = position;
    }

    /// <summary>
    /// Either object may be missing. With only a phone object, a tablet shows that one at the
    /// tablet's anchor; with neither, nothing happens.
    /// </summary>
    private void Prefer(SceneObject? wanted, SceneObject? other, Transform anchor)
    {
        // The other is hidden only when there is a wanted one, since otherwise it is the one to
        // show.
        if (wanted != null)
            other?.SetActive(false);
        if ((wanted ?? other) is { } shown)
            SetObjectAt(shown, anchor.Position);
    }
}
