/*
 * Holds the tuning values of the runner's movement and derives its accelerations from them. Each
 * Key call registers a Tunable in s_All and gives it an index, and the numbers themselves sit at
 * that index in an array belonging to the current launch. InitCharacterValues fills the array from
 * the configuration, and until then the defaults apply. The public properties read the array on
 * every call, and the derived rates are worked out anew from them, so a tuned speed also changes
 * the rates that depend on it.
 */
using Kelzo.Configurations;

/// <summary>
/// How the runner moves, in world units and seconds; downward is negative. Every value can be tuned through the
/// "Configurations" document.
/// </summary>
public static class PlatformingConfigs
{
    /// <summary>
    /// The dash's counterpart to s_TimeToMaxSlide. It is a constant and not a registered value, so
    /// the configuration does not reach it.
    /// </summary>
    private const float DASH_TIME_RUN_TO_MAX_SLIDE_SPEED = 1.5f;

    /// <summary>
    /// Has to stay above the Key fields: static initializers run in the order they are written, and
    /// Key adds to this list.
    /// </summary>
    private static readonly List<Tunable> s_All = [];

    // What the current launch's documents made of each value: every launch starts from the defaults.
    private static readonly PerLaunch<float[]> s_Values = new(() => [.. s_All.Select(tunable => tunable.Default)]);

