/*
 * Picks the kind of question, builds the matching challenge and puts it on screen.
 * SetChallengeType is the way in for the gate's start, the view and the location overrides: it
 * stores the kind, builds through CreateChallenge, raises ChallengeCreated and ends in
 * InitializeChallenge, which resets the challenge and fills the labels. Configuration,
 * SaveBirthYear and ChallengeParameters are read while a challenge is being built, so changing
 * them later does not alter the one in use.
 */
using Kelzo.AgeGates.Challenges;
using Kelzo.Saving;
using Kind = Kelzo.AgeGates.AgeGateChallengeType;

namespace Kelzo.AgeGates;

// Choosing, making and showing the challenge.
public partial class AgeGate
{
    private const int DefaultAdulthoodAge = 18;

    internal Kind _challengeType = Kind.Sequence;

    /// <summary>For a screen that is built for one kind: the document's default and its locations do not apply.</summary>
    internal bool _keepsOwnKind;

    /// <summary>A new challenge has been made, and has not asked its first question yet.</summary>
    public event Action? ChallengeCreated;

    private static readonly PerLaunch<UserInfo> s_userInfo = new(LoadUserInfo);

    public static UserInfo UserInfo => s_userInfo.Own;

    public AgeGateChallenge? Challenge { get; private set; }
    public Dictionary<string, object?>? ChallengeParameters { get; set; }

    public Kind CurrentChallengeType
    {
        get => _challengeType;
        set => SetChallengeType(value);
    }

    /// <summary>
    /// The limit lives on the challenge, so without one it reads 0 and a set is dropped.
    /// SetChallengeType replaces the challenge and with it the limit, so set this afterwards.
    /// </summary>
    public int MaxRetryCount
    {
        get => Challenge?.MaxRetryCount ?? 0;
        set => Challenge?.MaxRetryCount = value;
    }

    /// <summary>Case-sensitive. The two mixed-audience kinds have no name.</summary>
    public static Kind GetChallengeType(string? name) =>
        name switch
        {
            nameof(Kind.AccessCode) => Kind.AccessCode,
            nameof(Kind.Multiplication) => Kind.Multiplication,
            nameof(Kind.Shape) => Kind.Shape,
            nameof(Kind.BirthYear) => Kind.BirthYear,
            nameof(Kind.Sequence) => Kind.Sequence,
            nameof(Kind.ShapeImage) => Kind.ShapeImage,
            nameof(Kind.ExitGate) => Kind.ExitGate,
            nameof(Kind.ExitShapeImage) => Kind.ExitShapeImage,
            _ => Kind.Default,
        };

    /// <summary>
    /// An age below 1 counts as not known: 0 gives defaultValue, while 21 gives 21.
    /// </summary>
    public static int GetAdulthoodAge(UserInfo info, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.AdulthoodAge >= 1 ? info.AdulthoodAge : defaultValue;
    }

    public void SetChallengeType(Kind kind)
    {
        _challengeType = kind;
        _viewUi.IfAlive()?.RestoreLayout();
        Challenge = CreateChallenge(kind);
        // Raised between making and initializing, so a subscriber can still adjust the challenge
        // before Reset runs and its prompt and titles are copied to the labels.
        ChallengeCreated?.Invoke();
        InitializeChallenge();
    }

    /// <summary>Takes the challenge as it is, without asking a new question.</summary>
    public void SetChallenge(AgeGateChallenge? challenge)
    {
        Challenge = challenge;
        ClearUserInput();
    }

    /// <summary>
    /// Does nothing when the location has no override or its override is the kind already in use,
    /// so the present challenge and its attempts are kept.
    /// </summary>
    public void CheckOverrideLocation(string location)
    {
        if (!_keepsOwnKind && Configuration?.GetLocationOverride(location) is { } kind && kind != _challengeType)
            SetChallengeType(kind);
    }

    /// <summary>
    /// Kinds without a case of their own, Default and CustomMixedAudienceGate among them, get the
    /// sequence question. The age limits come from the configuration, or from the challenge's
    /// defaults without one. For BirthYear, a configuration with no known adulthood age gives 18,
    /// and no configuration gives the challenge's own default.
    /// </summary>
    protected virtual AgeGateChallenge CreateChallenge(Kind kind)
    {
        var ui = _viewUi.IfAlive();
        var minAge = Configuration?.MinimumAge ?? AgeGateChallenge.DefaultMinAge;
        var maxAge = Configuration?.MaximumAge ?? AgeGateChallenge.DefaultMaxAge;
        var pictures = Configuration?.ExitGateImages ?? [];
        if (kind == Kind.ExitShapeImage)
            ui?.SetShowExitGateESRBLogo(Configuration?.ShowESRBLogoInExitGate ?? false);

        return kind switch
        {
            Kind.Age => new MixedAudienceChallenge { MinAge = minAge, MaxAge = maxAge },
            Kind.BirthYear => new BirthYearChallenge(ui)
            {
                MixedAudienceChallenge = SaveBirthYear,
                AdultAge =
                    Configuration == null
                        ? BirthYearChallenge.DefaultAdultAge
                        : GetAdulthoodAge(UserInfo, DefaultAdulthoodAge),
                MinAge = minAge,
                MaxAge = maxAge,
            },
            Kind.Multiplication => new MultiplicationChallenge(),
            Kind.AccessCode => new AccessCodeChallenge(),
            Kind.Shape => new ShapeChallenge(ui, ChallengeParameters),
            Kind.ShapeImage => new ShapeImageChallenge(ui, ChallengeParameters),
            Kind.ExitGate => new ExitGateChallenge(ui, pictures),
            Kind.ExitShapeImage => new ExitGateImageChallenge(ui, pictures, ChallengeParameters),
            _ => new SequenceChallenge(ui, ChallengeParameters),
        };
    }

    /// <summary>
    /// Without a save manager the result is a fresh UserInfo, and nothing is created just to read
    /// it.
    /// </summary>
    private static UserInfo LoadUserInfo()
    {
        var info = new UserInfo();
        if (!SaveManager.IsInstanceNull)
            info.Load(SaveManager.Instance);
        return info;
    }

    /// <summary>
    /// Runs for a new challenge and again after each retry message. Reset comes first because the
    /// key states, prompt and titles are copied from the challenge after it. Unlocking at the end
    /// undoes the lock that DisplayMessage set.
    /// </summary>
    private void InitializeChallenge()
    {
        if (Challenge is { } challenge)
        {
            challenge.Reset();
            _viewUi.IfAlive()?.DebugPrompt?.SetDebugDisplay(challenge);
            _viewUi.IfAlive()?.Keypad.LocalizeDigits(KeypadNumberLocalizedKey);
            Keypad?.EnableOkButton = challenge.EnableOkButton;
            Keypad?.EnableResetInputButton = challenge.EnableResetInputButton;
            Labels?.ChallengePrompt = challenge.Prompt;
            Labels?.Title = challenge.Title;
            Labels?.TopTitle = challenge.TopTitle;
            Labels?.MiddleTitle = challenge.MiddleTitle;
        }
        ClearUserInput();
        UnlockKeypad();
    }
}
