using System.Globalization;
using Kelzo.Extensions;
using Kelzo.Saving;

namespace Kelzo.AgeGates.Challenges;

public enum AgeGateChallengeResponse
{
    None,
    Fail,
    Success,
    Retry,
}

/// <summary>A challenge whose question has one right answer.</summary>
public interface IAnswerableChallenge
{
    string Answer { get; }
}

/// <summary>
/// The question of a gate. The first is drawn as it is made, before the subclass's own constructor has run, so a
/// question that needs what that constructor sets is drawn again when the gate initializes it. Attempts count
/// across questions.
/// </summary>
public abstract class AgeGateChallenge
{
    public const int DefaultMinAge = 0;
    public const int DefaultMaxAge = 114;
    public const int NoLimit = -1;

    readonly long _startSecond = UnixSeconds;

    public int AttemptsCount { get; protected set; }
    public int FailedAttemptsCount { get; private set; }
    public string Prompt { get; protected set; } = "";
    public string Title { get; protected set; } = "";
    public string TopTitle { get; protected set; } = "";
    public string MiddleTitle { get; protected set; } = "";

    /// <summary>In seconds; negative for the gate's own delay.</summary>
    public float MessageDisplayDelayDuration { get; protected set; } = -1;

    /// <summary>The number of wrong answers at which the challenge fails for good.</summary>
    public virtual int MaxRetryCount { get; set; } = AgeGateBuilder.DefaultMaxAttempts;
    public virtual bool EnableResetInputButton => false;
    public virtual bool EnableOkButton => false;
    public virtual bool ChallengeOnButtonPress => true;
    public virtual int MaxInputLength => NoLimit;

    protected AgeGateChallenge() => Reset();

    static long UnixSeconds => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    public static void ChangeLayers(Transform transform, string layerName)
    {
        if (Layers.Named(layerName) is not Layers.Unknown and var layer)
            transform.SceneObject.ChangeLayersRecursively(layer);
        else
            Log.Error(
                $"\"{layerName}\" can't be found at the correct position in your list of layers. Please add it at position 31."
            );
    }

    /// <summary>An input that is not complete yet is neither counted nor answered.</summary>
    public virtual void Attempt(string value, Action<AgeGateChallengeResponse> respond)
    {
        if (!IsComplete(value))
            return;

        AttemptsCount++;
        var isRight = IsValidResponse(value);
        if (!isRight)
            FailedAttemptsCount++;

        AgeGateTelemetry.AddProperty(AgeGateTelemetry.Duration, Text(UnixSeconds - _startSecond));
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.Attempts, Text(AttemptsCount));
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.AttemptResult, isRight ? "Succeed" : "Failed");
        AgeGateTelemetry.AttemptAgeGate();

        respond(
            isRight ? AgeGateChallengeResponse.Success
            : FailedAttemptsCount < MaxRetryCount ? AgeGateChallengeResponse.Retry
            : AgeGateChallengeResponse.Fail
        );
    }

    /// <summary>Draws a new question.</summary>
    public abstract void Reset();

    public abstract bool IsValidResponse(string input);

    protected static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    protected static string Localized(string key) => AgeGateUtilities.GetLocalizedText(key);

    protected static T Draw<T>(IReadOnlyList<T> pool) => pool[Dice.Range(0, pool.Count)];

    protected static void ReportKind(AgeGateChallengeType kind) =>
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, kind.ToString());

    protected static void ApplyLayer(AgeGateViewUi? ui, Dictionary<string, object?>? parameters)
    {
        if (ui != null && parameters?.GetValueOrDefault(AgeGateParameters.Challenge.ChangeToLayer) is string layer)
            ChangeLayers(ui.Transform, layer);
    }

    protected static void SaveBirthYear(int year)
    {
        AgeGate.UserInfo.BirthYear = year;
        AgeGate.UserInfo.Save(SaveManager.Instance);
    }

    protected abstract bool IsComplete(string input);
}
