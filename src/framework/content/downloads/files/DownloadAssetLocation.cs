/*
 * Tells which of the two content folders holds a file, if either.
 */
namespace Kelzo.Downloads.FileIO;

public enum DownloadAssetLocation
{
    None = 0,
    PersistentData = 1,
    StreamingAssets = 2,
}
