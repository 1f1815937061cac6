/*
 * Builds the video player's scene in code. Register hands the catalog Build as a delegate, and
 * Build makes a backdrop camera, a player object and a controls canvas under one root, then ties
 * them together in a VideoPlayerView. Controls creates the buttons and the slider, and passes them
 * the components they drive. The skip button, pause button and slider go through Hidden, so they
 * start transparent and deaf to the pointer, each with a fader that holds its graphics.
 */
using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.Utilities;
using Kelzo.Videos;
using Kelzo.Videos.Output.Audio;
using Kelzo.Videos.Output.Video;
using Kelzo.Videos.UI;
using Kelzo.Videos.Views;

namespace Tumblix.Scenes;

/// <summary>The full-screen video player. Its controls get their pictures from the video that is played.</summary>
internal static class MoviePlayerScene
{
    public const string Name = "NATIVE_MOVIE_PLAYER";

    public static void Register(Catalog catalog) => catalog.AddScene(Name, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep(Name);

        // Between the world's camera and the interface's, it only paints the bars beside the picture.
        var backdrop = root.Child("Backdrop").Camera(depth: 5, background: Palette.Plum, layers: 0);
        var screen = root.Child("Player");
        // The video target draws through the backdrop camera, the same one that the view gets
        // below, so both must be given the same object.
        var player = new KelzoVideoPlayer
        {
            _player = screen.Add<VideoPlayer>(),
            _audioTarget = screen.Add<AudioManagerTarget>(),
            _videoTarget = screen.Add(
                new CameraVideoTarget { _camera = backdrop, _cameraPlane = CameraPlane.NearClip }
            ),
        };
        return root.With(
            new VideoPlayerView
            {
                Player = screen.Add(player),
                Controls = Controls(root.Box("Controls")),
                _camera = backdrop,
            }
        );
    }

    /// <summary>
    /// The canvas and its scaler are added before the controls' children are made, since the chain
    /// runs before the argument of Add.
    /// </summary>
    private static VideoPlayerControls Controls(SceneObject canvas) =>
        canvas
            .With(new Canvas())
            .With(new CanvasScaler { MatchHeight = 1 })
            .Add(
                new VideoPlayerControls
                {
                    _fullscreenButton = Anywhere(canvas.Cover("Anywhere")),
                    _skipButton = Button(canvas.Box("Skip").Pin(TextAnchor.LowerRight, 112, 116, x: -72, y: 32)),
                    _pauseButton = Button(canvas.Box("Pause").Pin(TextAnchor.LowerLeft, 112, 116, x: 72, y: 32)),
                    _videoSlider = Slider(canvas.Box("Slider").Pin(TextAnchor.LowerCenter, 580, 96, y: 42)),
                }
            );

    /// <summary>
    /// A clear image spans the whole area. It skips Hidden and has no fader, so its pointer setting
    /// stays as Image leaves it.
    /// </summary>
    private static VideoPlayerButton Anywhere(SceneObject area)
    {
        area.Image(null, Color.Clear);
        return area.Add(new VideoPlayerButton { _button = area.Add(new KUIButton { Navigation = default }) });
    }

    private static VideoPlayerButton Button(SceneObject button)
    {
        var face = button.Image(null);
        // White in each state keeps the button's tint from changing the picture's own colours.
        var control = new KUIButton
        {
            TargetGraphic = face,
            Colors = StateColors.All(Color.White),
            Navigation = default,
        };
        return button.Add(
            new VideoPlayerButton { _button = button.Add(control), _graphicFader = Hidden(button, face) }
        );
    }

    private static VideoPlayerSlider Slider(SceneObject bar)
    {
        var track = bar.Cover("Track", new(14, 34));
        var slider = new KUISlider { _background = track.Image(null), Navigation = default };
        // The insets cancel out, 14 - 14 = 0, so Fill is as wide as the track.
        slider._fill = track.Cover("FillArea", new(14, 0)).Cover("Fill", new(-14, 0)).Image(null);
        // The area's 28 is half of the handle's 56.
        slider._handle = bar.Cover("HandleArea", new(28, 0))
            .Box("Handle")
            .Pin(TextAnchor.MiddleCenter, 56, 56)
            .Image(null);
        (slider.FillRect, slider.HandleRect) = (slider._fill.Rect, slider._handle.Rect);

        var fader = Hidden(bar, slider._background, slider._fill, slider._handle);
        return bar.Add(new VideoPlayerSlider { _slider = bar.Add(slider), _graphicFader = fader });
    }

    /// <summary>
    /// The fader keeps the very list that is looped over here, so what it fades is exactly what was
    /// hidden. Alpha 0 has to agree with _isVisibleOnAwake being false.
    /// </summary>
    private static GraphicFader Hidden(SceneObject control, params List<Graphic> graphics)
    {
        foreach (var graphic in graphics)
            (graphic.Color, graphic.CatchesPointer) = (Color.White.WithAlpha(0), false);
        return control.Add(new GraphicFader { _targetGraphics = graphics, _isVisibleOnAwake = false });
    }
}
