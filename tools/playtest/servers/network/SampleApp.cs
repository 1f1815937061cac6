using System.Collections.Immutable;
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>One invented app of the sample network: its code, its two-line name and the colour of its pictures.</summary>
public sealed record SampleApp(string Code, string Line1, string Line2, SKColor Colour, int Points)
{
    /// <summary>Six apps by six made-up makers' friends, each with a star of its own shape.</summary>
    public static readonly ImmutableArray<SampleApp> All =
    [
        new("AAA", "Puddle", "Hop", new(0x3E, 0x8E, 0xDE), 3),
        new("BBB", "Cloud", "Bakery", new(0xF2, 0x8C, 0x28), 4),
        new("CCC", "Moon", "Garden", new(0x7A, 0x5C, 0xC8), 5),
        new("DDD", "Tiny", "Trains", new(0xD8, 0x3A, 0x4A), 6),
        new("EEE", "Sea", "Song", new(0x1F, 0xA8, 0x8C), 7),
        new("FFF", "Leaf", "Racers", new(0x6A, 0xB0, 0x2E), 8),
    ];

    public string Icon => $"{Code}_icon_128.png";
    public string Image => $"{Code}_image_1024.png";
    public string Video => $"{Code}_video_480.webp";
}
