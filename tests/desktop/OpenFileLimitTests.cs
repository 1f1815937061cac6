using System.Diagnostics;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class OpenFileLimitTests
{
    private const ulong Unlimited = ulong.MaxValue;

    // A session's soft limit is raised as far as the hard one lets it, up to plenty, and never lowered.
    [Theory]
    [InlineData(16UL, 524288UL, 1024UL, true)]
    [InlineData(16UL, 100UL, 100UL, true)]
    [InlineData(16UL, 48UL, 48UL, false)]
    [InlineData(64UL, 64UL, 64UL, true)]
    [InlineData(4096UL, 4096UL, 4096UL, true)]
    [InlineData(Unlimited, Unlimited, Unlimited, true)]
    public void The_soft_limit_is_raised_where_the_hard_one_allows(
        ulong soft,
        ulong hard,
        ulong raised,
        bool isEnough
    ) => Assert.Equal((raised, isEnough), OpenFileLimit.Plan(soft, hard, OpenFileLimit.FewestNative));

    // Without the check the build that developers run died in a different place at each limit: an assembly or
    // SkiaSharp that could not be loaded, "Out of memory.", or the data folder's disk blamed.
    [LinuxFact("Only a Unix session limits the files that a program holds open.")]
    public void A_session_that_allows_too_few_files_is_told_so_in_a_sentence_that_names_the_limit()
    {
        using var data = new TemporaryFolder();
        var start = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList =
            {
                "-c",
                "ulimit -n 48 && exec dotnet \"$0\"",
                Path.Combine(AppContext.BaseDirectory, "Tumblix.dll"),
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = data.Root },
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        var error = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "The game did not end.");

        Assert.Equal(1, game.ExitCode);
        Assert.Equal(OpenFileLimit.TooFew(48) + "\n", error.Result);
    }
}
