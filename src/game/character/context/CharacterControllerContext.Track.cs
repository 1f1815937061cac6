/*
 * Keeps the runner on a track and decides when it leaves or meets one. On a track,
 * UpdateCharacterPosition predicts the height from the last slope, FindGround compares it with the
 * track, and the runner is then either set on the track or sent falling. In the air,
 * CheckTrackIntersection tests the step's path against each track until one catches it, and Land
 * takes over. Both paths rely on DeltaPosition being set beforehand and share CurrentTrackInfo.
 */
using static eCharacterStateID;
using static PlatformingConfigs;

// Following the ground, and landing on it.
public partial class CharacterControllerContext
{
    private const int NUM_HOVER_SECTIONS_TO_CHECK_FOR_INTERSECTION = 5;
    private const float HOVER_LANDING_EASE_TIME = 0.1f;
    /// <summary>
    /// The share of the falling speed that would be left after a full second of braking; the nearer
    /// to 0, the harder the brake.
    /// </summary>
    private const float HOVER_LANDING_FLAT_GROUND_EASE_FACTOR = 0.0001f;
    private const float HOVER_LANDING_DOWN_SLOPE_EASE_FACTOR = 0.1f;

    private bool m_IsEasingHoverLanding;

    private void UpdateCharacterPosition(ref Vector2 to)
    {
        // Taken before FindGround overwrites it, since the slope and ramp of the piece being left
        // are needed below.
        var previous = CurrentTrackInfo;
        // Slope times distance: a forward of (0.8, 0.6) and a step of 4 give a rise of 3. The test
        // avoids a division by zero.
        var rise = previous.m_Forward.X == 0 ? 0 : previous.m_Forward.Y / previous.m_Forward.X * DeltaPosition.X;
        // Past the end of the ground the displacement is taken off before the comparison: height
        // 50, rise 3 and displacement 20 give 33.
        var expectedY = to.Y + rise - (to.X > Ground.TrackLength ? Ground.VerticalDisplacement : 0);
        if (IsHovering)
            to.Y += rise;

        if (!FindGround(to.X, expectedY, previous.m_IsSlideRamp))
        {
            // The height stays as it was, with the rise for a hovering runner, and the next
            // airborne step goes on from there.
            LoseGround(previous.m_IsSlideRamp);
            return;
        }

        to.Y = CurrentState switch
        {
            CharacterHoverRunState hover => hover.GetFlimpHeight(to.Y),
            CharacterHoverSlideState hover => hover.GetFlimpHeight(to.Y),
            _ => CurrentTrackInfo.m_TrackHeight,
        };
        m_Flimp.Up = CurrentTrackInfo.m_Up.WithZ();
        MatchStateToTrack();
    }

    // Looks under the body and then under the front foot, which may already stand on the next piece.
    private bool FindGround(float x, float expectedY, bool wasOnRamp)
    {
        var track = TrackPaths[CurrentTrackNumber];
        // With a threshold of 5 and a HoverHeight of 10, a track 12 below the expected height
        // still carries a hovering runner, while one on foot falls.
        var tolerance = GroundDropOffThreshold + (IsHovering ? HoverHeight : 0);
        var crossesGaps = IsHovering && track == Ground && !wasOnRamp;

        bool Carries(TrackPath.TrackInfo info) =>
            (!info.m_IsGap || crossesGaps) && MathF.Abs(expectedY - info.m_TrackHeight) < tolerance;

        // Stored even if the search fails, so CurrentTrackInfo then describes the spot under the
        // body.
        var underBody = CurrentTrackInfo = track.GetTrackInfo(x);
        // Ground above a hovering runner counts however high it is, so a steep rise lifts the
        // runner instead of dropping it.
        var hoversUpAWall = IsHovering && !underBody.m_IsGap && expectedY < underBody.m_TrackHeight;
        if (Carries(underBody) || hoversUpAWall)
            return true;

        // The anchor has not moved yet, so the step is added to its x.
        var underFoot = track.GetTrackInfo(m_FrontFootAnchor.Position.X + DeltaPosition.X);
        if (!Carries(underFoot))
            return false;

        CurrentTrackInfo = underFoot;
        return true;
    }

    private void LoseGround(bool wasOnRamp)
    {
        // A slide that ends on a ramp flies on, and any other returns to running. The second test
        // keeps a fall that has begun, deadly or not, from being started again.
        if (IsSliding)
            SetCurrentState(wasOnRamp ? AIRBORNE_SLIDE_STATE : RUN_STATE);
        else if (!IsInState(FALLING_STATE) && !IsFallingToDeath)
            SetCurrentState(FALLING_STATE);
    }

    private void MatchStateToTrack()
    {
        if (CurrentTrackInfo is { m_IsSlide: true, m_IsSlideRamp: true })
            m_InputButton.SetEnabled(false);
        // Switches only when the slide flag and the state disagree, so that a state is not begun
        // anew each frame.
        if (CurrentTrackInfo.m_IsSlide != IsSliding)
            SetCurrentState(GetGroundState());
    }

