namespace Tumblix.Record;

/// <summary>How one recording is made: its settings, its named phrases and the layers to mix.</summary>
internal sealed class Recipe(string path, Line header)
{
    /// <summary>The resource path, without an extension.</summary>
    public string Path => path;
    public Line Header => header;
    public Dictionary<string, string> Phrases { get; } = [];
    public List<Line> Layers { get; } = [];

    public string File => System.IO.Path.GetFullPath($"{Folders.Resources}/{path}.ogg");
    public bool Loops => header.Words.Contains("loop");
    public bool IsStereo => header.Number("channels") == 2;
    public double Level => header.Number("level") ?? throw header.Fault("no level is set");
    public int BeatsPerBar => (int)(header.Number("meter") ?? 4);
    public double BarSeconds => BeatsPerBar * 60 / (header.Number("tempo") ?? throw header.Fault("no tempo is set"));

    /// <summary>The exact length; none for a sound that simply rings out.</summary>
    public double? Seconds => header.Number("length") ?? (Loops ? Bars("$chords").Length * BarSeconds : null);

    /// <summary>The steps of each bar, with every <c>$phrase</c> written out.</summary>
    public string[][] Bars(string notation) =>
        [
            .. notation
                .Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .SelectMany(steps => steps[0].StartsWith('$') ? steps.SelectMany(Phrase) : [steps]),
        ];

    private string[][] Phrase(string reference) =>
        Bars(Phrases.GetValueOrDefault(reference[1..]) ?? throw header.Fault($"there is no phrase {reference}"));
}
