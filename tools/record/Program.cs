/*
 * Runs one of three commands and turns the outcome into an exit code: 0 for success, 1 for a
 * failed recording or check, 2 for wrong arguments or a wrong working directory. Sound and check
 * first read the sheets and narrow the recipes to those whose path contains PART.
 */
using Tumblix.Record;

const string Usage = """
    Run from the repository's root. PART limits a command to the resource paths that contain it.
      sound [PART]   record assets/sources into assets/resources
      video [PART]   render the films into assets/resources
      check [PART]   measure the level, peak and loop seam of each recording
    """;

if (args is not ["sound" or "video" or "check", ..] || args.Length > 2 || !Directory.Exists(Folders.Sources))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    var part = args.ElementAtOrDefault(1) ?? "";
    // Settled before the sheets are read, so a fault in a sound's source can't stop the films.
    if (args[0] == "video")
    {
        Projector.RecordAll(part);
        return 0;
    }

    var sheets = Sheets.Read(Folders.Sources);
    var chosen = sheets.Recipes.Where(recipe => recipe.Path.Contains(part, StringComparison.Ordinal)).ToList();
    if (chosen.Count == 0)
        throw new RecordingException($"No sound's path contains \"{part}\".");

    var succeeded = args[0] == "sound" ? new Studio(sheets).RecordAll(chosen) : Inspector.CheckAll(chosen, sheets);
    return succeeded ? 0 : 1;
}
catch (RecordingException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
// The recordings are measured side by side, so a missing program fails every one of them at once.
catch (AggregateException errors) when (errors.InnerExceptions.All(error => error is RecordingException))
{
    // A message shared by several recordings is printed once.
    foreach (var message in errors.InnerExceptions.Select(error => error.Message).Distinct())
        Console.Error.WriteLine(message);
    return 1;
}
