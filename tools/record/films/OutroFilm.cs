/*
 * Schedules the outro, in which colour spreads from among the flimps and the storm cloud turns
 * white. Tell places Vexmor at once and books the rest by time. Steps that drive the same thing in
 * turn, such as his arms or his place, have to start where the last one ended, or he would jump.
 */
namespace Tumblix.Record;

/// <summary>The colour floods back, and Vexmor, who only wanted to play, joins the dance.</summary>
internal sealed class OutroFilm() : StoryFilm("Outro")
{
    private static readonly Vector2 AmongTheFlimps = new(0, -170);

    protected override void Tell(SceneObject set, Vexmor vexmor)
    {
        // "You did it! The colors are back!"
        vexmor.Actor.At(0, 180);
        At(0, vexmor.Rain.Play);
        All(0, "Cheer");
        // The first frame calls this with share 0, so the film opens without colour.
        Over(0, 2.6f, share => KeepColour(AmongTheFlimps, Everywhere * share), Ease.InSine);

        Swirl(set, AmongTheFlimps, 0.2f, 2.8f, inwards: false);
        At(1.5f, () => vexmor.Face("EyesWide", "MouthOh", frown: -6));
        At(1.5f, () => vexmor.Rain.Rate = 0);
        Over(1.5f, 1.9f, share => vexmor.RaiseArms(-35 + 65 * share), Ease.OutBack);

        // "How pretty! Can I play too?"
        All(3.1f, "Idle");
        Move(vexmor.Actor, 3, 5, new(0, 110));
        Over(3.3f, 5.8f, share => vexmor.Speak(share, syllables: 7), Ease.Linear);
        At(4.4f, () => vexmor.Face("Eyes", "MouthOh", frown: -18));
        // Starts from the 30 at which the raise above ended, and sinks to -55.
        Over(4.2f, 4.8f, share => vexmor.RaiseArms(30 - 85 * share));

        // "Of course you can, Vexmor!"
        All(6.1f, "Wave", "Idle", "Wave", "Cheer", "Wave", "Idle");
        At(6.9f, () => vexmor.Face("EyesHappy", "MouthGrin", frown: -8));
        Over(7, 7.6f, vexmor.CheerUp);
        At(7.1f, set.Child("Joy", 0, 110, 3).StarBurst(Palette.Gold, count: 24, radius: 240).Sized((30, 56)).Play);
        All(7.6f, "Dance");
        Over(
            7.6f,
            11.6f,
            share =>
            {
                // Two and a half swings in 4 seconds. At share 0.1 the sine is 1, which puts him
                // at (90, 140), turned by 9; the square lifts him on both sides. The sine is 0 at
                // start and end, so he sets out from (0, 110), where the move left him, and stops
                // there.
                var swing = MathF.Sin(share * 2.5f * MathF.Tau);
                vexmor.Actor.At(90 * swing, 110 + 30 * swing * swing).Turned(9 * swing);
            },
            Ease.Linear
        );

        // "Hooray for the flimps!"
        All(9.2f, "Cheer");
        foreach (var (x, time) in new[] { (-400, 9f), (400, 9.2f), (0, 10.6f) })
            At(time, set.Child("Confetti", x, -200, -6).Confetti(count: 45, speed: 1500).Colored(Paints).Play);
    }
}
