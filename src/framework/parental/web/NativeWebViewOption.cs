/*
 * Pairs an option type with an untyped value, so that one list can carry callbacks, a script and
 * flags. The factory methods fix which value goes with which type, and NativeWebViewManager.Apply
 * matches on both.
 */
namespace Kelzo.WebViews;

/// <summary>
/// The callback members must stay first, since the manager treats each type up to
/// PageLoadedCallback as a possible callback.
/// </summary>
public enum NativeWebViewOptionType
{
    CloseCallback,
    TimeoutCallback,
    PageLoadedCallback,
    Javascript,
    IsScrollable,
    IsZoomable,
}

/// <summary>The messages that the platform sends back.</summary>
public enum NativeWebViewCallbackKey
{
    Close,
    Timeout,
    PageLoad,
}

/// <summary>One wish for a web page that is being opened.</summary>
public class NativeWebViewOption(NativeWebViewOptionType type, object? value)
{
    public NativeWebViewOptionType OptionType => type;
    public object? OptionValue => value;

    public static implicit operator NativeWebViewOptionType(NativeWebViewOption option) => option.OptionType;

    public static NativeWebViewOption OnClose(Action? callback) => new(NativeWebViewOptionType.CloseCallback, callback);

    public static NativeWebViewOption OnTimeout(Action? callback) =>
        new(NativeWebViewOptionType.TimeoutCallback, callback);

    public static NativeWebViewOption OnPageLoad(Action? callback) =>
        new(NativeWebViewOptionType.PageLoadedCallback, callback);

    public static NativeWebViewOption Javascript(string? source) => new(NativeWebViewOptionType.Javascript, source);

    public static NativeWebViewOption SetScrollable(bool isScrollable) =>
        new(NativeWebViewOptionType.IsScrollable, isScrollable);

    public static NativeWebViewOption SetZoomable(bool isZoomable) =>
        new(NativeWebViewOptionType.IsZoomable, isZoomable);

    /// <summary>
    /// A null or a value of another type gives the default: OptionAs&lt;int&gt;() on a bool option
    /// returns 0.
    /// </summary>
    public T? OptionAs<T>() => value is T typed ? typed : default;
}
