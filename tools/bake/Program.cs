/*
 * Bakes the atlases, then the icon, then the bundles, each into its own folder, and returns 0. A
 * wrong number of arguments gives 2, and failures that are all ArtException give 1; other
 * exceptions are not caught.
 */
using Tumblix.Bake;

if (args is not [var assetsFolder, var outputFolder, var iconsFolder])
{
    Console.Error.WriteLine("usage: bake ASSETS_FOLDER OUTPUT_FOLDER ICONS_FOLDER");
    return 2;
}

try
{
    foreach (
        var atlas in AtlasBaker.BakeChanged(Path.Combine(assetsFolder, "art"), Path.Combine(outputFolder, "Atlases"))
    )
        Console.WriteLine($"Baked {atlas}");
    IconBaker.BakeIfChanged(Path.Combine(assetsFolder, "art", "Window", "Icon.svg"), iconsFolder);
    BundleBaker.Bake(Path.Combine(assetsFolder, "Bundles.jsonc"), Path.Combine(outputFolder, "Streaming"));
    return 0;
}
catch (AggregateException failures) when (failures.Flatten().InnerExceptions.All(error => error is ArtException))
{
    foreach (var error in failures.Flatten().InnerExceptions)
        Console.Error.WriteLine(error.Message);
    return 1;
}
