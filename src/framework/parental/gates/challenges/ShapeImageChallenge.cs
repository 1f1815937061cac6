namespace Kelzo.AgeGates.Challenges;

/// <summary>The shapes, under the picture of the app that the gate leads to.</summary>
public class ShapeImageChallenge : ShapeChallenge
{
    public ShapeImageChallenge(AgeGateViewUi? ui, Dictionary<string, object?>? parameters)
        : base(ui, parameters, isCompact: false)
    {
        var app = PromotedApp.From(parameters);
        (TopTitle, MiddleTitle) = (Localized("AGEGATE_SHAPE_TITLE"), Localized("AGEGATE_SHAPE_TITLE_2"));
        MessageDisplayDelayDuration = app.MessageSeconds ?? MessageDisplayDelayDuration;
        ui?.LayOutAppAboveShapes(app.Picture, app.Mask);
    }

    protected override string QuestionKey => base.QuestionKey + "_2";
}
