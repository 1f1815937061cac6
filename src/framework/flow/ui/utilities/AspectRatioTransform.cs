/*
 * Turns the interface camera's aspect into a whole-number key and offers it to each transformer in
 * list order, so a later one overrides an earlier one on the same object. A transformer that
 * admits the key first switches its activators' objects, then blends its transformables by where
 * the key lies between its two aspects. This happens on waking, if so set, and when Rescale is
 * called.
 */
using Kelzo.Cameras;
using Kelzo.Types;

namespace Kelzo.UI.Utilities;

/// <summary>Switches, scales, moves and turns objects to suit the shape of the screen.</summary>
public class AspectRatioTransform : Component
{
    /// <summary>
    /// Aspects are compared in whole thousandths, rounded down: 4:3 gives 1333 and 16:9 gives 1777.
    /// </summary>
    public const int AspectPrecision = 1000;

    public enum ClampMode
    {
        AllAspects,

        /// <summary>From the least aspect up to the greatest, which is left out.</summary>
        ClampToRange,
        ClampToMinOnly,

        /// <summary>Selects the same aspects as <see cref="ClampToMinOnly"/>.</summary>
        ClampToMaxOnly,
    }

    internal bool _rescaleOnAwake = true;
    internal List<Transformer> _transformers = [];

    public void Rescale()
    {
        if (_transformers.Count == 0)
            return;
        var key = KeyOf(CameraManager.Instance.GUICamera.Aspect);
        _transformers.ForEach(transformer => transformer.Apply(key));
    }

    protected override void WhenWoken()
    {
        if (_rescaleOnAwake)
            Rescale();
    }

    private static int KeyOf(float aspect) => Maths.FloorToInt(aspect * AspectPrecision);

    /// <summary>What to do between two aspects, each given as a width and a height.</summary>
    public struct Transformer(Vector2 aspectMin, Vector2 aspectMax)
    {
        internal ClampMode _clampMode = ClampMode.ClampToRange;
        internal List<Activator> _activators = [];
        internal List<Transformable> _transformables = [];

        internal readonly void Apply(int key)
        {
            var (min, max) = (KeyOf(aspectMin.X / aspectMin.Y), KeyOf(aspectMax.X / aspectMax.Y));
            // For 4:3 to 16:9, ClampToRange admits keys 1333 to 1776, and the two one-sided modes
            // admit 1333 and up. A key that is turned away undoes nothing: the objects stay as
            // they are.
            if (
                _clampMode != ClampMode.AllAspects
                && (key < min || (_clampMode == ClampMode.ClampToRange && key >= max))
            )
                return;
            _activators.ForEach(activator => activator.Apply());
            // Between 1333 and 1777, a key of 1555 gives 222 / 444, a ratio of 0.5.
            _transformables.ForEach(transformable => transformable.Apply(Maths.InverseLerp(min, max, key)));
        }
    }

    public struct Activator(params SceneObject[] roots)
    {
        internal bool _isActive = true;

        internal readonly void Apply()
        {
            foreach (var root in roots)
                root.IfAlive()?.SetActive(_isActive);
        }
    }

    /// <summary>Poses at the least and the greatest aspect, between which the objects are blended.</summary>
    public struct Transformable(params Transform[] roots)
    {
        internal bool _scale;
        internal MinMaxFloat _scaleRange = new(1, 1);
        internal bool _splitAxes;
        internal Vector3 _scaleMin = Vector3.One;
        internal Vector3 _scaleMax = Vector3.One;
        internal bool _reposition;
        internal Vector3 _localPositionMin;
        internal Vector3 _localPositionMax;
        internal bool _rotate;
        internal Vector3 _localRotationMin;
        internal Vector3 _localRotationMax;

        internal readonly void Apply(float ratio)
        {
            foreach (var root in roots.Where(root => root.IsAlive()))
            {
                // The uniform range wins if both flags are set; 1 to 2 at ratio 0.5 gives 1.5 on
                // each axis.
                if (_scale)
                    root.LocalScale = new(_scaleRange.Lerp(ratio));
                else if (_splitAxes)
                    root.LocalScale = _scaleMin.LerpTo(_scaleMax, ratio);
                if (_reposition)
                    root.LocalPosition = _localPositionMin.LerpTo(_localPositionMax, ratio);
                // Blends the angles as plain numbers, so 350 to 10 passes through 180 and not
                // through 0.
                if (_rotate)
                    root.LocalAngles = _localRotationMin.LerpTo(_localRotationMax, ratio);
            }
        }
    }
}
