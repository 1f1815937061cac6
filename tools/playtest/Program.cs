/*
 * Turns a command line into one run of a playtest command and its result into an exit code. Main
 * finds the entry of the table whose name is the first word, wraps the remaining words in
 * Arguments, refuses options that the entry's usage text does not mention, and only then runs the
 * command. The table therefore serves twice: as the help printed on a misspelt call and as the
 * list of options that are allowed. Commands report failure by returning false or by throwing, and
 * the catch clauses choose between 1 and 2.
 */
using System.Collections.Immutable;

namespace Tumblix.Playtest;

/// <summary>Plays the real game without a window. Exits with 1 when a command fails, and 2 when it was misspelt.</summary>
internal static class Program
{
    /// <summary>
    /// Each entry holds a name, a usage, a summary and the method to run. The usage is more than
    /// help: Main splits it at spaces and square brackets and accepts an option only if it appears
    /// there as a whole token, so a new option must be written here too before a command can read
    /// it. For example "[--seed N]" yields "--seed" and "N", whereas "--seed|--times" would stay
    /// one token and allow neither. Names are compared exactly, case included, and the first match
    /// wins, so keep them distinct.
    /// </summary>
    private static readonly ImmutableArray<Command> Commands =
    [
        new(
            "shot",
            "FILE [--seconds N] [--screen phone|tablet|tall|low-end] [--locale TAG]",
            "launches the game, waits, and writes a PNG",
            ShotCommand.Run
        ),
        new(
            "tour",
            "DIR [--screen phone|tablet|tall] [--locale TAG]",
            "walks every screen, on each shape of screen unless one is named, and writes a PNG of each",
            TourCommand.Run
        ),
        new(
            "missions",
            "[--all-characters] [--jitter MS] [--seed N] [--hands-off] [--only NAME] [--shots DIR] [--screen NAME] [--data DIR] [--child AGE [--seeds N] [--first-seed N] [--only NAME]]",
            "plays each mission to its portal; with --hands-off, checks that none is won without a touch; with --data, keeps the"
                + " progress in that data folder (name one mission with --only); with --child, N children of that age play"
                + " each mission until they win it, and a row a mission tells the tries and hearts that it took them; the"
                + " children are new each run unless named by --first-seed, or one by --seed, and the run prints their seeds",
            arguments => arguments.Flag("--child") ? ChildMissions.Run(arguments) : MissionsCommand.Run(arguments)
        ),
        new(
            "hazards",
            "[--only NAME]",
            "plays each mission and prints, for each of its hazards, the time from when a child can notice it to the last"
                + " tap that clears it, and the shortest of each mission; fails where one is under a slow reaction of the"
                + " youngest children",
            HazardWindows.Run
        ),
        new(
            "tutorial",
            "--child AGE [--seeds N] [--first-seed N] [--seed N] [--log FILE]",
            "N children of that age play the tutorial, and a row a lesson tells the tries that it took them; --log writes"
                + " where each flimp left the ground, fell or was hit, against the hazard and the hint ahead of it",
            ChildTutorial.Run
        ),
        new(
            "window-child",
            "LOG --window ID [--tries N] [--seed N] [--shots DIR] [--tutorial] | PICTURE --look",
            "a late child plays the mission whose run has begun in the game's real window (its id as xdotool names it),"
                + " or with --tutorial the tutorial until the map,"
                + " by the mouse and from the window's pixels alone, restarting each lost run, and appends to LOG when it"
                + " saw each thing, each tap and how each try ended; --shots keeps a picture of each heart lost, or of each wait",
            WindowChildCommand.Run
        ),
        new(
            "campaign",
            "[--seed N] [--screen NAME]",
            "plays twice from an empty save through the tutorial, every mission and the upgrades to the outro and the reset",
            CampaignCommand.Run
        ),
        new(
            "monkey",
            "[--seed N] [--frames N] [--screen NAME]",
            "mashes the game, led on by the scripted child; fails on an error or on a screen that nothing leaves",
            MonkeyCommand.Run
        ),
        new(
            "kill",
            "[--times N] [--seed N] [--playing-in DIR]",
            "kills the playing game (SIGKILL) around its saves, again and again, and checks what each start finds; "
                + "the game that it kills plays with --playing-in",
            KillCommand.Run
        ),
        new(
            "damage",
            "[--seed N] [--only TEXT] [--look-in DIR [--disk read-only|full]]",
            "plays a data folder to two wins, then launches it with each file cut, garbled, emptied, missing or a folder, "
                + "each file and its copy so harmed together, each folder a file, the folder read-only or full, and "
                + "against hostile hosts, and checks that each start keeps what the intact copies hold; --only runs the "
                + "cases whose line holds TEXT; each launch looks in with --look-in",
            DamageCommand.Run
        ),
        new(
            "hostile",
            "[--seed N] [--seconds N] [--only ANSWER] [--side-by-side N] [--look-in DIR] [DIR --serve ANSWER]",
            "plays against well-behaved hosts for every client, then once against each hostile answer from every host, and "
                + "checks that each launch keeps running, its copies and levels, under 700 MB and without a frame over "
                + "250 ms; N sets of hosts (4 unless told) take the answers between them, each with launches of its own "
                + "side by side; each launch plays with --look-in; with --serve, points DIR's settings at hosts that answer "
                + "so until interrupted",
            HostileCommand.Run
        ),
        new(
            "bench",
            "[--screen NAME] [--window] [--frame-log FILE] [--window-memory [--returning-player DIR]] [--first-session DIR]",
            "measures step, draw and screen-change times, pacing, allocation, memory and the launch, each beside what it "
                + "should reach; the real window's drawing (--window) and its memory (--window-memory, the game alone, "
                + "in this tool published as a native program, as the game is for Linux, going a player's way from the "
                + "launch on the data folder of a returning player, which --returning-player makes) are each measured in "
                + "a process of its own, which it starts, and the launch to the "
                + "first picture in the game published as a player gets it, after a first session played on a data "
                + "folder (--first-session); --frame-log writes a line for each frame timed in the window, with what the "
                + "machine's cores did meanwhile",
            BenchCommand.Run
        ),
        new(
            "card",
            "DIR [--shot FILE [--worked]] [--screen NAME]",
            "shows a test card in the real window and prints the input that reaches it; with --shot draws it headless and fails unless a still frame costs nothing; --worked works its controls by finger and keys",
            CardCommand.Run
        ),
        new(
            "console",
            "DIR",
            "plays the game in the real window on that data folder, with the telemetry console shown over it",
            ConsoleCommand.Run
        ),
        new(
            "sheets",
            "DIR",
            "draws a contact sheet of each runner's clips in both forms, a PNG a runner",
            SheetsCommand.Run
        ),
        new(
            "voices",
            "",
            "lists, in each language that the game offers, every voice line and the recording that the game plays for it",
            VoicesCommand.Run
        ),
        new(
            "servers",
            "DIR [--tester]",
            "runs the sample servers on loopback, points DIR/settings.json at them, and prints each request and analytics message as it arrives; "
                + "with --tester the game in DIR uses an account that lets it into the testers' dashboard",
            ServersCommand.Run
        ),
    ];

