namespace Kelzo.Downloads.Manifest;

/// <summary>The content network's list of every file.</summary>
public class ServerManifest : Manifest
{
    public const string Filename = "Manifest.json";

    public override string LocalFileName => Filename;
}
