using System.Collections.Immutable;

namespace Tumblix.Scenes;

/// <summary>The game's name in tumbling letters, about 830 wide and 260 high above its object's origin.</summary>
internal static class Logo
{
    public const string Art = "Title";

    private const float WaveSeconds = 4;

    private static readonly ImmutableArray<(char Letter, float X, float Y, float Angle)> Letters =
    [
        ('T', -318, -6, 9),
        ('U', -214, 10, 3),
        ('M', -56, 24, 2),
        ('B', 103, 24, -3),
        ('L', 208, 16, -1),
        ('I', 275, 8, -6),
        ('X', 366, -6, -11),
    ];

    /// <summary>
    /// Each letter is an object named "LetterT" and so on, with its pivot at its foot. Its pictures come from their own
    /// atlases, or all from one that holds copies of them.
    /// </summary>
    public static SceneObject Still(SceneObject parent, float x, float y, string? atlas = null)
    {
        var logo = parent.Child(nameof(Logo), x, y);
        foreach (var (place, (letter, left, foot, angle)) in Letters.Index())
        {
            var piece = logo.Child(PartFor(letter), left - 10, foot, -0.1f * place).Turned(angle).Sprite(atlas ?? Art);
            piece.Child("Rim", z: 1).Sprite(atlas ?? Art, piece.Name + "Rim");
            if (letter == 'I')
                piece
                    .Child("Dot", 2, 178, -1)
                    .Sprite(atlas ?? Art, "CurrencyLarge")
                    .Child("Twinkles", z: -1)
                    .Twinkles(Palette.Cream, 44, 3);
        }
        return logo;
    }

    /// <summary>A hop runs through the letters every few seconds.</summary>
    public static SceneObject Tumbling(SceneObject parent, float x, float y)
    {
        var wave = new AnimationClip("Wave", WaveSeconds).Sway("Dot", 8, cycles: 2).Bob("", 5);
        foreach (var (place, (letter, _, _, _)) in Letters.Index())
        {
            var start = 0.1 + 0.03 * place;
            wave.MoveY(PartFor(letter), (start, 0), (start + 0.06, 26, Ease.OutQuad), (start + 0.12, 0, Ease.InQuad))
                .Squash(
                    PartFor(letter),
                    (start - 0.03, 1),
                    (start, 0.9),
                    (start + 0.04, 1.07),
                    (start + 0.135, 0.9),
                    (start + 0.19, 1)
                );
        }
        return Still(parent, x, y).Repeating(wave);
    }

    private static string PartFor(char letter) => $"Letter{letter}";
}
