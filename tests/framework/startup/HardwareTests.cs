/*
 * Checks what the hardware service reports about a simulated device, from display measurements to
 * missing sensors, and how picked photos are delivered. Tests boot the game with a DeviceProfile
 * and read through the Hardware property, which asks CoreServices anew each time and is null where
 * the module has not registered its service. LaidOut condenses the display values that must hold
 * still into one string for comparison.
 */
using Kelzo.Analytics.Services;
using Kelzo.Core;
using Kelzo.Hardware;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.Tests.Startup;

public class HardwareTests
{
    private static IHardwareService Hardware => CoreServices.Get<IHardwareService>()!;

    /// <summary>
    /// In the first three rows inches times density comes to the same 2202 pixels, as in 4.5875 ×
    /// 480. The scale is a whole number, and a density of 0 gives a size of 0 and a scale of 1.
    /// </summary>
    [Theory]
    [InlineData(480, 3, 4.5875f)]
    [InlineData(326, 2, 6.7546f)]
    [InlineData(264, 1, 8.3409f)]
    [InlineData(0, 1, 0)]
    public void A_display_is_measured_by_its_density(float dpi, float scale, float inches)
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Phone with { Dpi = dpi } });

        var display = Hardware.GetDevice<IDisplay>()!;

        Assert.Equal(scale, display.DensityScale);
        Assert.Equal(inches, display.PhysicalSize, tolerance: 0.001f);
        Assert.True(display.IsLandscape);
    }

    // A portrait monitor under a landscape phone, and a monitor that gives no density under a tablet.
    [Theory]
    [InlineData("phone", 1080, 1920, 96)]
    [InlineData("tablet", 1600, 1000, 0)]
    public void The_native_resolution_is_the_monitors_at_each_ask_and_nothing_laid_out_follows_it(
        string profile,
        int width,
        int height,
        float dpi
    )
    {
        var device = DeviceProfile.Named(profile);
        using var game = HeadlessGame.Boot(new() { Device = device });
        var display = Hardware.GetDevice<IDisplay>()!;
        Assert.Equal(new Resolution(device.Width, device.Height), display.NativeResolution);
        // Taken before the monitor changes, as the reference for the last assertion.
        var laidOut = LaidOut(display);

        NativeDisplay.Configure(width, height, dpi);

        // The cast keeps the division from being done in integers, where 1080 / 1920 would be 0
        // instead of 0.5625.
        Assert.Equal(
            (new Resolution(width, height), (float)width / height),
            (display.NativeResolution, display.NativeAspectRatio)
        );
        Assert.Equal(laidOut, LaidOut(display));
    }

    [Fact]
    public void The_service_reports_the_device_as_it_is_and_none_for_what_it_lacks()
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.LowEnd });

        // Set after the launch, so reading 123 shows that the free space is asked for anew and not
        // remembered from the start.
        game.Hardware.FreeBytes = 123;

        Assert.Equal(512, Hardware.SystemMemorySize);
        Assert.Equal(123, Hardware.GetDevice<IStorage>()!.AvailableFreeSpace);
        Assert.Null(Hardware.GetDevice<IGyroscope>());
        // An index past the last display gives null, while a negative one is an error of the
        // caller and throws.
        Assert.Null(Hardware.GetDevice<IDisplay>(5));
        Assert.Throws<ArgumentOutOfRangeException>("index", () => Hardware.GetDevice<IDisplay>(-1));
    }

    /// <summary>
    /// Leaves out the native resolution and its ratio, which do follow the monitor. The display
    /// properties sent to telemetry are included, so they too must keep their values.
    /// </summary>
    private static string LaidOut(IDisplay display) =>
        string.Join(
            " ",
            display.Resolution,
            display.AspectRatio,
            display.DensityDpi,
            display.DensityScale,
            display.PhysicalSize,
            display.Orientation,
            display.IsPortrait,
            display.SafeArea,
            GenericFunctions.IsTablet(),
            string.Join(
                ",",
                TelemetryServiceManager.UserProperties.Where(property =>
                    property.Key.StartsWith("DEVICE_DISPLAY_", StringComparison.Ordinal)
                )
            )
        );

    [Fact]
    public void The_module_fails_without_the_permissions_service()
    {
        // A bare host has no permissions service. The module must report its failure inside
        // Initialize, as no frame is run here.
        using var host = new HeadlessHost();
        var module = Asset.Create<HardwareInitializer>();
        var failures = 0;
        module.Failed += _ => failures++;

        module.Initialize();

        Assert.Equal(1, failures);
        Assert.Null(Hardware);
    }

    [Fact]
    public void A_picked_photo_arrives_with_the_next_frame_and_replaces_the_last()
    {
        using var host = new HeadlessHost();
        var library = new AndroidPhotoLibrary();
        var photos = new List<Texture>();
        library.OnImageSelected += photos.Add;

        foreach (var width in new[] { 2, 3 })
            library.OnPhotoSelected(Convert.ToBase64String(new Texture(width, 1).EncodePng()));
        // Nothing is delivered inside the call; both photos arrive with the single step below.
        Assert.Empty(photos);
        host.Step();

        // The widths tell the photos apart. The first is no longer alive once the second has come,
        // so a receiver cannot go on using an earlier photo.
        Assert.Equal([(2, false), (3, true)], photos.Select(photo => (photo.Width, photo.IsAlive())));
    }
}
