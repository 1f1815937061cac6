namespace Tumblix.Record;

/// <summary>Plays a film in the engine, a frame at a time, onto a reel.</summary>
internal static class Projector
{
    /// <summary>Three of the game's steps, so that every frame is shown equally long.</summary>
    public const float FrameSeconds = 0.05f;

    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>Records the films whose resource paths contain <paramref name="part"/>.</summary>
    public static void RecordAll(string part)
    {
        List<Film> films = [new SplashFilm(), new IntroFilm(), new OutroFilm()];
        films.RemoveAll(film => !film.Path.Contains(part, StringComparison.Ordinal));
        if (films.Count == 0)
            throw new RecordingException($"No video's path contains \"{part}\".");

        Screen.Configure(Width, Height, Screen.Dpi);
        App.Launch(new());
        using var display = new Display();
        foreach (var film in films)
        {
            using var reel = new Reel(Width, Height, Maths.RoundToInt(FrameSeconds * 1000));
            Shoot(film, display, reel);
            var file = Path.Combine(Folders.Resources, film.Path + ".webp");
            reel.Save(file);
            Console.WriteLine($"{film.Path}: {new FileInfo(file).Length / 1024} KB");
        }
    }

    private static void Shoot(Film film, Display display, Reel reel)
    {
        Dice.State = 1;
        var set = film.Build();
        set.Wake();

        for (var frame = 0; frame < MathF.Round(film.Seconds / FrameSeconds); frame++)
        {
            film.AdvanceTo(frame * FrameSeconds);
            App.Step(FrameSeconds);
            display.Draw(Width, Height);
            var picture = display.ReadPixels();
            reel.Add(picture.Pixels.ToArray());
            World.DestroyAtOnce(picture);
        }
        World.DestroyAtOnce(set);
    }
}