    /// <summary>
    /// Goes by the power in use, not by the present state, so a runner landing from a jump can
    /// enter hovering.
    /// </summary>
    private eCharacterStateID GetGroundState() =>
        CurrentTrackInfo.m_IsSlide
            ? (IsInHoverMode ? HOVER_SLIDE_STATE : SLIDE_STATE)
            : (IsInHoverMode ? HOVER_RUN_STATE : RUN_STATE);

    private void CheckTrackIntersection(Vector2 from, ref Vector2 to)
    {
        m_IsEasingHoverLanding = false;
        // Goes from the last track down to the ground, and the first hit ends the search. With two
        // platform tracks the order is 2, 1, 0, so a platform wins over the ground.
        for (var i = TrackPaths.Count - 1; i >= 0; i--)
        {
            var track = TrackPaths[i];
            if (!track.HasTrackSections)
                continue;

            if (
                ComesDownOn(track, from, lowered: 0, checkGaps: false)
                || (IsInHoverMode && CheckHoverIntersection(track, from))
            )
            {
                Land(i, ref to);
                return;
            }
        }
    }

    private bool ComesDownOn(TrackPath track, Vector2 from, float lowered, bool checkGaps)
    {
        // Body and front foot each sweep the whole step as a line, so a fast fall cannot skip over
        // a thin track between two frames.
        var body = from - Vector2.UnitY * lowered;
        var foot = m_FrontFootAnchor.Position.XY - Vector2.UnitY * lowered;
        return track.Intersect(body, body + DeltaPosition, true, checkGaps)
            || track.Intersect(foot, foot + DeltaPosition, true, checkGaps);
    }

    // A hovering runner lands above the track; with the magnet it also looks further down, and brakes in time.
    private bool CheckHoverIntersection(TrackPath track, Vector2 from)
    {
        var brakes = IsInMagnetMode && VelocityY < 0;
        var lookAhead = brakes ? MathF.Abs(VelocityY * HOVER_LANDING_EASE_TIME) : 0;
        // Falling at 300 with a HoverHeight of 20 looks 30 further: 5 * 2 = 10 probes, 5 apart,
        // down to 50. Without braking there are 5 probes, 4 apart, down to 20.
        var probes =
            NUM_HOVER_SECTIONS_TO_CHECK_FOR_INTERSECTION * (brakes ? Maths.CeilToInt(lookAhead / HoverHeight) : 1);
        var step = (lookAhead + HoverHeight) / probes;

        for (var probe = 1; probe <= probes; probe++)
        {
            if (!ComesDownOn(track, from, probe * step, checkGaps: track == Ground))
                continue;
            // Within HoverHeight the runner has arrived and lands. A deeper hit only starts the
            // brake.
            if (probe * step <= HoverHeight)
                return true;
            // The flag allows one braking per step, since a second track would otherwise slow the
            // fall twice.
            if (brakes && !m_IsEasingHoverLanding)
            {
                EaseHoverLanding(track.GetTrackInfo(from.X + DeltaPosition.X));
                return false;
            }
        }
        return false;
    }

    private void EaseHoverLanding(TrackPath.TrackInfo ahead)
    {
        m_IsEasingHoverLanding = true;
        var factor =
            ahead.m_Forward.Y < 0 ? HOVER_LANDING_DOWN_SLOPE_EASE_FACTOR : HOVER_LANDING_FLAT_GROUND_EASE_FACTOR;
        // The power makes the braking independent of the frame rate. Over 0.1 seconds flat ground
        // leaves about 40% of the speed and a down slope about 79%, as ground that drops away
        // needs less braking.
        VelocityY *= MathF.Pow(factor, GlobalTime.DeltaTime);
    }

    private void Land(int trackNumber, ref Vector2 to)
    {
        // Number and info come first, because GetGroundState reads the new track.
        CurrentTrackNumber = trackNumber;
        CurrentTrackInfo = TrackPaths[trackNumber].GetTrackInfo(to.X);

        if (IsInHoverMode || CurrentTrackInfo.m_IsSlide)
            SetCurrentState(GetGroundState());
        else if (!IsInState(PLATFORMING_AIRBORNE_OUTRO_STATE))
        {
            SetCurrentState(RUN_STATE);
            // The run state is entered first even here, so observers hear of both changes.
            if (m_HasCompletedLevel)
                SetCurrentState(PLATFORMING_OUTRO_STATE);
        }

        // A hovering runner keeps its height at this point, and its state brings it to the hover
        // height on the following steps.
        if (!IsInHoverMode)
        {
            to.Y = CurrentTrackInfo.m_TrackHeight;
            if (!m_TrailController.IsPlaying)
                m_TrailController.PlayTrail();
        }
        // Comes after the state changes, so that no falling speed is carried onto the track.
        VelocityY = 0;
    }
}
