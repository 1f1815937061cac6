/*
 * Runs a settings link when its button is released: the precondition check first, then the gate,
 * then one of the three outcome hooks. Subclasses override the hooks and the check; the base check
 * passes and the base hooks do nothing. Whether a gate is shown depends on UseAgeGate at the
 * moment of release, so a subclass may still set it before calling the base handler.
 */
using Kelzo.AgeGates;
using Kelzo.Settings.Configurations;
using Kelzo.UI;
using Kelzo.UI.Configurations;
using Kelzo.UI.Interfaces;

namespace Kelzo.Settings.ButtonEffects;

/// <summary>A settings link: checks what it needs, asks a grown-up when it should, and then acts.</summary>
public abstract class AgeGateButtonEffect : KUIButtonEffect, ISettingsConfigurable
{
    public string AgeGateFlowAction = "GO_TO_AGE_GATE";
    public AgeGateChallengeType ChallengeType;
    public bool ShowLeavingAgeGate = true;
    public bool UseAgeGate = true;

    protected SettingsConfiguration? _configuration;

    public virtual SettingsConfiguration Configuration
    {
        set
        {
            if (value == null)
                return;
            _configuration = value;
            AgeGateFlowAction = value.AgeGateFlowAction;
        }
    }

    public virtual bool ArePreconditionsSatisfied() => true;

    public virtual void OnAgeGateCancellation() { }

    public virtual void OnAgeGateFailure() { }

    public virtual void OnAgeGateSuccess() { }

    protected override void OnButtonReleased(IKUIButton button)
    {
        base.OnButtonReleased(button);
        if (!ArePreconditionsSatisfied())
            return;
        // Without a gate the success hook runs at once, just as if a grown-up had passed.
        if (!UseAgeGate)
        {
            OnAgeGateSuccess();
            return;
        }

        var gate = new AgeGateBuilder { ChallengeType = ChallengeType, ShowLeavingAgeGate = ShowLeavingAgeGate };
        gate.Cancelled += OnAgeGateCancellation;
        gate.Failed += OnAgeGateFailure;
        gate.Succeeded += OnAgeGateSuccess;
        gate.ShowAgeGate();
    }

    protected override void OnConfigurationUpdated(KelzoUIConfiguration? configuration)
    {
        base.OnConfigurationUpdated(configuration);
        if (configuration?.ButtonEffectsSettings.GetValueOrDefault(ConfigID) is not { } entry)
            return;
        // An empty action in the entry keeps the one already set, from the field or from the
        // settings document.
        if (entry.FlowAction.Length > 0)
            AgeGateFlowAction = entry.FlowAction;
        entry.UseAgeGate(ref UseAgeGate);
    }
}
