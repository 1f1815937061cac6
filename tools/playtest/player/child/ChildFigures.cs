using System.Collections.Immutable;

namespace Tumblix.Playtest;

/// <summary>
/// How a child of one age plays, as figures that can be argued with. A reaction or a timed tap scatters as an
/// ex-Gaussian: a normal part of spread <see cref="SpreadMs"/> and an exponential tail of mean <see cref="TailMs"/>,
/// which makes taps come late more often than early. An aimed tap is moreover late on average by <see cref="LateMs"/>.
/// </summary>
/// <param name="Age">In years.</param>
/// <param name="ReactionMs">Mean simple reaction time, from the moment a thing comes into view.</param>
/// <param name="SpreadMs">Spread of the normal part of a reaction, and of the timing of an aimed tap.</param>
/// <param name="TailMs">Mean of the late tail of a reaction, and of an aimed tap.</param>
/// <param name="LateMs">How late an aimed tap lands on average, after the moment it aims at.</param>
/// <param name="HintLateMs">
/// How late a tap lands on average after the place where a hint once stopped the game, when the child jumps there again
/// without the hint.
/// </param>
/// <param name="MissedTap">Chance that a needed tap is not made at all.</param>
/// <param name="StrayTapsPerMinute">Taps made for no reason.</param>
/// <param name="HoldMs">How long a child holds when it means to jump high.</param>
/// <param name="WrongHold">Chance that a tap is held long, or a hold let go at once.</param>
public sealed record ChildFigures(
    int Age,
    float ReactionMs,
    float SpreadMs,
    float TailMs,
    float LateMs,
    float HintLateMs,
    float MissedTap,
    float StrayTapsPerMinute,
    float HoldMs,
    float WrongHold
)
{
    // ReactionMs: simple visual reaction falls steeply through the early school years and levels off in
    // adolescence (Kail, 1991, Psychological Bulletin 109, 490-501, fitted an exponential to it). We take about
    // 465 ms at five and 400 ms at seven; three and four follow the same curve upwards.
    // SpreadMs and TailMs: the spread of 100 to 150 ms in all, and the share of it that lies in the late tail, are
    // read off the usual ex-Gaussian fits of young children's reaction times, whose tail is long. That an aimed tap
    // scatters as much as a reaction does is our own assumption: a small child times a tap to a moving thing no
    // better than it reacts to one.
    // LateMs: our own estimate, with no published figure behind it for a tap on a screen. A child who has played a
    // little leads a coming thing by most of its reaction time, but not all of it: we take 30 per cent of the
    // reaction as what it still lags behind, 180 ms at four. That stays below the 220 to 300 ms by which a child
    // who only reacts to what it sees would miss the best moment, yet is late enough that a level which forgives
    // no lateness shows it.
    // HintLateMs: measured at four. Once the hint leaves off, a child jumps where the game stood still for it, but it
    // has only a spot on bare ground to aim at, with nothing coming towards it to lead, so it taps when it sees the
    // flimp get there. A player that reads nothing but the screen of the real window, and misses and strays as often
    // as a four-year-old, tapped 0.42 to 0.85 s after that spot at the first lesson, 0.52 s in the middle of fifteen
    // taps: we take that, thirteen fifteenths of the reaction, for four, and the same share of it at every other age.
    // HoldMs: our own estimate. A jump rises for about 370 ms, so a child that means to jump high must hold at least
    // that long, and a small child lets go soon after it feels the jump turn; older children hold a deliberate
    // press a little longer.
    // MissedTap, StrayTapsPerMinute and WrongHold: our own estimates of a small child's attention and fine motor
    // control, with no published figure behind them; they fall with age.
    public static readonly ImmutableArray<ChildFigures> ByAge =
    [
        new(
            Age: 3,
            ReactionMs: 700,
            SpreadMs: 90,
            TailMs: 120,
            LateMs: 210,
            HintLateMs: 610,
            MissedTap: 0.15f,
            StrayTapsPerMinute: 4,
            HoldMs: 380,
            WrongHold: 0.20f
        ),
        new(
            Age: 4,
            ReactionMs: 600,
            SpreadMs: 80,
            TailMs: 110,
            LateMs: 180,
            HintLateMs: 520,
            MissedTap: 0.10f,
            StrayTapsPerMinute: 3,
            HoldMs: 420,
            WrongHold: 0.15f
        ),
        new(
            Age: 5,
            ReactionMs: 465,
            SpreadMs: 70,
            TailMs: 90,
            LateMs: 140,
            HintLateMs: 400,
            MissedTap: 0.07f,
            StrayTapsPerMinute: 2,
            HoldMs: 450,
            WrongHold: 0.10f
        ),
        new(
            Age: 6,
            ReactionMs: 430,
            SpreadMs: 65,
            TailMs: 80,
            LateMs: 130,
            HintLateMs: 370,
            MissedTap: 0.05f,
            StrayTapsPerMinute: 1.5f,
            HoldMs: 480,
            WrongHold: 0.07f
        ),
        new(
            Age: 7,
            ReactionMs: 400,
            SpreadMs: 60,
            TailMs: 70,
            LateMs: 120,
            HintLateMs: 350,
            MissedTap: 0.03f,
            StrayTapsPerMinute: 1,
            HoldMs: 500,
            WrongHold: 0.05f
        ),
    ];

    /// <summary>The youngest children who play.</summary>
    public static ChildFigures Youngest => ByAge[0];

    /// <summary>A reaction slower than most of this age: the mean and one spread.</summary>
    public float SlowReactionMs => ReactionMs + SpreadMs;

    /// <summary>The shortest reaction that anyone makes, however quick.</summary>
    private const float FastestReactionMs = 150;

    public static ChildFigures Of(int age) =>
        ByAge.FirstOrDefault(figures => figures.Age == age)
        ?? throw new UsageException($"Children from {ByAge[0].Age} to {ByAge[^1].Age} can play, not {age}.");

    /// <summary>One reaction, in milliseconds.</summary>
    public float Reaction(Random chance) => MathF.Max(ReactionMs + Spread(chance), FastestReactionMs);

    /// <summary>
    /// How far a tap aimed at a moment lands from it, in milliseconds, later being positive: late by
    /// <see cref="LateMs"/> on average, and late by far more often than early by far.
    /// </summary>
    public float Scatter(Random chance) => LateMs + Spread(chance);

    /// <summary>A scatter of nothing on average, with its long late tail.</summary>
    private float Spread(Random chance)
    {
        var normal = MathF.Sqrt(-2 * MathF.Log(1 - chance.NextSingle())) * MathF.Cos(MathF.Tau * chance.NextSingle());
        return SpreadMs * normal - TailMs * (MathF.Log(1 - chance.NextSingle()) + 1);
    }
}
