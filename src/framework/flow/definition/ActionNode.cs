/*
 * Describes a step from one view to another as a target, a set of switches and a bag of
 * parameters. Code can build one directly, while the XElement constructor reads the same values
 * from a flow definition, with Defaults for missing attributes, and passes them to the first
 * constructor. Apart from the contents of Parameters, nothing changes after construction. ViewNode
 * collects the nodes by Key.
 */
using System.Xml.Linq;

namespace Kelzo.Flow;

/// <summary>One named way from a view to another. Without a target it closes the top view.</summary>
public class ActionNode
{
    public const string FromParam = "FROM";
    public const string ActionParam = "ACTION";

    public ActionNode(
        string? key,
        string? view,
        bool loading = false,
        bool popup = false,
        bool reload = false,
        bool reposition = true,
        bool overlay = false,
        bool unstackAllPopup = false,
        bool unstackPreviousPopup = false,
        bool queue = false
    )
    {
        (Key, View) = (key, view);
        (Loading, Popup, Reload, Reposition, Overlay) = (loading, popup, reload, reposition, overlay);
        (UnstackAllPopup, UnstackPreviousPopup, Queue) = (unstackAllPopup, unstackPreviousPopup, queue);
        // Put in first, and AddParameter keeps the first value, so a parameter element with the
        // key ACTION cannot replace the action's own key.
        AddParameter(ActionParam, key);
    }

    public ActionNode(XElement element)
        : this(
            element.Attribute("key")?.Value,
            element.Attribute("view")?.Value,
            element.Flag(Keys.Loading, Defaults.Loading),
            element.Flag(Keys.Popup, Defaults.Popup),
            element.Flag(Keys.Reload, Defaults.Reload),
            element.Flag(Keys.Reposition, Defaults.Reposition),
            element.Flag(Keys.Overlay, Defaults.Overlay),
            element.Flag(Keys.UnstackAllPopup, Defaults.UnstackAllPopup),
            element.Flag(Keys.UnstackPreviousPopup, Defaults.UnstackPreviousPopup),
            element.Flag(Keys.Queue, Defaults.Queue)
        )
    {
        // A parameter without a key raises a FormatException from Required, so no node is made.
        foreach (var (key, value) in element.Parameters())
            AddParameter(key, value);
    }

    public string? Key { get; }
    public string? View { get; }

    /// <summary>The change happens behind the loading screen, and frees the old views before it loads the new.</summary>
    public bool Loading { get; }

    /// <summary>The target opens above the current view, which stays.</summary>
    public bool Popup { get; }

    public bool Reload { get; }
    public bool Reposition { get; }
    public bool Overlay { get; }
    public bool UnstackAllPopup { get; }
    public bool UnstackPreviousPopup { get; }

    /// <summary>While the flow is busy the action waits instead of being dropped.</summary>
    public bool Queue { get; }

    public Dictionary<string, object?> Parameters { get; } = [];

    /// <summary>
    /// The first value for a key wins: adding 1 and then 2 under the same key keeps 1 and logs the
    /// second attempt.
    /// </summary>
    public void AddParameter(string key, object? value)
    {
        if (!Parameters.TryAdd(key, value))
            Log.Info($"A parameter with the key {key} already exists in the action {Key}");
    }

    /// <summary>
    /// Gives null both for a missing key and for one stored with null, such as ACTION when Key is
    /// null; ask Parameters itself to tell them apart.
    /// </summary>
    public object? GetParameter(string key) => Parameters.GetValueOrDefault(key);

    public static class Keys
    {
        public const string Loading = "loading";
        public const string Popup = "popup";
        public const string Reload = "reload";
        public const string Reposition = "reposition";
        public const string Overlay = "overlay";
        public const string Queue = "queue";
        public const string UnstackAllPopup = "unstackAllPopup";
        public const string UnstackPreviousPopup = "unstackPreviousPopup";
    }

    /// <summary>
    /// These apply to XML elements; the first constructor's optional arguments carry their own
    /// defaults.
    /// </summary>
    public static class Defaults
    {
        public const bool Loading = false;
        public const bool Popup = false;
        public const bool Reload = false;
        public const bool Reposition = true;
        public const bool Overlay = true;
        public const bool Queue = false;
        public const bool UnstackAllPopup = false;
        public const bool UnstackPreviousPopup = false;
    }
}
