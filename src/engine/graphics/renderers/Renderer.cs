namespace Engine;

/// <summary>
/// A camera as it stands for one picture: what it covers of the world, and its z. The picture is counted from 1 by
/// the drawing; 0 stands for none, and then nothing read for one camera is kept for the next.
/// </summary>
public readonly record struct CameraView(Camera Camera, Rect Area, float Z, int Picture = 0);

/// <summary>
/// A component that cameras draw: from far to near, and in order of creation at equal depth. A subclass that overrides
/// the enable or disable handler must call this one's.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>A launch's renderers.</summary>
    internal sealed class InPlayState
    {
        public readonly List<Renderer> InPlay = [];
    }

    private static InPlayState Own => Launch.Current.Renderer;

    internal static List<Renderer> InPlay => Own.InPlay;

    [Copied]
    private Material? _material;

    [Copied]
    private bool _ownsMaterial;

    private int _slot;

    // Nothing moves while a picture is drawn: what the first camera that asks reads of its place serves the others.
    private int _placedFor;
    private (float Depth, Rect Box) _placed;

    /// <summary>The material in use, with whoever else uses it. With none it draws plainly.</summary>
    public Material? SharedMaterial
    {
        get => _material.IfAlive();
        set
        {
            _ownsMaterial &= value == _material;
            _material = value;
        }
    }

    /// <summary>A material for this renderer alone: the first read puts a copy in the shared one's place.</summary>
    public Material OwnMaterial
    {
        get
        {
            ThrowIfDestroyed();
            if (!_ownsMaterial || !_material.IsAlive())
                (_material, _ownsMaterial) = (new(SharedMaterial ?? Material.Default), true);
            return _material;
        }
    }

    /// <summary>In the world, as of this moment. Zero while the object is inactive.</summary>
    public Bounds Bounds => Transform.SceneObject.IsActive ? WorldBounds : default;

    public abstract Bounds LocalBounds { get; }

    /// <summary>What it is sorted by: larger is drawn earlier.</summary>
    protected internal virtual float Depth => Transform.Position.Z;

    protected virtual Bounds WorldBounds => LocalBounds.Transformed(Transform.ToWorld);

    protected internal abstract void Draw(Painter painter);

    /// <summary>Whether it covers all that the camera sees with no transparent pixel, so that nothing behind it shows.</summary>
    protected internal virtual bool Hides(in CameraView view) => false;

    /// <summary>The upright rectangle of the world that it fills with opaque pixels, where it fills one so.</summary>
    internal virtual Rect? OpaqueArea => null;

    protected internal virtual bool IsSeenIn(in CameraView view) =>
        Layers.IsIn(SceneObject.Layer, view.Camera.LayerMask)
        && PlaceIn(view.Picture) is var (depth, box)
        && depth > view.Z
        && view.Area.Overlaps(box);

    /// <summary>Its depth for a picture: as a camera of it read it already, if one did.</summary>
    internal float DepthIn(int picture) => picture != 0 && picture == _placedFor ? _placed.Depth : Depth;

    /// <summary>Its depth, and the upright rectangle of the world about it, as they stand for a picture.</summary>
    private (float Depth, Rect Box) PlaceIn(int picture)
    {
        if (picture == 0 || picture != _placedFor)
        {
            var box = WorldBounds;
            (_placed, _placedFor) = ((Depth, new(box.Min.XY, box.Size.XY)), picture);
        }
        return _placed;
    }

    protected internal override void WhenCopied()
    {
        if (_ownsMaterial && _material.IsAlive())
            _material = new(_material);
    }

    protected override void WhenEnabled()
    {
        _slot = InPlay.Count;
        InPlay.Add(this);
    }

    protected override void WhenDisabled()
    {
        var last = InPlay[^1];
        (InPlay[_slot], last._slot) = (last, _slot);
        InPlay.RemoveAt(InPlay.Count - 1);
    }
}
