/*
 * Schedules the intro's twelve seconds. Tell runs once, while the set is being built: what it
 * calls directly makes the opening picture, and what it books with a time happens when the film
 * gets there. Vexmor flies in, the circle of colour shrinks to nothing around him, he leaves, and
 * the flimps run off to the right.
 */
namespace Tumblix.Record;

/// <summary>Vexmor drains the colour from the village, and the flimps set off after him.</summary>
internal sealed class IntroFilm() : StoryFilm("Intro")
{
    private static readonly Vector2 Overhead = new(0, 140);

    protected override void Tell(SceneObject set, Vexmor vexmor)
    {
        // "The flimps loved their colorful land."
        KeepColour(Overhead, Everywhere);
        vexmor.Actor.At(1000, 300);
        All(0, "Dance", "Cheer", "Wave", "Dance", "Cheer", "Dance");
        var hearts = set.Child("Hearts", 0, -60, 4)
            .Stream(ParticleShape.Heart, rate: 7)
            .FromBox(860, 40)
            .Flying((70, 120), spread: 30)
            .Living(1.4)
            .Sized((34, 54))
            .Colored(Paints[0])
            .Twinkling();
        At(2.2f, () => hearts.Rate = 0);

        // "Then along came grumpy Vexmor."
        Over(2.9f, 3.4f, Darken);
        Move(vexmor.Actor, 2.9f, 4.3f, Overhead, Ease.OutQuad);
        At(3, vexmor.Rain.Play);
        All(3.05f, "Surprised");
        At(4.9f, () => vexmor.Face("EyesBlink", "MouthSulk", frown: 20));
        At(5.1f, () => vexmor.Face("Eyes", "MouthSulk", frown: 26));

        // "All the colors are mine!"
        At(5.8f, () => vexmor.Rain.Rate = 0);
        At(6, () => vexmor.Face("Eyes", "MouthGrin", frown: 22));
        Over(5.8f, 6.3f, share => vexmor.RaiseArms(-35 + 75 * share), Ease.OutBack);
        Over(6.2f, 8.2f, share => vexmor.Speak(share, syllables: 6), Ease.Linear);
        // The radius falls evenly from 1150 to 0, passing 575 at 7.15 seconds, while the paint
        // swirls in to the same point.
        Over(5.8f, 8.5f, share => KeepColour(Overhead, Everywhere * (1 - share)), Ease.Linear);
        Over(6, 8.5f, share => vexmor.Swell(1 + 0.2f * share));
        Swirl(set, Overhead, 6, 8.6f, inwards: true);
        All(7, "Sad");
        Move(vexmor.Actor, 8.6f, 9.6f, new(1100, 300), Ease.InBack);
        // Lifts the gloom alone; the circle of colour stays at 0, so the village is still drained
        // when the flimps leave.
        Over(9, 9.4f, share => Darken(1 - share));

        // "Come on, let's bring them back!"
        All(9.1f, "Cheer");
        foreach (var (place, flimp) in Flimps.Index())
        {
            var spot = SpotOf(flimp);
            // The size is read from Y, so scaling by it later gives X the same sign and undoes any
            // mirroring before the run.
            var (start, size) = (spot.Transform.LocalPosition, spot.Transform.LocalScale.Y);
            // The places go from left to right, so the rightmost flimp leaves first, at 10.0, and
            // the leftmost last, at 10.3, and none has to run through a neighbour who still
            // stands.
            var setsOff = 10.3f - 0.06f * place;
            var sparkles = spot.Child("Sparkles", -30, 40, 1)
                .Stream(ParticleShape.Star, rate: 18)
                .InWorld()
                .Flying((20, 70))
                .Living(0.6)
                .Sized((20, 34))
                .Colored(Paints)
                .Shrinking()
                .OnCue();
            At(9.1f, () => spot.Scaled(size));
            At(setsOff, () => flimp.Play("Run"));
            At(setsOff, sparkles.Play);
            Move(spot, setsOff, setsOff + 1.8f, new(start.X + 1150, start.Y), Ease.InSine);
        }
    }
}
