namespace Engine;

/// <summary>How a picture is sized for the area that shows it.</summary>
public enum VideoFit
{
    NoScaling,
    FitVertically,
    FitHorizontally,

    /// <summary>All of the picture shows.</summary>
    FitInside,

    /// <summary>All of the area is covered.</summary>
    FitOutside,
    Stretch,
}

public static class VideoFitting
{
    public static Vector2 SizeFor(this VideoFit fit, Vector2 picture, Vector2 area)
    {
        var isWider = picture.X * area.Y > area.X * picture.Y;
        return (fit, isWider) switch
        {
            (VideoFit.NoScaling, _) => picture,
            (VideoFit.Stretch, _) => area,
            (VideoFit.FitVertically, _) or (VideoFit.FitInside, false) or (VideoFit.FitOutside, true) => new(
                picture.X * area.Y / picture.Y,
                area.Y
            ),
            _ => new(area.X, picture.Y * area.X / picture.X),
        };
    }

    /// <summary>Where the picture lies, centred, in fractions of the area.</summary>
    internal static Rect PlaceIn(this VideoFit fit, Vector2 picture, Vector2 area)
    {
        var share = fit.SizeFor(picture, area) / area;
        return new((Vector2.One - share) / 2, share);
    }
}
