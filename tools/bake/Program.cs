using Tumblix.Bake;

if (args is not [var artFolder, var outputFolder])
{
    Console.Error.WriteLine("usage: bake ART_FOLDER OUTPUT_FOLDER");
    return 2;
}

try
{
    foreach (var atlas in AtlasBaker.BakeChanged(artFolder, outputFolder))
        Console.WriteLine($"Baked {atlas}");
    return 0;
}
catch (AggregateException failures) when (failures.Flatten().InnerExceptions.All(error => error is ArtException))
{
    foreach (var error in failures.Flatten().InnerExceptions)
        Console.Error.WriteLine(error.Message);
    return 1;
}
