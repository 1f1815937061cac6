/*
 * Plays the tutorial once per seed, in batches that run side by side through Apart, and gathers a
 * Lesson for each child and step. Batch.PlayOnce attaches a ReactiveChild to the tutorial and
 * steps the game with a callback that charges frames, falls and notes to the lesson current at
 * that moment. Run then groups the lessons by index and name, so that the tries from different
 * batches stand together, and prints their median and worst. The notes are written out only when
 * --log names a file.
 */
using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>
/// Has children of one age play the tutorial, and prints a row a lesson: the tries that it took, counted as one more
/// than the falls and hits on the way to its check marks, and how many children needed more than two.
/// </summary>
internal static class ChildTutorial
{
    /// <summary>
    /// Twenty seeds make seven batches, the last of two. The seeds of a batch play one after
    /// another in one booted game.
    /// </summary>
    private const int SeedsPerBatch = 3;
    /// <summary>
    /// In seconds, for one child's tutorial and not for the whole batch.
    /// </summary>
    private const float LongestTutorial = 900;

    public static bool Run(Arguments arguments)
    {
        var figures = ChildFigures.Of(arguments.Number("--child", 0));
        var seeds = ChildSeeds.From(arguments, 20);
        var logFile = arguments.Text("--log", "");
        Console.WriteLine($"{figures.Age}-year-olds with {ChildSeeds.Describe(seeds)}");

        var batches = seeds.Chunk(SeedsPerBatch).Select(chunk => new Batch(figures.Age, chunk)).ToArray();
        var played = new Lesson[batches.Length][];
        Parallel.For(0, batches.Length, index => played[index] = Apart.Run(batches[index].Play));

        // Written before the table, in the order of the seeds, since the slots follow the batches
        // and not the time at which they finished.
        if (logFile != "")
            File.WriteAllLines(logFile, played.SelectMany(batch => batch).SelectMany(lesson => lesson.Log));
        Console.WriteLine($"{"lesson", -20} tries: median worst  over 2");
        // This query is lazy: the loop below runs it once and the count after it runs it again,
        // over the same finished arrays.
        var lessons = played
            .SelectMany(batch => batch)
            .GroupBy(lesson => (lesson.Index, lesson.Name))
            .OrderBy(group => group.Key.Index);
        var kind = 0;
        foreach (var lesson in lessons)
        {
            // Each Lesson carries one child's count, so the length of this array is the number of
            // children.
            var tries = lesson.SelectMany(child => child.Tries).ToArray();
            var median = ChildMissions.Median(tries);
            kind += median <= 2 ? 1 : 0;
            var over = tries.Count(count => count > 2);
            Console.WriteLine(
                $"{lesson.Key.Index + " " + lesson.Key.Name, -20} {median, 14:0.#} {tries.Max(), 5} {over, 4} of {tries.Length}"
            );
        }
        Console.WriteLine(
            $"{kind} of {lessons.Count()} lessons passed within 2 tries by {figures.Age}-year-olds, {ChildSeeds.Describe(seeds)}"
        );
        return true;
    }

    internal sealed record Batch(int Age, int[] Seeds)
    {
        public Lesson[] Play()
        {
            using var game = HeadlessGame.Boot();
            // ToArray makes the children play here. Left lazy, the plays would start only after
            // the errors were checked and the game disposed.
            var lessons = Seeds.SelectMany(seed => PlayOnce(game, seed)).ToArray();
            return game.Errors is [var first, ..] ? throw new LoggedErrorException(first, game.Errors.Count) : lessons;
        }