    /// <summary>
    /// The string is what the configuration is searched for, so it must match the document's
    /// spelling, whatever the field is called. By default the speeds rise from 200 at least through
    /// 422 to 560 at most.
    /// </summary>
    private static readonly Tunable s_MaxRunSpeed = Key("Max_Run_Speed", 560);
    private static readonly Tunable s_NormalRunSpeed = Key("Run_Speed", 422);
    private static readonly Tunable s_MinRunSpeed = Key("Min_Run_Speed", 200);
    private static readonly Tunable s_RunToNormalAcceleration = Key("Run_Acceleration", 422);
    /// <summary>
    /// The times to reach a speed are divisors in the rates further down. Tuning one to zero gives
    /// an infinite rate, or NaN if the two speeds are equal as well, rather than an exception.
    /// </summary>
    private static readonly Tunable s_TimeToMaxFromNormal = Key("Time_To_Reach_Max_From_Normal_Speed", 10);
    private static readonly Tunable s_TimeToMaxFromSlide = Key("Time_To_Reach_Max_From_Slide_Speed", 1);
    private static readonly Tunable s_TopJumpHeight = Key("Top_Jump_Height", 200);
    private static readonly Tunable s_TopDoubleJumpHeight = Key("Top_Double_Jump_Height", 190);
    private static readonly Tunable s_MinimumJumpHeight = Key("Minimum_Jump_Height", 180);
    private static readonly Tunable s_JumpHeight = Key("Jump_Height", 180);
    private static readonly Tunable s_MinimumDoubleJumpHeight = Key("Minimum_Double_Jump_Height", 160);
    private static readonly Tunable s_DoubleJumpHeight = Key("Double_Jump_Height", 160);
    /// <summary>
    /// Must stay negative. The outro divides the negated jump velocity by it to get the time to the
    /// peak, and the falling death adds it to the vertical speed.
    /// </summary>
    private static readonly Tunable s_FallingGravity = Key("Falling_Gravity", -1100);
    private static readonly Tunable s_JumpHoldGravity = Key("Jump_Hold_Gravity", -1300);
    private static readonly Tunable s_JumpLetGoGravity = Key("Jump_Let_Go_Gravity", -2600);
    private static readonly Tunable s_JumpCancelGravity = Key("Jump_Cancel_Gravity", -6000);
    private static readonly Tunable s_AirTimeToMax = Key("Air_Time_Deceleration_To_Reach_Max_Run_Speed", 1);
    private static readonly Tunable s_LetGoAccelerationRate = Key("Let_Go_Acceleration_Rate", -9000);
    private static readonly Tunable s_HangTimeAccelerationRate = Key("Hang_Time_Acceleration_Rate", -5000);
    /// <summary>
    /// Height above the track while hovering. The second value replaces it over hoverable gaps;
    /// both start at 20, so the difference shows only when one is tuned.
    /// </summary>
    private static readonly Tunable s_HoverHeight = Key("Hover_Height", 20);
    private static readonly Tunable s_HoverHeightGap = Key("Hover_Height_Gap", 20);
    /// <summary>
    /// Divides the frame time in EaseToHeight, so a larger value makes the hover settle more
    /// slowly.
    /// </summary>
    private static readonly Tunable s_HoverSmoothTime = Key("Hover_Smooth_Time", 0.13f);
    private static readonly Tunable s_GroundDropOffThreshold = Key("Ground_Dropoff_Threshold", 49.5f);
    private static readonly Tunable s_FlyAcceleration = Key("Fly_Acceleration", 2000);
    private static readonly Tunable s_FlyMaxVelocityY = Key("Fly_Max_Velocity_Y", 600);
    private static readonly Tunable s_FlyVelocityLerpRate = Key("Fly_Velocity_Lerp_Rate", 8);
    private static readonly Tunable s_FlyMinDistance = Key("Fly_Min_Distance", 100);
    private static readonly Tunable s_FlyDistanceLerpRate = Key("Fly_Distance_Lerp_Rate", 4);
    /// <summary>
    /// The three hit decelerations are added to the speed once for each hit, not per second, and so
    /// have to be negative to slow the runner.
    /// </summary>
    private static readonly Tunable s_RunHitDeceleration = Key("Run_Hit_Deceleration", -150);
    private static readonly Tunable s_FlyHitDeceleration = Key("Fly_Hit_Deceleration", -150);
    private static readonly Tunable s_MudHitDeceleration = Key("Mud_Hit_Deceleration", -150);
    private static readonly Tunable s_SlideJumpModifier = Key("Slide_Jump_Modifier", 1.2f);
    private static readonly Tunable s_TimeToMaxSlide = Key("Time_Run_To_Max_Slide_Speed", 1.5f);
    /// <summary>
    /// Besides capping the slide, this feeds SlideAcceleration, RunDeceleration and
    /// FlyDeceleration. Raising it makes all three steeper.
    /// </summary>
    private static readonly Tunable s_MaxSlideSpeed = Key("Max_Slide_Speed", 1600);
    private static readonly Tunable s_JumpHoldTimeForVisual = Key("Jump_Hold_Time_For_Visual", 0.2f);
    private static readonly Tunable s_BounceTopJumpHeight = Key("Bounce_Top_Jump_Height", 400);
    private static readonly Tunable s_BounceTopDoubleJumpHeight = Key("Bounce_Top_Double_Jump_Height", 300);
    private static readonly Tunable s_BounceMinimumJumpHeight = Key("Bounce_Minimum_Jump_Height", 300);
    private static readonly Tunable s_BounceJumpHeight = Key("Bounce_Jump_Height", 350);
    private static readonly Tunable s_BounceMinimumDoubleJumpHeight = Key("Bounce_Minimum_Double_Jump_Height", 200);
    private static readonly Tunable s_BounceDoubleJumpHeight = Key("Bounce_Double_Jump_Height", 250);
    private static readonly Tunable s_BounceHangTimeAccelerationRate = Key("Bounce_Hang_Time_Acceleration_Rate", -2000);
    private static readonly Tunable s_DashMaxRunSpeed = Key("Dash_Max_Run_Speed", 1300);
    /// <summary>
    /// Taken on at once when a hover run begins in a dash, and also the starting speed assumed by
    /// DashSlideAcceleration.
    /// </summary>
    private static readonly Tunable s_DashNormalRunSpeed = Key("Dash_Run_Speed", 1000);
    private static readonly Tunable s_DashSlideJumpModifier = Key("Dash_Slide_Jump_Modifier", 1.1f);
    private static readonly Tunable s_DashRunToNormalAcceleration = Key("Dash_Run_Acceleration", 2048);
    /// <summary>
    /// Has the same default as the ordinary slide but a key of its own, so tuning one leaves the
    /// other unchanged.
    /// </summary>
    private static readonly Tunable s_DashMaxSlideSpeed = Key("Dash_Max_Slide_Speed", 1600);
    private static readonly Tunable s_DashAirTimeToMax = Key("Dash_Air_Time_Deceleration_To_Reach_Max_Run_Speed", 0.5f);
    private static readonly Tunable s_DashTimeToMaxFromNormal = Key("Dash_Time_To_Reach_Max_From_Normal_Speed", 5);
    private static readonly Tunable s_DashTimeToMaxFromSlide = Key("Dash_Time_To_Reach_Max_From_Slide_Speed", 0.5f);
    /// <summary>
    /// This key is written without underscores and differs from the field's name. Bringing it into
    /// line with the others would cut it off from a document that uses this spelling.
    /// </summary>
    private static readonly Tunable s_PreSuperInvisibilityDuration = Key("PreSuperPowerInvisibilityDuration", 2);
    private static readonly Tunable s_HoverLandingTime = Key("Hover_Landing_Time", 0.1f);
    private static readonly Tunable s_WallSlowDownMultiplier = Key("Wall_Slow_Down_Multiplier", 0.75f);
    private static readonly Tunable s_MagnetDuration = Key("Magnet_Duration", 5);
    private static readonly Tunable s_DashMinRunSpeed = Key("Dash_Min_Run_Speed", 500);

