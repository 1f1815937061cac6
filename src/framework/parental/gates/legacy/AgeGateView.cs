/*
 * Assembles a sprite gate on its own scene object and turns the gate's results into hooks. Waking
 * adds the AgeGate and the parts that can be hidden, and only then lets the base class wake. Each
 * new challenge passes through OnChallengeCreated, and each result through OnResult while the view
 * is enabled.
 */
using Kelzo.UI.Components;

namespace Kelzo.AgeGates.Legacy.Views;

/// <summary>A gate made of sprites, for one kind of question, with a hook for each outcome.</summary>
public abstract class AgeGateView : AgeGates.AgeGateView
{
    public UIButton? CloseButton;
    public UIButton? FullScreenCloseButton;
    public SceneObject? LeavingNote;
    public int NumberOfFailsAllowed = 1;

    protected abstract AgeGateChallengeType GetChallengeType();

    /// <summary>For each new challenge, before its first question.</summary>
    protected virtual void ConfigureChallenge() { }

    protected virtual void OnCancelled() { }

    protected virtual void OnFailed() { }

    protected virtual void OnSuccess() { }

    protected override void WhenWoken()
    {
        AgeGate = SceneObject.Add(new AgeGate { _challengeType = GetChallengeType(), _keepsOwnKind = true });
        AgeGate.ChallengeCreated += OnChallengeCreated;
        SceneObject.Add(
            new LegacyAgeGateViewUi
            {
                _closeButton = CloseButton,
                _fullScreenCloseButton = FullScreenCloseButton,
                _leavingNote = LeavingNote,
            }
        );
        base.WhenWoken();
    }

    protected override void WhenEnabled() => AgeGate.ResultReceived += OnResult;

    protected override void WhenDisabled() => AgeGate.ResultReceived -= OnResult;

    private void OnChallengeCreated()
    {
        // Set before the hook runs, so a subclass can still override the limit in
        // ConfigureChallenge.
        AgeGate.MaxRetryCount = NumberOfFailsAllowed;
        ConfigureChallenge();
    }

    private void OnResult(AgeGateChallengeResult result)
    {
        // Every value other than Success and Failed ends as a cancellation, including one added to
        // the enum later.
        if (result == AgeGateChallengeResult.Success)
            OnSuccess();
        else if (result == AgeGateChallengeResult.Failed)
            OnFailed();
        else
            OnCancelled();
    }
}