        private IEnumerable<Lesson> PlayOnce(HeadlessHost game, int seed)
        {
            FTUXSaveManager.Instance.TutorialFTUX = true;
            game.JumpTo(GameConstants.TUTORIAL_VIEW_KEY);
            game.Until(() => Navigation.SettledView == GameConstants.TUTORIAL_VIEW_KEY, 60, "the tutorial");
            var tutorial = Navigation.Find<TutorialManager>();
            var steps = tutorial.m_TutorialStep;
            var runner = Navigation.Find<CharacterControllerContext>();
            var child = new ReactiveChild(runner, ChildFigures.Of(Age), seed, tutorial);
            // These arrays run parallel to the tutorial's steps, with index 0 for the stretch that
            // is left out of the result.
            var falls = new int[tutorial.m_TutorialStep.Count];
            var frames = new int[tutorial.m_TutorialStep.Count];
            var logs = tutorial.m_TutorialStep.Select(_ => new List<string>()).ToArray();
            var wasDown = false;
            // Starting values for the changes watched below: a runner already in the air, or a
            // hint already waiting, is noted on the first frame.
            var (wasOnGround, wasAsked) = (true, false);
            void NotePress() => Note(steps.IndexOf(tutorial.CurrentStep), "a press that the game takes");
            tutorial.m_InputButton!.ButtonDownResponse += NotePress;

            Until(
                () =>
                {
                    // The tutorial's own end finishes the play. This comes first because the lines
                    // below act on the tutorial and read its current step.
                    if (!tutorial.IsAlive())
                        return true;
                    child.Act();
                    // Read after the child has acted, so the frame belongs to the lesson in force
                    // by then. The current step must be in the list, or the index of -1 throws.
                    var lesson = tutorial.m_TutorialStep.IndexOf(tutorial.CurrentStep);
                    frames[lesson]++;
                    var isDown = runner.IsAlive() && runner.CurrentCharacterState is CharacterDeathState;
                    // Only the change into the death state counts: a runner that stays down for 40
                    // frames adds one fall, not 40.
                    if (isDown && !wasDown)
                    {
                        falls[lesson]++;
                        Note(lesson, $"{runner.CurrentState?.GetType().Name}");
                    }
                    wasDown = isDown;
                    var isOnGround = runner.IsAlive() && runner.IsOnGround;
                    // The test for being down keeps a death from being logged as a jump or a step
                    // off an edge as well.
                    if (wasOnGround && !isOnGround && !isDown)
                        Note(lesson, $"leaves the ground ({runner.CurrentState?.GetType().Name})");
                    wasOnGround = isOnGround;
                    var isAsked = tutorial.IsWaitingForInput;
                    if (isAsked && !wasAsked)
                        Note(lesson, "the hint waits");
                    wasAsked = isAsked;
                    return false;
                },
                LongestTutorial
            );
            child.LetGo();
            tutorial.m_InputButton.ButtonDownResponse -= NotePress;
            // The next seed of the batch starts in this same game, so the play is over only once
            // the menu is back.
            game.UntilView(GameConstants.MAIN_MENU_VIEW);

            // The connecting stretch between lessons is no lesson.
            return Enumerable
                .Range(1, steps.Count - 1)
                .Select(index => new Lesson(index, steps[index].Step.ToString(), [falls[index] + 1], [.. logs[index]]));

            // A child that never gets through is named with the lesson that held it longest, which need not be the one
            // that it had just come to when time ran out.
            void Until(Func<bool> isDone, float seconds)
            {
                try
                {
                    game.Until(isDone, seconds, "the child to finish the tutorial");
                }
                catch (TimeoutException stalled)
                {
                    // With frames of 30, 900 and 200 the child was held at lesson 1, even if time
                    // ran out in lesson 2. A tie goes to the earlier lesson.
                    var (held, last) = (Array.IndexOf(frames, frames.Max()), steps.IndexOf(tutorial.CurrentStep));
                    // Thrown again as a TimeoutException, with the first one kept inside, so that
                    // callers still see a timeout but learn the seed and lesson.
                    throw new TimeoutException(
                        $"{stalled.Message}; seed {seed} was held at lesson {held} ({steps[held].Step}) for {frames[held] * App.StepSeconds:0} s, after {falls[held]} falls and hits there, and ran out of time at lesson {last} ({steps[last].Step}) after {frames[last] * App.StepSeconds:0} s",
                        stalled
                    );
                }
            }

            // Where the flimp is, against the nearest hazard ahead of it or just behind it, and the hint's stopping place.
            void Note(int lesson, string what)
            {
                var x = runner.FlimpTransform.Position.X;
                // Distances are signed. With the flimp at 1000, a hazard at 900 gives -100 and is
                // kept, while one at 800 is dropped. The minimum prefers that -100 to a hazard 50
                // ahead. With no hazard in range the log shows NaN, where a minimum of nothing
                // would throw.
                var hazard = tutorial
                    .m_Builder.ActiveVisuals.OfType<LethalObstacleVisual>()
                    .Select(visual => visual.Transform.Position.X - x)
                    .Where(distance => distance > -150)
                    .DefaultIfEmpty(float.NaN)
                    .Min();
                // Measured to the left edge of the collider, and kept for up to 400 behind, so
                // that a stop already passed still shows as a negative distance.
                var hint = tutorial
                    .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
                    .Select(visual => visual.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X - x)
                    .Where(distance => distance > -400)
                    .DefaultIfEmpty(float.NaN)
                    .Min();
                logs[lesson]
                    .Add(
                        $"seed {seed} {steps[lesson].Step} frame {game.FramesStepped}: {what}; the hazard {hazard:0} ahead, the hint's stop {hint:0} ahead, {(tutorial.PauseForStep ? "hints on" : "hints off")}"
                    );
            }
        }
    }

    /// <summary>
    /// One child's result for one lesson: Tries holds a single number, falls plus one, so three
    /// falls read as four tries.
    /// </summary>
    internal sealed record Lesson(int Index, string Name, int[] Tries, string[] Log);
}
