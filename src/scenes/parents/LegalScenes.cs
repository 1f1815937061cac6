/*
 * Registers the legal step, a scene with nothing but its view, and the dialog. The dialog starts
 * as the common prompt from DialogPromptScene, into which BuildPrompt sets a column of links and a
 * logo. It finds its place through the fields that the common builder fills on the view, so that
 * builder has to run first.
 */
using Kelzo.Legal.UI;
using Kelzo.Legal.Views;
using Kelzo.UI;
using static Tumblix.Scenes.ParentsArea;

namespace Tumblix.Scenes;

/// <summary>The legal notice: a step of the flow that shows nothing itself, and the dialog that it may open.</summary>
internal static class LegalScenes
{
    public const string StepName = "LEGAL";
    public const string PromptName = "LEGAL_PROMPT";

    public static void Register(Catalog catalog) =>
        catalog
            .AddScene(StepName, () => SceneObject.Asleep(StepName).With(new LegalView()))
            .AddScene(PromptName, BuildPrompt);

    // Back from a link's gate, the notice stays: it is gone only when confirmed or closed.
    private static SceneObject BuildPrompt()
    {
        var view = new LegalPromptView { _shouldCloseOnFocusGain = false };
        var root = DialogPromptScene.Build(PromptName, view);
        var window = view._buttonsContainer!.Transform.Parent!.SceneObject;

        var links = window.Box("Links").Column(spacing: 10, gravity: TextAnchor.MiddleCenter, fills: false);
        // Taking the buttons' index puts the links directly above them and moves the buttons down
        // one. Without it the links would come last, below the buttons.
        links.Transform.SiblingIndex = view._buttonsContainer.Transform.SiblingIndex;
        var anchor = links.Box("Anchor").Row(spacing: 24);
        view._linkParent = links.Rect;
        view._linkAnchor = anchor.Rect;
        // The template stays inactive, so the pattern itself never shows among the links.
        view._linkTemplate = AddLinkTemplate(links.Box("Template").Inactive());
        view._logoImage = AddLogo(links.Box("Logo"));

        view._confirmButton!.SceneObject.Add<TelemetryEventButtonEffect>();
        return root;
    }

    private static LegalLink AddLinkTemplate(SceneObject template)
    {
        var button = template.TextButton(quiet: true, textSize: 28);
        var effect = template.Add(new OpenLinkButtonEffect { _text = button.Text });
        // The label and the link effect hold the same text object, so what is written to one is
        // what the other sees.
        return template.Add(new LegalLink { _label = button.Text, _effect = effect });
    }

    private static KUIImage AddLogo(SceneObject place)
    {
        place.Exactly(84, 84);
        var logo = place.Image(Picture("Badge"));
        logo.KeepsAspect = true;
        // The logo is also a button: it is its own target graphic, and tinting is off so that
        // presses leave its colours alone.
        place.Add(new KUIButton { TargetGraphic = logo, TintsGraphic = false }).Clicking();
        place.Add<ESRBButtonEffect>();
        return logo;
    }
}
