/*
 * Books a two-second film: three shapes pop up in turn, the name and a burst of stars follow, and
 * the shapes hop once before the picture fades to white.
 */
namespace Tumblix.Record;

/// <summary>Three toy shapes pop up, and the maker's name springs out under them.</summary>
internal sealed class SplashFilm() : Film("KelzoSplashScreen", seconds: 2)
{
    private static readonly (string Shape, float X, float PopsAt)[] Shapes =
    [
        ("Ball", -165, 0.1f),
        ("Block", 0, 0.25f),
        ("Cone", 165, 0.4f),
    ];

    protected override void Direct(SceneObject set)
    {
        foreach (var (name, x, popsAt) in Shapes)
        {
            // Starts at scale 0, since nothing else hides the shape before its pop is due.
            var shape = set.Child(name, x, 30).Sprite("Films").Scaled(0);
            Over(popsAt - 0.05f, popsAt + 0.25f, share => shape.Scaled(share), Ease.OutBack);
            // The hops follow at half the spacing of the pops: 0.85, 0.925 and 1.
            var hopsAt = popsAt / 2 + 0.8f;
            // The curve peaks at share 0.5, 40 above the resting height of 30, and ends back on
            // it.
            Over(hopsAt, hopsAt + 0.4f, share => shape.At(x, 30 + 160 * share * (1 - share)), Ease.Linear);
        }

        var word = set.Child("Name", 0, -95).Scaled(0);
        word.Text("Kelzo", 200);
        Over(0.5f, 0.85f, share => word.Scaled(share), Ease.OutBack);
        At(0.55f, set.Child("Stars", 0, 0, 5).StarBurst(Palette.Gold, count: 22, radius: 200).Sized((24, 44)).Play);
        FadeBothEnds(set, fadeIn: 0.05f, fadeOut: 0.3f);
    }
}
