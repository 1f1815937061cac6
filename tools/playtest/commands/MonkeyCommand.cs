using Kelzo.AgeGates;

namespace Tumblix.Playtest;

/// <summary>
/// Mashes the game: fingers anywhere, several at once, the back key, focus lost and the window minimised, at any
/// moment. Between bursts the scripted child leads it on, so that it gets everywhere a child goes; now and then it
/// has to leave the screen it is on, by the back key or by what the screen asks. Fails on a logged error or on a
/// screen that nothing leaves.
/// </summary>
internal static class MonkeyCommand
{
    private const int Fingers = 4;

    /// <summary>So many frames on one screen, and the monkey tries to leave it.</summary>
    private const int FramesBeforeLeaving = 90 * 60;

    private const float SecondsToLeave = 200;

    public static bool Run(Arguments arguments)
    {
        var seed = arguments.Number("--seed", 1);
        var frames = arguments.Number("--frames", 10_000);
        using var game = HeadlessGame.Launch(HostOptions.From(arguments) with { Seed = (ulong)seed });
        var monkey = new Monkey(game, seed);
        var verdict = monkey.Play(frames);

        foreach (var (view, spent) in monkey.Frames.OrderByDescending(pair => pair.Value))
            Console.WriteLine($"{view, -24}{spent, 8} frames");
        Console.WriteLine($"Visited: {string.Join(" > ", monkey.Path)}");
        if (verdict != null)
        {
            Console.Error.WriteLine(verdict);
            game.TakeErrors();
            return false;
        }
        Console.WriteLine($"{game.FramesStepped} frames, {monkey.Path.Count} screen changes, no error");
        return true;
    }

    private sealed class Monkey(HeadlessHost game, int seed)
    {
        private readonly Random _chance = new(seed);
        private readonly Child _child = new(game, seed) { Shops = true };
        private readonly bool[] _isDown = new bool[Fingers];
        private string? _view;
        private long _arrived;

        public Dictionary<string, long> Frames { get; } = [];
        public List<string> Path { get; } = [];

        /// <summary>Says what went wrong, or nothing.</summary>
        public string? Play(int frames)
        {
            while (game.FramesStepped < frames)
            {
                var before = game.FramesStepped;
                var problem = Turn();
                Note(game.FramesStepped - before);
                if (problem != null)
                    return problem;
                if (game.Errors is [var first, ..])
                    return $"Logged on {_view}: {first.Text}\n{first.StackTrace}";
            }
            return null;
        }

        private string? Turn()
        {
            if (game.FramesStepped - _arrived > FramesBeforeLeaving)
                return Leave();

            switch (_chance.Next(20))
            {
                case < 9:
                    Mash(_chance.Next(5, 90));
                    break;
                case < 16:
                    Guide();
                    break;
                case 16:
                    game.Back();
                    break;
                case 17:
                    Settings();
                    break;
                case 18:
                    game.LeaveFor(TimeSpan.FromSeconds(_chance.Next(1, 600)));
                    game.Step();
                    break;
                default:
                    App.SetFocus(false);
                    game.Step(_chance.Next(1, 60));
                    App.SetFocus(true);
                    game.Step();
                    break;
            }
            return null;
        }

        private void Mash(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var finger = _chance.Next(Fingers);
                var place = new Vector2(_chance.NextSingle() * Screen.Width, _chance.NextSingle() * Screen.Height);
                if (!_isDown[finger])
                    InputFeed.Press(finger, place);
                else if (_chance.Next(3) == 0)
                    InputFeed.Release(finger, place);
                else
                {
                    InputFeed.Move(finger, place);
                    place = new(float.NaN);
                }
                if (!float.IsNaN(place.X))
                    _isDown[finger] = !_isDown[finger];
                game.Step();
            }
            LiftAll();
        }

        private void LiftAll()
        {
            for (var finger = 0; finger < Fingers; finger++)
            {
                if (_isDown[finger])
                    InputFeed.Release(finger, Screen.Size / 2);
                _isDown[finger] = false;
            }
            game.Step();
        }

        /// <summary>A step of the child's way. Mashing may have left the screen in a state it did not expect.</summary>
        private void Guide()
        {
            try
            {
                _child.Advance();
            }
            catch (Exception error) when (error is TimeoutException or InvalidOperationException) { }
        }

        /// <summary>The map's settings button, and the gate in front of what it opens.</summary>
        private void Settings()
        {
            if (Navigation.SettledView != GameConstants.MAIN_MENU_VIEW)
                return;
            try
            {
                game.Tap("Settings");
                game.Run(2);
                if (World.Find<AgeGate>() == null)
                    return;
                if (_chance.Next(3) == 0)
                    game.MissGate();
                else
                    game.PassGate();
                Note(0);
                Mash(_chance.Next(10, 120));
            }
            catch (Exception error) when (error is TimeoutException or InvalidOperationException) { }
        }

        /// <summary>The back key, and then what the child would do, must take the game to another screen.</summary>
        private string? Leave()
        {
            var stuck = _view;
            var deadline = game.FramesStepped + (long)(SecondsToLeave / App.StepSeconds);
            for (var attempt = 0; game.FramesStepped < deadline; attempt++)
            {
                if (attempt % 2 == 0)
                    game.Back();
                else
                    Guide();
                game.Step(30);
                Note(0);
                if (_view != stuck)
                    return null;
            }
            return $"No input left {stuck} within {SecondsToLeave} s.";
        }

        private void Note(long frames)
        {
            var view = Navigation.SettledView ?? _view ?? "start-up";
            if (view != _view)
            {
                (_view, _arrived) = (view, game.FramesStepped);
                Path.Add(view);
            }
            Frames[view] = Frames.GetValueOrDefault(view) + frames;
        }
    }
}
