/*
 * Turns an XML resource into the tables of views and global actions. Load parses the text, writes
 * the root's settings into Own, then reads the actions and finally the views, each of which may
 * build on a base view. Bad input of the expected kinds is logged and gives empty tables; other
 * exceptions go on to the caller. Settings written before such a failure stay in Own.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Kelzo.Extensions;

namespace Kelzo.Flow;

// Reading the flow definition.
public partial class FlowManager
{
    public const string DefaultFlowResourcePath = "XML/Flow";
    public const float LoadingDepth = -75;
    public const float PopupDepth = -3;
    public const float PopupDepthOffset = -1;
    /// <summary>
    /// Lies between a plain view at 0 and the popups from -3 downwards, so the overlay covers the
    /// one and stays behind the others.
    /// </summary>
    public const float OverlayDepth = -2.9f;
    public const float OverlayOffset = 1;

    /// <summary>One bad value anywhere leaves both tables empty.</summary>
    public static FlowManagerXMLData Load(string path)
    {
        try
        {
            var text = BuiltIn.Load<TextAsset>(path)?.Text ?? throw new FormatException("There is no such resource.");
            var root = XmlDocuments.Parse(text);
            ReadRootSettings(root);
            var actions = ReadGlobalActions(root);
            return new(ReadViews(root), actions);
        }
        catch (Exception error)
            when (error is XmlException or FormatException or OverflowException or ArgumentException)
        {
            Log.Info($"The flow definition {path} could not be read: {error.Message}");
            return new([], []);
        }
    }

    /// <summary>A parameter element's value, with numbers in the device's own format.</summary>
    public static object? GetParameterValue(XElement element) =>
        element.TryParseAttribute("type") switch
        {
            "float" => float.Parse(element.Value, CultureInfo.CurrentCulture),
            "int" => int.Parse(element.Value, CultureInfo.CurrentCulture),
            _ => element.ParameterValue(),
        };

    private static void ReadRootSettings(XElement root)
    {
        // An absent attribute leaves the present value, so values from an earlier load carry over.
        Own.ClearActionQueue = root.Flag("clearActionQueue", Own.ClearActionQueue);
        Own.LoadingDepth = root.Number("loadingDepth", Own.LoadingDepth);
        Own.OverlayDepth = root.Number("overlayDepth", Own.OverlayDepth);
        Own.PopupDepth = root.Number("popupDepth", Own.PopupDepth);
        Own.PopupDepthOffset = root.Number("popupDepthOffset", Own.PopupDepthOffset);
        Own.OverlayOffset = root.Number("overlayOffset", Own.OverlayOffset);
        // A number alone can't tell an absent attribute from a given one; RefreshOverlay applies
        // this offset only when it was given.
        Own.HasOverlayOffset = root.Attribute("overlayOffset") != null;
    }

    private static Dictionary<string, ActionNode> ReadGlobalActions(XElement root)
    {
        Dictionary<string, ActionNode> actions = [];
        foreach (var action in root.Actions())
        {
            if (!actions.TryAdd(FlowXml.Required(action.Key), action))
                Log.Info($"An action with the key {action.Key} already exists in the FlowManager");
        }
        return actions;
    }

    // A view may come before its base, so the list is gone through until nothing more can be placed.
    private static Dictionary<string, ViewNode> ReadViews(XElement root)
    {
        Dictionary<string, ViewNode> views = [];
        var remaining = root.GetElementsByTagName("view");
        while (remaining.Count > 0)
        {
            // Each pass places the views whose base is known by then. Listed as C on B, B on A,
            // then A, the first pass places A, the second B and the third C; in the reverse order
            // one pass does it all.
            if (remaining.RemoveAll(element => TryPlaceView(element, views)) > 0)
                continue;

            // What is left has a missing or circular base, or a key already in use. The views
            // placed so far are still returned.
            Log.Error(
                "There are remaining views to be added, however no more views can be qualified. Fix your inheritance hierarchies!"
            );
            break;
        }
        return views;
    }

    private static bool TryPlaceView(XElement element, Dictionary<string, ViewNode> views)
    {
        ViewNode? baseView = null;
        if (element.TryParseAttribute("base") is { } baseKey && !views.TryGetValue(baseKey, out baseView))
            return false;

        var view = new ViewNode(element, baseView);
        if (views.TryAdd(FlowXml.Required(view.Key), view))
            return true;

        Log.Warning($"A view with the key {view.Key} already exists");
        return false;
    }

    public readonly record struct FlowManagerXMLData(
        Dictionary<string, ViewNode> Views,
        Dictionary<string, ActionNode> FlowActions
    );
}
