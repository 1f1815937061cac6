using Kelzo.Cameras;

namespace Parallax;

public partial class ParallaxPooler
{
    /// <summary>Scenery that scrolls at one rate, and its recycled copies.</summary>
    public class Layers
    {
        internal List<ParallaxObject> m_Objects = [];
        internal int m_MinObjectInstantiate;

        /// <summary>Whether it follows the camera's height instead of standing on the track.</summary>
        internal bool m_RelativeToCameraPosition;
        internal float m_CameraYPosition;

        /// <summary>The range of the gap from an object's right edge to the middle of the next.</summary>
        internal float m_MinOffset;
        internal float m_MaxOffset;
        internal int m_Depth;
        internal float m_TranslateRate = 1;

        private readonly List<ParallaxObject> m_Pool = [];
        private readonly List<ParallaxObject> m_InUse = [];
        private Transform m_Parent = null!;
        private ParallaxController m_Controller = null!;

        public ListView<ParallaxObject> InUse => new(m_InUse);

        public float InitialCameraOrtSize { get; private set; }

        public void Init(Transform parent, ParallaxController controller)
        {
            (m_Parent, m_Controller) = (parent, controller);
            InitialCameraOrtSize = CameraManager.Instance.MainCamera.Size;
            foreach (var template in m_Objects)
            {
                for (var i = 0; i < m_MinObjectInstantiate; i++)
                    m_Pool.Add(Copy(template));
            }
        }

        public ParallaxObject GetNextParallaxObject()
        {
            var scenery =
                m_Pool.Count > 0
                    ? m_Pool[Dice.Range(0, m_Pool.Count)]
                    : Copy(m_Objects[Dice.Range(0, m_Objects.Count)]);
            m_Pool.Remove(scenery);
            m_InUse.Add(scenery);
            scenery.SetOffset(Dice.Range(m_MinOffset, m_MaxOffset));
            return scenery;
        }

        /// <summary>Sets aside what has left the screen on the left.</summary>
        public void Clean()
        {
            for (var i = m_InUse.Count - 1; i >= 0; i--)
            {
                if (m_InUse[i].IsOutOfScreen() && !m_InUse[i].IsOnRight())
                    SetAside(m_InUse[i]);
            }
        }

        /// <summary>For a restart: sets aside what stands on the track, and brings the rest to the camera's height.</summary>
        public void CleanForeground()
        {
            for (var i = m_InUse.Count - 1; i >= 0; i--)
            {
                if (m_RelativeToCameraPosition)
                    m_InUse[i].ResetVertical();
                else
                    SetAside(m_InUse[i]);
            }
        }

        public void SetAside(ParallaxObject scenery)
        {
            GenericFunctions.SetDepth(scenery.Transform, LAYER_HIDDEN_POSITION);
            m_InUse.Remove(scenery);
            m_Pool.Add(scenery);
        }

        public void Clear()
        {
            foreach (var scenery in m_Pool.Concat(m_InUse))
                scenery.IfAlive()?.SceneObject.Destroy();
            m_Pool.Clear();
            m_InUse.Clear();
        }

        private ParallaxObject Copy(ParallaxObject template)
        {
            var copy = template.Instantiate(m_Parent);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Init(this, m_Controller);
            return copy;
        }
    }
}
