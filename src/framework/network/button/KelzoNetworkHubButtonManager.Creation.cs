/*
 * Creates the button from a template and decides when to keep or replace it.
 * ShowKelzoNetworkHubButton stores the location, settles the template path, creates a button if
 * none is alive and hands over to its ShowButton; before initialization it does nothing. A changed
 * path destroys the old button, while the same path keeps it. When no path is given or cached,
 * GetAnimationType chooses the animation that the path is built from: kinds take turns, simple
 * animations are drawn at random and complex ones follow their order.
 */
using System.Globalization;
using Kelzo.Debugging;
using static Kelzo.KelzoNetwork.Hub.Button.KelzoNetworkHubButtonConfiguration;

namespace Kelzo.KelzoNetwork.Hub.Button;

// Making the button from its template, with an animation chosen for each showing.
public partial class KelzoNetworkHubButtonManager
{
    private const string LogTag = "KelzoNetworkHubButton";
    private const string UnknownAnimation = "Unknown";

    private KelzoNetworkHubButton? m_KelzoNetworkHubButton;
    private SceneObject? m_KelzoNetworkHubButtonObject;
    private SceneObject? m_ParentObject;
    /// <summary>
    /// Starts at -1 because it is raised before use, so the first complex animation is the one at
    /// 0.
    /// </summary>
    private int m_ComplexAnimationIndex = -1;
    private float m_KelzoNetworkHubButtonWidth;
    private string m_CachedTemplatePath = "";

    public static string CurrentButtonAnimationName => Own.CurrentButtonAnimationName;

    public float KelzoNetworkHubButtonWidth => m_KelzoNetworkHubButtonWidth;

    public void ShowKelzoNetworkHubButton(string location, string? templatePath, SceneObject? parent)
    {
        if (!Own.Initialized)
            return;
        m_LocationCache = location;
        if (m_Configuration?.Locations[location] is System.Collections.Hashtable table)
            m_LocationEntry = KelzoNetworkHubButtonConfig.LocationEntry.FromHashtable(table);

        var path = templatePath ?? "";
        if (m_CachedTemplatePath.Length == 0 && path.Length == 0)
        {
            Own.CurrentButtonAnimationName = GetAnimationType();
            path = string.Format(
                CultureInfo.InvariantCulture,
                TEMPLATE_PATH_FORMAT,
                location,
                Own.CurrentButtonAnimationName
            );
        }
        // GetAnimationType answers with an empty name when it has nothing to offer. The name is
        // checked as well as the path, since a path formatted from an empty name need not be
        // empty.
        if (Own.CurrentButtonAnimationName.Length == 0 || path.Length == 0)
        {
            Dekelzo.LogError(LogTag, "Button Animation is not set");
            return;
        }
        if (path != m_TemplatePath)
        {
            DestroyKelzoNetworkHubButton();
            m_TemplatePath = path;
        }
        if (m_KelzoNetworkHubButton.IfAlive() is { Button.IsEnabled: false } disabled)
        {
            // IN_ACTIVE has to be reported first, because HideImmediately goes on to set HIDDEN.
            disabled.SetCurrentStatus(eKelzoNetworkHubButtonStatus.IN_ACTIVE);
            disabled.HideImmediately();
            return;
        }

        // Stored ahead of the checks below, so that parent, view and path are remembered even if
        // this showing ends for want of icons or a connection.
        m_ParentObject = parent;
        m_ViewLocation = CurrentViewName;
        m_CachedTemplatePath = path;
        if (!ShouldShow(m_LocationEntry) || !IsReachable)
            return;

        if (!m_KelzoNetworkHubButton.IsAlive())
            CreateKelzoNetworkHubButton();
        if (m_KelzoNetworkHubButton.IfAlive() is not { } button)
        {
            Dekelzo.LogError(LogTag, $"Failed to create KelzoNetworkHubButton button prefab ({SharedTemplatePath}).");
            return;
        }
        button.ShowButton();
    }

    protected virtual void CreateKelzoNetworkHubButton()
    {
        // The template path stays the one asked for, which the next showing compares with: were it the shared one,
        // every showing would take the button for another and make it again, in the middle of its way in.
        if (TryCreateKelzoNetworkHubButton(m_TemplatePath) is null)
            TryCreateKelzoNetworkHubButton(SharedTemplatePath);
    }

