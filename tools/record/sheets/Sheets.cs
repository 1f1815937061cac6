/*
 * Turns the .sheet files under a folder into recipes and a speaker table, one statement at a time.
 * Read strips comments and blank lines, and Take acts on each statement by its keyword. The order
 * of statements matters: the current folder and the last recipe begun carry over to what follows,
 * even into the next file. A statement that needs a folder or a recipe before there is one throws
 * a fault.
 */
namespace Tumblix.Record;

/// <summary>Every recipe and speaker in the source folder. Its README describes the notation.</summary>
internal sealed class Sheets
{
    private Line? _folder;

    public List<Recipe> Recipes { get; } = [];
    public Dictionary<(string Language, string Name), Line> Speakers { get; } = [];

    public static Sheets Read(string folder)
    {
        var sheets = new Sheets();
        // Sorting keeps the result independent of the order in which the file system lists files.
        foreach (var file in Directory.GetFiles(folder, "*.sheet", SearchOption.AllDirectories).Order())
        {
            foreach (var (index, text) in File.ReadLines(file).Index())
            {
                // Everything after the first // is dropped, so a statement's text cannot contain
                // one.
                var statement = text.Split("//")[0].Trim();
                if (statement.Length > 0)
                    sheets.Take(Line.Parse(statement, $"{file}:{index + 1}"));
            }
        }
        return sheets;
    }

    private void Take(Line line)
    {
        switch (line.Keyword)
        {
            case "folder":
                _folder = line;
                break;
            case "speaker":
                Speakers[(line.Text("language", ""), line.Subject)] = line;
                break;
            case "sound":
                Begin(line.Subject, line);
                break;
            case "variant":
                AddVariant(line);
                break;
            case "line":
                AddTakes(line);
                break;
            case "phrase":
                Current(line).Phrases[line.Subject] = line.Body;
                break;
            case "and":
                var last = Current(line).Phrases.Keys.LastOrDefault() ?? throw line.Fault("no phrase to go on with");
                // The bar sign makes the added text start a new bar: "a b" and then "c d" become
                // "a b | c d".
                Current(line).Phrases[last] += " | " + line.Body;
                break;
            default:
                Current(line).Layers.Add(line);
                break;
        }
    }

    private Recipe Current(Line line) => Recipes.LastOrDefault() ?? throw line.Fault("no sound has been begun");

    private Recipe Begin(string name, Line header)
    {
        var folder = _folder ?? throw header.Fault("no folder is set");
        var recipe = new Recipe($"{folder.Subject}/{name}", header.Inheriting(folder));
        if (Recipes.Any(other => other.Path == recipe.Path))
            throw header.Fault($"{recipe.Path} is defined twice");
        Recipes.Add(recipe);
        return recipe;
    }

    // Sharing tempo and chords keeps two pieces in step, so the game can cross-fade between them at any moment.
    private void AddVariant(Line line)
    {
        // Must be fetched before Begin, which makes the variant the current recipe. Phrases are
        // copied but layers are not.
        var original = Current(line);
        var variant = Begin(line.Subject, line.Inheriting(original.Header));
        foreach (var (name, phrase) in original.Phrases)
            variant.Phrases[name] = phrase;
    }

    private void AddTakes(Line line)
    {
        var takes = line.Body.Split(" / ");
        foreach (var (index, take) in takes.Index())
        {
            // With the subject "greet", "Hi / Hello" gives greet_1 and greet_2, while a lone take
            // stays greet.
            var name = takes.Length == 1 ? line.Subject : $"{line.Subject}_{index + 1}";
            Begin(name, line).Layers.Add(line with { Keyword = "say", Words = line.Words[1..], Body = take });
        }
    }
}