    /// <summary>
    /// Returns 0 when the command returns true, 1 when it returns false or throws one of the three
    /// exceptions named in the last filter, and 2 for a UsageException. Other exceptions are left
    /// to end the process.
    /// </summary>
    private static int Main(string[] words)
    {
        try
        {
            // With no words at all FirstOrDefault gives null, which equals no command's name, so
            // an empty call ends in the usage list just as an unknown name does. The name has to
            // come first: in "--seed 4 monkey" the word looked up is "--seed".
            var command =
                Commands.FirstOrDefault(command => command.Name == words.FirstOrDefault())
                ?? throw new UsageException("Name one of these commands.");
            // A command was found, so there is at least one word and the slice cannot go out of
            // range; for a lone name it is empty.
            var arguments = new Arguments(words[1..]);
            // Takes the words that start with two dashes and leaves those that the usage does not
            // hold; the first left over is reported. "shot a.png --seed 4" stops here, before the
            // command runs, because the usage of shot has no --seed. Only names are checked:
            // surplus plain words pass, and values are left to the command that reads them. A
            // value that itself starts with two dashes is taken for an option.
            if (arguments.OptionNames.Except(command.Usage.Split(' ', '[', ']')).FirstOrDefault() is { } unknown)
                throw new UsageException($"{command.Name} has no option {unknown}.");
            return command.Run(arguments) ? 0 : 1;
        }
        catch (UsageException error)
        {
            // Also reached when a command throws UsageException while it runs, as Arguments does
            // for a missing word or a value that is not a whole number, so the list follows those
            // messages too.
            Console.Error.WriteLine(error.Message);
            foreach (var command in Commands)
                Console.Error.WriteLine($"  {command.Name} {command.Usage}\n      {command.Summary}");
            return 2;
        }
        catch (Exception error) when (error is TimeoutException or LaunchException or LoggedErrorException)
        {
            // These failures print only their message, without a stack trace, and share exit code
            // 1 with a command that returned false.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
