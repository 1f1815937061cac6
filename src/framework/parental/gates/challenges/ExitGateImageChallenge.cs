/*
 * Extends the shirt question with the promoted app's picture and name, read from the caller's
 * parameters. The constructor lays out the view, and each later Reset reaches Ask, which writes
 * the question into the exit gate's own title instead of Title.
 */
namespace Kelzo.AgeGates.Challenges;

/// <summary>The shirts, under the picture and the name of the app that the gate leads to.</summary>
public class ExitGateImageChallenge : ExitGateChallenge
{
    private readonly string _appName;

    public ExitGateImageChallenge(
        AgeGateViewUi? ui,
        IReadOnlyList<string> pictureNames,
        Dictionary<string, object?>? parameters
    )
        : base(ui, pictureNames, isCompact: false)
    {
        var app = PromotedApp.From(parameters);
        _appName = app.Name;
        // Without a delay from the caller the negative default stays, which leaves the choice to
        // the gate.
        MessageDisplayDelayDuration = app.MessageSeconds ?? MessageDisplayDelayDuration;
        ReportKind(AgeGateChallengeType.ExitShapeImage);
        ApplyLayer(ui, parameters);
        ui?.LayOutAppAboveShirts(app.Picture, app.Mask);
    }

    /// <summary>
    /// Not reached during the base constructor, where Reset returns for want of buttons; _appName
    /// would still be null there.
    /// </summary>
    protected override void Ask() =>
        Ui?.ExitGateTitle?.SetText(
            Localized("EXIT_GATE_TO_DOWNLOAD"),
            _appName,
            Localized("EXIT_GATE_TAP_THE_BLURB"),
            Localized("EXIT_GATE_WITH") + Localized($"EXIT_GATE_{Answer}")
        );
}