    /// <summary>
    /// Looks up the current launch's number each time. A copy kept in a static field elsewhere
    /// would miss later tuning and the change to another launch.
    /// </summary>
    public static float MaxRunSpeed => s_MaxRunSpeed.Value;
    public static float NormalRunSpeed => s_NormalRunSpeed.Value;
    public static float MinRunSpeed => s_MinRunSpeed.Value;
    public static float RunToNormalAcceleration => s_RunToNormalAcceleration.Value;
    public static float TopJumpHeight => s_TopJumpHeight.Value;
    public static float TopDoubleJumpHeight => s_TopDoubleJumpHeight.Value;
    public static float MinimumJumpHeight => s_MinimumJumpHeight.Value;
    public static float JumpHeight => s_JumpHeight.Value;
    public static float MinimumDoubleJumpHeight => s_MinimumDoubleJumpHeight.Value;
    public static float DoubleJumpHeight => s_DoubleJumpHeight.Value;
    public static float FallingGravity => s_FallingGravity.Value;
    public static float JumpHoldGravity => s_JumpHoldGravity.Value;
    public static float JumpLetGoGravity => s_JumpLetGoGravity.Value;
    public static float JumpCancelGravity => s_JumpCancelGravity.Value;
    public static float LetGoAccelerationRate => s_LetGoAccelerationRate.Value;
    public static float HangTimeAccelerationRate => s_HangTimeAccelerationRate.Value;
    public static float HoverHeight => s_HoverHeight.Value;
    public static float HoverHeightGap => s_HoverHeightGap.Value;
    public static float HoverSmoothTime => s_HoverSmoothTime.Value;
    public static float GroundDropOffThreshold => s_GroundDropOffThreshold.Value;
    public static float FlyAcceleration => s_FlyAcceleration.Value;
    public static float FlyMaxVelocityY => s_FlyMaxVelocityY.Value;
    public static float FlyVelocityLerpRate => s_FlyVelocityLerpRate.Value;
    public static float FlyMinDistance => s_FlyMinDistance.Value;
    public static float FlyDistanceLerpRate => s_FlyDistanceLerpRate.Value;
    public static float RunHitDeceleration => s_RunHitDeceleration.Value;
    public static float FlyHitDeceleration => s_FlyHitDeceleration.Value;
    public static float MudHitDeceleration => s_MudHitDeceleration.Value;
    public static float SlideJumpModifier => s_SlideJumpModifier.Value;
    public static float MaxSlideSpeed => s_MaxSlideSpeed.Value;
    public static float JumpHoldTimeForVisual => s_JumpHoldTimeForVisual.Value;
    public static float BounceTopJumpHeight => s_BounceTopJumpHeight.Value;
    public static float BounceTopDoubleJumpHeight => s_BounceTopDoubleJumpHeight.Value;
    public static float BounceMinimumJumpHeight => s_BounceMinimumJumpHeight.Value;
    public static float BounceJumpHeight => s_BounceJumpHeight.Value;
    public static float BounceMinimumDoubleJumpHeight => s_BounceMinimumDoubleJumpHeight.Value;
    public static float BounceDoubleJumpHeight => s_BounceDoubleJumpHeight.Value;
    public static float BounceHangTimeAccelerationRate => s_BounceHangTimeAccelerationRate.Value;
    public static float DashMaxRunSpeed => s_DashMaxRunSpeed.Value;
    public static float DashNormalRunSpeed => s_DashNormalRunSpeed.Value;
    public static float DashSlideJumpModifier => s_DashSlideJumpModifier.Value;
    public static float DashRunToNormalAcceleration => s_DashRunToNormalAcceleration.Value;
    public static float DashMaxSlideSpeed => s_DashMaxSlideSpeed.Value;
    public static float PreSuperInvisibilityDuration => s_PreSuperInvisibilityDuration.Value;
    public static float HoverLandingTime => s_HoverLandingTime.Value;
    public static float WallSlowDownMultiplier => s_WallSlowDownMultiplier.Value;
    public static float MagnetDuration => s_MagnetDuration.Value;
    public static float DashMinRunSpeed => s_DashMinRunSpeed.Value;

