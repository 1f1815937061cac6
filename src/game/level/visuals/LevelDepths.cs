/// <summary>The run hides things by depth: behind the camera they stay active, but are neither drawn nor hit.</summary>
internal static class LevelDepths
{
    extension(Transform transform)
    {
        public void MoveBehindCamera() => GenericFunctions.SetDepth(transform, GenericFunctions.BehindCameraDepth);

        public void ShowAtDepthIf(bool isShown, float depth) =>
            GenericFunctions.SetDepth(transform, isShown ? depth : GenericFunctions.BehindCameraDepth);

        public void SetLocalDepth(float depth) => transform.LocalPosition = transform.LocalPosition with { Z = depth };
    }
}