    /// <summary>The template of the animation that serves every location without one of its own.</summary>
    private static string SharedTemplatePath =>
        string.Format(CultureInfo.InvariantCulture, TEMPLATE_PATH_FORMAT, Own.CurrentButtonAnimationName, "");

    /// <summary>
    /// Returns the template and not the button: null means that nothing was loaded from the path,
    /// which sends the caller on to the shared one. A template without a button in it also counts
    /// as loaded; its instance is destroyed and the fields stay as they were.
    /// </summary>
    private SceneObject? TryCreateKelzoNetworkHubButton(string path)
    {
        if (BuiltIn.Load<SceneObject>(path) is not { } template)
            return null;

        var instance = template.Instantiate(m_ParentObject.IfAlive()?.Transform ?? Transform);
        if (instance.GetBelow<KelzoNetworkHubButton>(includeInactive: true) is { } button)
        {
            (m_KelzoNetworkHubButtonObject, m_KelzoNetworkHubButton) = (instance, button);
            button.Service.StatusChanged = m_OnHubButtonStatusChanged ?? (_ => { });
            button.InitializeButton(m_LocationEntry, m_LocationCache);
            m_KelzoNetworkHubButtonWidth = button.ButtonColliderWidth;
        }
        else
            instance.Destroy();
        return template;
    }

    /// <summary>The button goes, and with it the pictures that only it showed: the mask, the outline and the rest.</summary>
    private void DestroyKelzoNetworkHubButton()
    {
        if (m_KelzoNetworkHubButtonObject.IsAlive() && m_KelzoNetworkHubButton.IsAlive())
            m_KelzoNetworkHubButtonObject.Destroy();
        (m_KelzoNetworkHubButtonObject, m_KelzoNetworkHubButton) = (null, null);
        ReleaseOverlayTextures();
        Texture.ReleaseUnused();
    }

    /// <summary>The location's kinds in turn; an unknown kind, or one without animations, gives the empty name.</summary>
    private string GetAnimationType()
    {
        var types = m_LocationEntry.ButtonTypes;
        if (types.Count == 0)
            return "";
        // The index is kept for the launch, not per location, so it may come from a longer list.
        // With two kinds it runs 0, 1, and the 2 that follows turns back to 0.
        if (Own.AnimationIndex >= types.Count)
            Own.AnimationIndex = 0;
        var kind = types[Own.AnimationIndex++];
        return kind switch
        {
            nameof(eAnimationType.Simple) when m_Configuration?.SimpleAnimations.Count > 0 =>
                GetRandomSimpleAnimation(),
            nameof(eAnimationType.Complex) when m_Configuration?.ComplexAnimations.Count > 0 => GetComplexAnimation(),
            _ => "",
        };
    }

    private string GetRandomSimpleAnimation()
    {
        var animations = m_Configuration!.SimpleAnimations;
        // Draws until an unused animation comes up, so none repeats before all have been shown.
        // The loop can end because GetRandomButtonType clears the marks once all are used. The
        // list must not be empty, which GetAnimationType checks.
        ButtonType drawn;
        do drawn = GetRandomButtonType(animations);
        while (drawn.IsUsed);
        drawn.IsUsed = true;
        return drawn.Name;
    }

    private static ButtonType GetRandomButtonType(List<ButtonType> animations)
    {
        // With a single animation this clears its mark at each draw after the first, so it can be
        // shown again.
        if (animations.TrueForAll(animation => animation.IsUsed))
            animations.ForEach(animation => animation.IsUsed = false);
        return animations[Dice.Range(0, animations.Count)];
    }

    private string GetComplexAnimation()
    {
        var animations = m_Configuration!.ComplexAnimations;
        // Three animations come as 0, 1, 2 and then 0 again. An empty list would divide by zero,
        // so GetAnimationType checks the count first.
        m_ComplexAnimationIndex = (m_ComplexAnimationIndex + 1) % animations.Count;
        return animations[m_ComplexAnimationIndex].Name;
    }
}
