/*
 * Moves a gleam across a renderer's picture by animating a shader property. Shine waits, sweeps
 * once and then calls StartShine, which starts the next round, so the cycle keeps itself going
 * after WhenStarted. m_IsShinning guards against a second routine running beside the first.
 */
using System.Collections;

/// <summary>Sweeps a shine across a picture every few seconds.</summary>
public class UIShineEffect : Component
{
    private const string LocationProperty = "_ShineLocation";
    private const string WidthProperty = "_ShineWidth";
    private const float PauseSeconds = 3;
    private const float Reach = 1.5f;

    /// <summary>A slanted gleam, "_ShineWidth" wide, that crosses the picture as "_ShineLocation" goes from 0 to 1.5.</summary>
    public static Shader Shader => s_shader.Own;

    /// <summary>
    /// The gleam peaks where "along" equals the location minus the width and fades out one width to
    /// either side. For box coordinates from 0 to 1, "along" also runs from 0 to 1. With a width of
    /// 0.2 the peak moves from -0.2 to 1.3, so the gleam is off the picture at both ends of the
    /// sweep.
    /// </summary>
    private static readonly PerLaunch<Shader> s_shader = new(() =>
        new(
            "Kelzo/Shine",
            """
            uniform float _ShineLocation;
            uniform float _ShineWidth;
            half4 main(float2 world) {
                half4 c = picture(world);
                float along = dot(box(world), float2(0.7, -0.3)) + 0.3;
                float gleam = 1 - smoothstep(0, _ShineWidth, abs(along + _ShineWidth - _ShineLocation));
                return mix(c, c.aaaa, half(0.7 * gleam));
            }
            """
        )
        {
            IsPlaced = true,
            Defaults = { ["_ShineWidth"] = new(0.15f) },
        }
    );

    internal Renderer? m_Renderer;
    internal float m_ShiningTime = 0.5f;
    internal float m_ShineLocation = 0.2f;
    internal float m_ShineWidth = 0.2f;

    private bool m_IsShinning;
    private float m_ShineLerp;

    protected override void WhenWoken()
    {
        // The values go to the renderer's own material, so this width replaces the shader's
        // default of 0.15.
        if (m_Renderer.IfAlive()?.OwnMaterial is { } material)
        {
            material.Set(LocationProperty, m_ShineLocation);
            material.Set(WidthProperty, m_ShineWidth);
        }
    }

    protected override void WhenStarted() => StartShine();

    private void StartShine()
    {
        if (m_IsShinning)
            return;
        m_IsShinning = true;
        StopRoutines();
        StartRoutine(Shine());
    }

    private IEnumerator Shine()
    {
        var waited = 0f;
        while (waited < PauseSeconds)
        {
            waited += Clock.Delta;
            yield return null;
        }

        var time = 0f;
        while (time <= m_ShiningTime)
        {
            time += Clock.Delta;
            // With 0.5 s of shining, 0.25 s gives 0.75. The clamp holds the last step at 1.5 when
            // a frame overshoots the time.
            m_ShineLerp = Reach * Maths.Clamp(time / m_ShiningTime, 0, 1);
            m_Renderer.IfAlive()?.OwnMaterial.Set(LocationProperty, m_ShineLerp);
            yield return null;
        }
        // The flag has to be cleared first, or StartShine would return at once and the shine would
        // not repeat.
        m_IsShinning = false;
        StartShine();
    }
}
