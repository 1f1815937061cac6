namespace Kelzo.Configurations;

/// <summary>What becomes of a second request for a key that is already queued.</summary>
public enum DataServerCallbackMode
{
    /// <summary>It fails at once as a duplicate.</summary>
    Single,

    /// <summary>Its callback joins the queued request's.</summary>
    Additive,
}
