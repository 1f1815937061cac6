/*
 * Gives a recording a temporary folder and runs command-line programs inside it, turning their
 * failures into RecordingException. Decode and Encode trade raw 32-bit floats with sox under fixed
 * file names, so two calls of the same one must not overlap on one bench.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tumblix.Record;

/// <summary>A scratch folder, and the outside programs that work in it.</summary>
internal sealed class Workbench : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("record");

    public string PathOf(string file) => Path.Combine(_folder.FullName, file);

    public void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = _folder.FullName,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start)!;
            // Read to the end before waiting: a program that filled the error pipe would otherwise
            // block, and the wait would never end.
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new RecordingException($"{program} failed: {complaints.Trim()}");
        }
        catch (Win32Exception)
        {
            throw new RecordingException($"{program} is not installed; see {Folders.Sources}/README.md.");
        }
    }

    /// <summary>Reads any sound file through a chain of sox effects.</summary>
    public Signal Decode(string file, string effects = "")
    {
        // The effects stand before the conversion, so they work at the file's own rate. The text
        // is split at spaces, so no effect may have a space inside an argument.
        var conversion = $"-t f32 decoded.raw {effects} rate {Signal.Rate} channels 2";
        Run("sox", ["-R", file, .. conversion.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        return Signal.ReadRaw(PathOf("decoded.raw"));
    }

    /// <summary>
    /// Needs a full path: the directory is made from this process's working directory, but oggenc
    /// resolves the name from the scratch folder.
    /// </summary>
    public void Encode(Signal signal, string file, bool stereo)
    {
        signal.WriteRaw(PathOf("mix.raw"));
        Run("sox", $"-R -t f32 -r {Signal.Rate} -c 2 mix.raw -c {(stereo ? 2 : 1)} mix.wav".Split(' '));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // With a fixed stream serial an unchanged source gives an unchanged file.
        Run("oggenc", "--quiet", "--serial", "1", "--quality", "3", "--output", file, "mix.wav");
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
