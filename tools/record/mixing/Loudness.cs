namespace Tumblix.Record;

/// <summary>
/// How loud a sound seems while it sounds, in decibels under full scale: mean power with the ear's tilt towards
/// treble, leaving out pauses and tails. The blocks are short enough to judge a click beside a tune.
/// </summary>
internal static class Loudness
{
    private const int Block = Signal.Rate / 5;
    private const double RumbleHertz = 60;
    private const double PresenceHertz = 1500;
    private const double PresenceLift = 0.6;
    private const double Gate = 0.1;

    public static double Of(Signal signal)
    {
        var (rumble, presence) = (new Filter(), new Filter());
        var powers = new double[signal.Frames.Length / Block + 1];
        for (var i = 0; i < signal.Frames.Length; i++)
        {
            var sample = rumble.HighPass((signal.Frames[i].X + signal.Frames[i].Y) / 2, RumbleHertz);
            sample += PresenceLift * presence.HighPass(sample, PresenceHertz);
            powers[i / Block] += sample * sample / Block;
        }
        var threshold = powers.Max() * Gate;
        return 10 * Math.Log10(powers.Where(power => power >= threshold).Average());
    }
}
