using Kelzo.Cameras;
using Kelzo.ZKWGTModules;

namespace Tumblix.Playtest;

/// <summary>
/// What stands on the track around the screen at one moment, with where its moving hazards will be, or only what is
/// on the screen, as a child sees it. Reading it changes nothing in the game.
/// </summary>
internal sealed class Outlook
{
    /// <summary>How far ahead anything is imagined, in frames.</summary>
    public const int Horizon = 260;

    /// <summary>What a power or a heart is worth, in currency.</summary>
    private const int PickupWorth = 20;

    /// <summary>All that is seen, or none when everything is.</summary>
    private readonly Rect? _view;

    private readonly Sightings? _eyes;

    /// <param name="eyes">
    /// As a player who knows nothing of the level and cannot read the game's future: what is off the screen does not
    /// exist, the ground is imagined to go on beyond the right edge as it is there, and a moving hazard goes on in a
    /// straight line as these eyes saw it move in the last few glances. With none, the level and the paths of its
    /// hazards are known.
    /// </param>
    public Outlook(CharacterControllerContext runner, int powerFrames, Sightings? eyes = null)
    {
        _eyes = eyes;
        var seesOnlyTheScreen = eyes is not null;
        (Runner, PowerFrames) = (runner, powerFrames);
        (Dashes, Hovers, Bounces) = (runner.IsInDashMode, runner.IsInHoverMode, runner.IsInBounceMode);

        var body = runner.Collider.Bounds;
        (HalfWidth, Height) = ((body.Max.X - body.Min.X) / 2, body.Max.Y - body.Min.Y);
        FootReach = runner.m_FrontFootAnchor.LocalPosition.X;

        var camera = CameraManager.Instance.MainCamera;
        var view = camera.WorldRect;
        Edge = view.Right;
        Sight = seesOnlyTheScreen ? Edge : float.PositiveInfinity;
        _view = seesOnlyTheScreen ? view : null;
        foreach (var visual in runner.Builder.ActiveVisuals.OfType<CollidableModuleVisual>())
        {
            if (visual is FlimpPowerVisual or LethalObstacleVisual { IsFlimpPower: true })
                NoticeCurrency(visual);
            else if (
                visual.m_Colliders is [{ Enabled: true } collider, ..]
                && IsAhead(collider)
                && Sees(collider.Bounds)
            )
                Notice(visual, collider.Bounds);
        }
        Prizes.RemoveAll(prize => prize.At.X < body.Min.X);
        Prizes.Sort((a, b) => a.At.X.CompareTo(b.At.X));

        bool IsAhead(Collider2D collider) =>
            collider.Bounds.Max.X > body.Min.X && collider.Transform.Position.Z > camera.Transform.Position.Z;
    }

    public CharacterControllerContext Runner { get; }
    public float HalfWidth { get; }
    public float Height { get; }
    public float FootReach { get; }

    /// <summary>The right side of the screen.</summary>
    public float Edge { get; }

    /// <summary>How far to the right the track is known.</summary>
    public float Sight { get; }

    /// <summary>For how long the running power will last.</summary>
    public int PowerFrames { get; }
    public bool Dashes { get; }
    public bool Hovers { get; }
    public bool Bounces { get; }

    /// <summary>From left to right.</summary>
    public List<Prize> Prizes { get; } = [];
    public List<Obstacle> Obstacles { get; } = [];
    public List<Bounds> Mud { get; } = [];
    public List<(Bounds Trigger, SpringAttributes Flight)> Springs { get; } = [];

    private bool Sees(Bounds bounds) => _view is not { } view || view.Overlaps(new(bounds.Min.XY, bounds.Size.XY));

    private bool Sees(Vector2 point) => _view is not { } view || view.Contains(point);

    private void NoticeCurrency(ModuleVisual visual)
    {
        foreach (var pickup in visual.GetAllBelow<FlimpPowerPickup>())
        {
            if (pickup is { IsActive: true, IsAnimating: false } && Sees(pickup.Transform.Position.XY))
                Prizes.Add(new(pickup.Transform.Position.XY, pickup.PointValue));
        }
    }

    private void Notice(CollidableModuleVisual visual, Bounds bounds)
    {
        switch (visual)
        {
            case LethalObstacleVisual obstacle:
                Obstacles.Add(
                    new(
                        _eyes is null ? PathOf(obstacle) : GuessedPathOf(obstacle),
                        (bounds.Max.X - bounds.Min.X) / 2,
                        obstacle
                    )
                );
                break;
            case MudCollidableModuleVisual:
                Mud.Add(bounds);
                break;
            case SpringModuleVisual { Attributes: { } flight }:
                Springs.Add((bounds, flight));
                break;
            case SuperPowerPickupVisual or ExtraLifeVisual:
                Prizes.Add(new(bounds.Center.XY, PickupWorth));
                break;
        }
    }

    /// <summary>Forgets every other hazard, and keeps this one as the game will move it.</summary>
    public void KeepOnly(LethalObstacleVisual hazard)
    {
        var bounds = hazard.m_Colliders[0].Bounds;
        Obstacles.Clear();
        Obstacles.Add(new(PathOf(hazard), (bounds.Max.X - bounds.Min.X) / 2, hazard));
    }

    private static Vector2[] PathOf(LethalObstacleVisual obstacle)
    {
        var centre = obstacle.m_SpriteCenter;
        if (obstacle is LethalPortalObstacleVisual)
            return [new(centre.Position.X, obstacle.Transform.Position.Y + centre.LocalPosition.Y)];
        return obstacle.HasPath
            ? [.. Enumerable.Range(0, Horizon).Select(frame => obstacle.GetPosition(frame * App.StepSeconds).XY)]
            : [centre.Position.XY];
    }

    /// <summary>Where a child who sees the hazard now, and saw it a moment ago, expects it to go.</summary>
    private Vector2[] GuessedPathOf(LethalObstacleVisual obstacle)
    {
        var at = obstacle.m_SpriteCenter.Position.XY;
        var velocity = _eyes!.See(obstacle, at);
        return velocity == Vector2.Zero
            ? [at]
            : [.. Enumerable.Range(0, Horizon).Select(frame => at + velocity * frame)];
    }

    public readonly record struct Prize(Vector2 At, int Worth);

    /// <param name="Path">Its middle in each coming frame. It stays at the last.</param>
    /// <param name="Hazard">What is seen of it.</param>
    public readonly record struct Obstacle(Vector2[] Path, float Radius, LethalObstacleVisual Hazard)
    {
        public Vector2 At(int frame) => Path[Math.Clamp(frame, 0, Path.Length - 1)];
    }
}
