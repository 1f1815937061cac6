/*
 * Holds a view's settings with its actions and parameters, and lets one view build on another. The
 * XElement constructor reads the element's own values first and then, through Inherit, adds from
 * baseView the entries that are not there yet. That order is what lets a view override its base,
 * because AddParameter and AddAction keep the first value for a key. An overridden entry therefore
 * also writes a log line.
 */
using System.Xml.Linq;
using Kelzo.Extensions;

namespace Kelzo.Flow;

/// <summary>One screen of the flow definition, with the actions and parameters it declares or inherits.</summary>
public class ViewNode
{
    public const float DefaultOverlayOffset = 1;

    public ViewNode(
        string? key,
        string? name,
        float? overlayOffset,
        bool exitOnBack = false,
        string? contextName = "",
        bool trackTelemetry = false
    )
    {
        (Key, Name, OverlayOffset) = (key, name, overlayOffset);
        (ExitsOnBack, ContextName, TrackTelemetry) = (exitOnBack, contextName, trackTelemetry);
    }

    public ViewNode(XElement element, ViewNode? baseView = null)
    {
        var ownName = element.Attribute("name")?.Value;
        Key = element.Attribute("key")?.Value ?? baseView?.Key;
        Name = ownName ?? baseView?.Name;
        DefaultAction = element.Attribute("defaultAction")?.Value ?? baseView?.DefaultAction;
        // The test takes only the exact text "true", so "True" gives false, while the bool.Parse
        // behind Flag accepts both.
        ExitsOnBack = element.TryParseAttribute("exitsOnBack", text => text == "true", baseView?.ExitsOnBack ?? false);
        ContextName = element.TryParseAttribute("contextName", ownName) ?? baseView?.ContextName;
        // Unlike the values above, these three are not inherited: a missing attribute gives the
        // fixed default, whatever baseView has.
        OverlayOffset = element.Number("overlayOffset", DefaultOverlayOffset);
        TrackTelemetry = element.Flag("trackTelemetry", true);
        ClearActionQueue = element.Flag("clearActionQueue", false);

        foreach (var (key, value) in element.Parameters())
            AddParameter(key, value);
        foreach (var action in element.Actions())
            AddAction(action);
        if (baseView != null)
            Inherit(baseView);
    }

    public string? Key { get; }

    /// <summary>The name of the view's scene, and of that scene's root object.</summary>
    public string? Name { get; }

    public float? OverlayOffset { get; }

    /// <summary>What the back key triggers.</summary>
    public string? DefaultAction { get; set; }

    /// <summary>The back key asks whether to quit instead.</summary>
    public bool ExitsOnBack { get; }

    public bool TrackTelemetry { get; }
    public string? ContextName { get; }
    public bool ClearActionQueue { get; }
    public Dictionary<string, object?> Parameters { get; } = [];
    public Dictionary<string, ActionNode> Actions { get; } = [];

    public void AddParameter(string key, object? value)
    {
        if (!Parameters.TryAdd(key, value))
            Log.Info($"A parameter with the key {key} already exists in the view {Key}");
    }

    /// <summary>
    /// An action without a key raises a FormatException; when the constructor is the caller, no
    /// view is made.
    /// </summary>
    public void AddAction(ActionNode action)
    {
        if (!Actions.TryAdd(FlowXml.Required(action.Key), action))
            Log.Info($"An action with the key {action.Key} already exists in the view {Key}");
    }

    public ActionNode? GetAction(string key) => Actions.GetValueOrDefault(key);

    public object? GetParameter(string key) => Parameters.GetValueOrDefault(key);

    private void Inherit(ViewNode baseView)
    {
        // The ActionNode objects themselves are shared, so a parameter added later to an inherited
        // action shows in both views.
        foreach (var action in baseView.Actions.Values)
            AddAction(action);
        foreach (var (key, value) in baseView.Parameters)
            AddParameter(key, value);
    }
}
