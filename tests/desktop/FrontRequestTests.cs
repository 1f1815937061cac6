using System.Diagnostics;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class FrontRequestTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("front-request");

    public void Dispose() => _folder.Delete(recursive: true);

    // A loaded machine can take longer to open the first window than a second launch waits for an answer.
    [Fact]
    public void A_launch_made_while_the_window_is_still_coming_hears_back_at_once()
    {
        using var holder = new FrontRequest(_folder.FullName);
        var clock = Stopwatch.StartNew();

        Assert.True(FrontRequest.Send(_folder.FullName));
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
        Assert.False(File.Exists(Path.Combine(_folder.FullName, "bring-to-front")));
    }

    // Eight launches made together, again and again: on a busy machine one would now and then give up.
    [Fact]
    public void Launches_made_together_all_hear_back()
    {
        using var holder = new FrontRequest(_folder.FullName);
        var answers = new bool[8];

        for (var round = 0; round < 20; round++)
        {
            Parallel.For(0, answers.Length, index => answers[index] = FrontRequest.Send(_folder.FullName));
            Assert.All(answers, Assert.True);
        }
    }

    [Fact]
    public void Once_the_window_shows_a_request_waits_for_it_and_one_left_before_is_answered()
    {
        var request = Path.Combine(_folder.FullName, "bring-to-front");
        using var holder = new FrontRequest(_folder.FullName);
        File.WriteAllText(request, "1\n");
        holder.WindowShown();
        Assert.False(File.Exists(request));

        File.WriteAllText(request, "2\n");
        System.Threading.Thread.Sleep(300);
        Assert.True(File.Exists(request));
        Assert.True(holder.Take());
        Assert.False(File.Exists(request));
    }
}
