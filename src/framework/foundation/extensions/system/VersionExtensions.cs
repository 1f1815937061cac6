/*
 * Builds new versions from old ones, as Version cannot be changed. The Next methods raise one part
 * and set the parts after it to zero, while WithStep adds to each part and resets none.
 */
namespace Kelzo.Extensions;

/// <summary>Steps a version number. An absent build or revision reads as -1.</summary>
public static class VersionExtensions
{
    public static Version NextMajor(this Version self, int step = 1)
    {
        Require(self, step);
        // Keeps the number of parts: 1.2.3 becomes 2.0.0, and 1.2 becomes 2.0.
        return ShapedLike(self, self.Major + step, 0);
    }

    public static Version NextMinor(this Version self, int step = 1)
    {
        Require(self, step);
        return ShapedLike(self, self.Major, self.Minor + step);
    }

    public static Version NextBuild(this Version self, int step = 1)
    {
        Require(self, step);
        var build = Math.Max(self.Build, 0) + step;
        return self.Revision < 0 ? new(self.Major, self.Minor, build) : new(self.Major, self.Minor, build, 0);
    }

    public static Version NextRevision(this Version self, int step = 1)
    {
        Require(self, step);
        // The result has four parts whatever came in: 1.2 becomes 1.2.0.1.
        return new(self.Major, self.Minor, Math.Max(self.Build, 0), Math.Max(self.Revision, 0) + step);
    }

    public static Version WithStep(this Version self, int major = 0, int minor = 0, int build = 0, int revision = 0)
    {
        ArgumentNullException.ThrowIfNull(self);
        major += self.Major;
        minor += self.Minor;
        // An absent part enters the sum as -1, so adding 1 to the build of 1.2 gives 1.2.0. Steps
        // may be negative here, and a part that falls below zero is dropped.
        build += self.Build;
        revision += self.Revision;
        if (revision >= 0)
            return new(major, minor, build, revision);
        return build < 0 ? new(major, minor) : new(major, minor, build);
    }

    private static void Require(Version self, int step)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentOutOfRangeException.ThrowIfNegative(step);
    }

    private static Version ShapedLike(Version shape, int major, int minor) =>
        shape switch
        {
            { Build: < 0 } => new(major, minor),
            { Revision: < 0 } => new(major, minor, 0),
            _ => new(major, minor, 0, 0),
        };
}
