namespace Kelzo.Initialization;

/// <summary>One value for each store. This build uses the Google Play one.</summary>
public class PlatformSpecific<T>
{
    public PlatformSpecific() { }

    public PlatformSpecific(T value) => Amazon = iOS = GooglePlay = Standalone = value;

    public T? Amazon { get; set; }
    public T? iOS { get; set; }
    public T? GooglePlay { get; set; }
    public T? Standalone { get; set; }

    public T? Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public T? GetValue() => GooglePlay;

    public void SetValue(T? value) => GooglePlay = value;
}

/// <summary>One text for each store.</summary>
public class PlatformSpecificString : PlatformSpecific<string>
{
    public PlatformSpecificString() { }

    public PlatformSpecificString(string value)
        : base(value) { }
}
