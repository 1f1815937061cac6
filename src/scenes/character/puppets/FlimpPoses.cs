namespace Tumblix.Scenes;

/// <summary>Limbs held away from their rest pose for a whole clip. Turning counter-clockwise swings a hand forward and lifts the toes.</summary>
internal static class FlimpPoses
{
    extension(AnimationClip clip)
    {
        public AnimationClip Arms(float near, float far) => clip.Turn("Arm", near).Turn("FarArm", far);

        public AnimationClip Foot(float x, float y, float angle) => clip.Hold("Foot", x, y, angle);

        public AnimationClip FarFoot(float x, float y, float angle) => clip.Hold("FarFoot", x, y, angle);

        private AnimationClip Hold(string part, float x, float y, float angle) =>
            clip.MoveX(part, x).MoveY(part, y).Turn(part, angle);
    }
}