    /// <summary>
    /// Slows a runner from the top slide speed to the top running speed in the given time: -(1600 -
    /// 560) / 1 is -1040 by default. The sign turns if MaxRunSpeed is tuned above MaxSlideSpeed.
    /// </summary>
    public static float RunDeceleration => -(MaxSlideSpeed - MaxRunSpeed) / s_TimeToMaxFromSlide.Value;
    /// <summary>
    /// A gentle gain, (560 - 422) / 10 or 13.8 a second by default.
    /// </summary>
    public static float RunToMaxAcceleration => (MaxRunSpeed - NormalRunSpeed) / s_TimeToMaxFromNormal.Value;
    /// <summary>
    /// Covers the same drop in speed as RunDeceleration but with the air time as divisor, so the
    /// two can be tuned apart.
    /// </summary>
    public static float FlyDeceleration => -(MaxSlideSpeed - MaxRunSpeed) / s_AirTimeToMax.Value;
    /// <summary>
    /// Defaults give (1600 - 422) / 1.5, about 785 a second. A slide entered faster than
    /// NormalRunSpeed reaches the cap sooner than the configured time.
    /// </summary>
    public static float SlideAcceleration => (MaxSlideSpeed - NormalRunSpeed) / s_TimeToMaxSlide.Value;
    /// <summary>
    /// Defaults give -(1600 - 1300) / 0.5, which is -600.
    /// </summary>
    public static float DashRunDeceleration => -(DashMaxSlideSpeed - DashMaxRunSpeed) / s_DashTimeToMaxFromSlide.Value;
    /// <summary>
    /// Defaults give (1300 - 1000) / 5, which is 60 a second.
    /// </summary>
    public static float DashRunToMaxAcceleration =>
        (DashMaxRunSpeed - DashNormalRunSpeed) / s_DashTimeToMaxFromNormal.Value;
    /// <summary>
    /// Defaults give (1600 - 1000) / 1.5, which is 400 a second.
    /// </summary>
    public static float DashSlideAcceleration =>
        (DashMaxSlideSpeed - DashNormalRunSpeed) / DASH_TIME_RUN_TO_MAX_SLIDE_SPEED;
    public static float DashFlyDeceleration => -(DashMaxSlideSpeed - DashMaxRunSpeed) / s_DashAirTimeToMax.Value;

    /// <summary>
    /// Writes only to the current launch's array, and can be run again to take in changed
    /// configuration. The numbers are stored as they come, with no check of sign or range, so the
    /// rules noted at the fields depend on the document.
    /// </summary>
    public static void InitCharacterValues()
    {
        foreach (var tunable in s_All)
            tunable.Value = ConfigurationManager.Instance.GetFloatValue(tunable.Key, tunable.Default);
    }

    /// <summary>
    /// A new value needs only a field made with this method and a property to read it; the loading
    /// loop finds it through s_All.
    /// </summary>
    private static Tunable Key(string key, float defaultValue)
    {
        // The count is taken before the value is added, so the first gets 0 and each index equals
        // its place in the list. The array of defaults is built in that same order, and adding
        // first would shift every lookup by one.
        var tunable = new Tunable(key, defaultValue, s_All.Count);
        s_All.Add(tunable);
        return tunable;
    }

    /// <summary>
    /// The record is shared by all launches and holds only what stays the same: key, default and
    /// index.
    /// </summary>
    private sealed record Tunable(string Key, float Default, int Index)
    {
        /// <summary>
        /// Goes through s_Values.Own on reading and writing, which keeps one launch's tuning out of
        /// another's.
        /// </summary>
        public float Value
        {
            get => s_Values.Own[Index];
            set => s_Values.Own[Index] = value;
        }
    }
}
