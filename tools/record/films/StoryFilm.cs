using Kelzo.Animations;

namespace Tumblix.Record;

/// <summary>The set of the intro and the outro: the village green, the six flimps, Vexmor, and the circle in which there is colour.</summary>
internal abstract class StoryFilm(string name) : Film(name, seconds: 12)
{
    /// <summary>A circle of colour this wide covers the picture from anywhere in it.</summary>
    protected const float Everywhere = 1150;

    protected static readonly Color[] Paints =
    [
        .. new[] { 0xff6b8b, 0xffa94d, 0xffd83d, 0x8be063, 0x62b8ff, 0xd59cfd }.Select(rgb => Color.Hex(rgb)),
    ];

    // The mask is filmed on a set of its own, far above the village.
    private const float MaskAltitude = 10_000;

    // All within the middle of the picture, which every shape of screen shows.
    private static readonly Vector2[] Places =
    [
        new(-420, -236),
        new(-262, -272),
        new(-92, -244),
        new(92, -270),
        new(276, -240),
        new(428, -268),
    ];

    private readonly Material _gloom = new(Shaders.Transparent) { Color = Color.Clear };
    private SceneObject _colour = null!;

    protected List<KelzoAnimator> Flimps { get; } = [];

    protected sealed override void Direct(SceneObject set)
    {
        VillageGreen.Build(set, isWindy: false);
        foreach (var (character, place) in VillageGreen.Villagers.Zip(Places))
            Flimps.Add(
                VillageGreen.Spot(set, character, place.X, place.Y, size: 1.2f).Flimp(character).Wrapping(WrapMode.Loop)
            );

        var mask = new RenderTexture(640, 360);
        var maskSet = set.Child("Mask", y: MaskAltitude);
        maskSet.Child("Camera").Camera(depth: -1, background: Color.Clear).Target = mask;
        _colour = maskSet.Child("Colour").Sprite("Films", "Disc");
        set.Child("Drain", z: 8).Sheet(2000, 800, new Material(DrainShaders.DrainBehind).Set("_MaskTex", mask));
        set.Child("Gloom", z: 7).Sheet(2000, 800, _gloom);

        Tell(set, new Vexmor(set));
        FadeBothEnds(set, fadeIn: 0.3f, fadeOut: 0.4f);
    }

    protected abstract void Tell(SceneObject set, Vexmor vexmor);

    protected static SceneObject SpotOf(KelzoAnimator flimp) => flimp.Transform.Parent!.SceneObject;

    protected void KeepColour(Vector2 centre, float radius) =>
        _colour.At(centre.X, centre.Y).Sized(2 * radius, 2 * radius);

    protected void Darken(float amount) => _gloom.Color = Palette.Plum.WithAlpha(0.28f * amount);

    /// <summary>The flimps take the clips in turn, each a moment after its neighbour.</summary>
    protected void All(float time, params string[] clips)
    {
        foreach (var (place, flimp) in Flimps.Index())
            At(time + 0.05f * (place * 5 % 6), () => flimp.Play(clips[place % clips.Length]));
    }

    /// <summary>Blobs of paint that fly between the village and one point, in a swirl.</summary>
    protected void Swirl(SceneObject set, Vector2 centre, float from, float until, bool inwards)
    {
        const int Blobs = 70;
        const float FlightSeconds = 0.9f;
        for (var i = 0; i < Blobs; i++)
        {
            var progress = (float)i / Blobs;
            var start = float.Lerp(from, until - FlightSeconds, progress);
            var (angle, reach) = (i * 2.4f, inwards ? float.Lerp(800, 300, progress) : float.Lerp(400, 900, progress));
            var blob = set.Child("Paint", z: 3)
                .Sprite("Particles", i % 3 == 0 ? "Star" : "Dot")
                .Sized(44, 44)
                .Tinted(Paints[i / 2 % Paints.Length])
                .Scaled(0);
            Over(
                start,
                start + FlightSeconds,
                share =>
                {
                    var away = inwards ? 1 - share * share : share;
                    var (sine, cosine) = MathF.SinCos(angle + away);
                    blob.At(centre.X + cosine * reach * away, centre.Y + sine * reach * away * 0.7f)
                        .Turned(share * 200)
                        .Scaled(MathF.Sqrt(4 * share * (1 - share)));
                },
                Ease.Linear
            );
        }
    }
}
