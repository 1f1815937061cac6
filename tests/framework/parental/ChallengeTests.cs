/*
 * Exercises the age gate challenges without opening a gate, by constructing them and calling
 * Attempt directly. Outcomes come back through the callback, while the telemetry test listens to
 * the events that the same call sends.
 */
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.Tests.Network;

namespace Kelzo.Tests.Parental;

public sealed class ChallengeTests
{
    [Fact]
    public void A_challenge_made_directly_has_its_question_and_counts_from_it()
    {
        using var host = new HeadlessHost();
        var code = new AccessCodeChallenge();
        var responses = new List<AgeGateChallengeResponse>();
        // A wrong code reports Fail and moves the count on; it reads 2 after one attempt, so
        // counting starts at 1.
        code.Attempt("12345", responses.Add);

        Assert.Equal((2, "Please Enter Access Code"), (code.AttemptsCount, code.Title));
        Assert.Equal([AgeGateChallengeResponse.Fail], responses);
        Assert.Equal(SequenceChallenge.DefaultLength, new SequenceChallenge(null, null).Answer.Length);
        Assert.Matches("^[0-9]+ x [0-9]+ = [?]$", new MultiplicationChallenge().Prompt);
    }

    [Fact]
    public void An_attempt_reports_its_parameters_in_their_order()
    {
        using var host = new HeadlessHost();
        var telemetry = EventRecorder.Listen();
        var sequence = new SequenceChallenge(null, null);
        // The answer is generated, so the challenge's own Answer is handed back to get a certain
        // success.
        sequence.Attempt(sequence.Answer, _ => { });

        string[] order =
        [
            AgeGateTelemetry.EntryPoint,
            AgeGateTelemetry.EntryPointDetails,
            AgeGateTelemetry.GateType,
            AgeGateTelemetry.AppName,
            AgeGateTelemetry.Attempts,
            AgeGateTelemetry.ImageAttempts,
            AgeGateTelemetry.CorrectImage,
            AgeGateTelemetry.HubType,
            AgeGateTelemetry.CreativeName,
            AgeGateTelemetry.AppCurrentlyInstalled,
            AgeGateTelemetry.Duration,
            AgeGateTelemetry.AttemptResult,
        ];
        var attempt = telemetry.Last("AttemptGate");
        // Compares the whole key sequence, so a parameter that is added, dropped or moved fails
        // the test even if its value is right.
        Assert.Equal(order, attempt.Keys);
        Assert.Equal(("Sequence", "Succeed"), (attempt["gate_type"], attempt["attempt_result"]));
    }
}
