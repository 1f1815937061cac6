namespace Tumblix.Playtest;

/// <summary>
/// How a child of one age plays, as figures that can be argued with. Reaction times are for a simple visual
/// reaction (a known stimulus, one response), drawn from an ex-Gaussian: a normal part of mean
/// <see cref="ReactionMs"/> less <see cref="TailMs"/>, and an exponential tail of mean <see cref="TailMs"/>, which
/// makes taps come late more often than early.
/// </summary>
/// <param name="ReactionMs">Mean simple reaction time.</param>
/// <param name="SpreadMs">Spread of the normal part.</param>
/// <param name="TailMs">Mean of the late tail.</param>
/// <param name="AnticipationMs">How much of the reaction a child saves by seeing trouble come from the right.</param>
/// <param name="MissedTap">Chance that a needed tap is not made at all.</param>
/// <param name="StrayTapsPerMinute">Taps made for no reason.</param>
/// <param name="HoldMs">How long a child holds when it means to jump high.</param>
/// <param name="WrongHold">Chance that a tap is held long, or a hold let go at once.</param>
public sealed record ChildFigures(
    int Age,
    float ReactionMs,
    float SpreadMs,
    float TailMs,
    float AnticipationMs,
    float MissedTap,
    float StrayTapsPerMinute,
    float HoldMs,
    float WrongHold
)
{
    // Reaction times: simple visual reaction falls steeply through the early school years and levels off in
    // adolescence (Kail, 1991, Psychological Bulletin 109, 490-501, fitted an exponential to it). We take about
    // 465 ms at five and 400 ms at seven; three and four follow the same curve upwards. The spread of 100 to
    // 150 ms, and the share of it that lies in the late tail, are read off the usual ex-Gaussian fits of young
    // children's reaction times, whose tail is long.
    // Anticipation: a hazard that scrolls in from the right can be seen coming, which saves part of the reaction
    // (coincidence anticipation); we take 150 ms, less at three.
    // Missed taps, stray taps and wrong holds: our own estimates of a small child's attention and fine motor
    // control, with no published figure behind them; they fall with age.
    public static readonly ChildFigures[] ByAge =
    [
        new(3, ReactionMs: 700, SpreadMs: 90, TailMs: 120, AnticipationMs: 100, 0.15f, 4, HoldMs: 380, 0.20f),
        new(4, ReactionMs: 600, SpreadMs: 80, TailMs: 110, AnticipationMs: 150, 0.10f, 3, HoldMs: 420, 0.15f),
        new(5, ReactionMs: 465, SpreadMs: 70, TailMs: 90, AnticipationMs: 150, 0.07f, 2, HoldMs: 450, 0.10f),
        new(6, ReactionMs: 430, SpreadMs: 65, TailMs: 80, AnticipationMs: 150, 0.05f, 1.5f, HoldMs: 480, 0.07f),
        new(7, ReactionMs: 400, SpreadMs: 60, TailMs: 70, AnticipationMs: 150, 0.03f, 1, HoldMs: 500, 0.05f),
    ];

    public static ChildFigures Of(int age) =>
        Array.Find(ByAge, figures => figures.Age == age)
        ?? throw new UsageException($"Children from {ByAge[0].Age} to {ByAge[^1].Age} can play, not {age}.");

    /// <summary>One reaction, in milliseconds.</summary>
    public float Reaction(Random chance)
    {
        var normal = MathF.Sqrt(-2 * MathF.Log(1 - chance.NextSingle())) * MathF.Cos(MathF.Tau * chance.NextSingle());
        var tail = -TailMs * MathF.Log(1 - chance.NextSingle());
        return MathF.Max(ReactionMs - TailMs + SpreadMs * normal + tail, 150);
    }
}
