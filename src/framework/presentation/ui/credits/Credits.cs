/*
 * Runs the roll of credits, which either scrolls by itself, follows a finger or coasts after a
 * fling. StartCredits reads the document on its first call and builds the first lines; EachFrame
 * then lets a fling go before the automatic scroll, which a touch suspends until the finger is up
 * and the fling has died down. When the automatic scroll has used up its lines, Finish reports the
 * end and may start another round. With IsAutoScroll off, that end isn't reached.
 */
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components.Text;

/// <summary>A clipped roll of credits that scrolls by itself, and that a finger can drag and fling.</summary>
public partial class Credits : Component, ITouchable
{
    public const float KMaxSpeed = DragAndFling.MaxSpeed;
    public const float KAutoMoveSpeedTrigger = DragAndFling.FlingSpeed;
    public const float KMouvementTrigger = DragAndFling.DragDistance;

    private const string Folder = "XML/Credits/EN/";

    public string FileName = "";

    /// <summary>In units a second.</summary>
    public float ScrollSpeed = 50;

    public bool IsAutoScroll;
    public bool IsLooping;
    public TouchPriority TouchPriority = TouchPriority.Interface6;

    private readonly List<CreditsInfo> _creditsInfoList = [];
    private readonly DragAndFling _drag = new();
    private TouchableComponent? _touchableComponent;
    private OnCreditsOverDelegate? _onCreditsOver;
    private bool _isLoaded;
    private bool _isScrolling;

    public delegate void OnCreditsOverDelegate();

    public void StartCredits(OnCreditsOverDelegate? creditsOverCallBack = null)
    {
        // The document is looked for once, even if none is found, so a FileName set after the
        // first call has no effect.
        if (!_isLoaded && BuiltIn.Load<TextAsset>(Folder + FileName) is { } document)
            _creditsInfoList.AddRange(CreditsInfo.Parse(document.Text));
        _isLoaded = true;
        _onCreditsOver = creditsOverCallBack;
        // The old lines must go before new ones are built, or both rolls would share the queue.
        FlushCredits();
        BuildFirstLines();
        _isScrolling = IsAutoScroll;
    }

    public void FlushCredits()
    {
        // Scrolling stops as well, because EachFrame would take an empty queue for the end of the
        // roll and call the callback. The parsed entries stay for the next start.
        _isScrolling = false;
        while (_lines.TryDequeue(out var line))
            World.DestroyAtOnce(line.SceneObject);
    }

    public void ConsoleLog()
    {
        const string rule = "-----------------------------------------------";
        foreach (var entry in _creditsInfoList)
        {
            Log.Info(rule);
            Log.Info($"|----- Type: {entry.TextType}");
            Log.Info($"|------- Text : {entry.Text}");
            Log.Info(rule);
        }
    }

    public bool OnTouchBegan(TouchEvent evt)
    {
        // With no lines, there is nothing to hold and nothing to start again.
        if (_lines.Count == 0)
            return false;
        _isScrolling = false;
        _drag.Begin(evt.Position.Y);
        return true;
    }

    public void OnTouchMoved(TouchEvent evt) => MoveLines(_drag.Move(evt.Position.Y));

    public void OnTouchEnded(TouchEvent evt)
    {
        _drag.End();
        ResumeUnlessFlinging();
    }

    protected override void WhenStarted()
    {
        _touchableComponent = new(this, swallowsTouches: false);
        _touchableComponent.RegisterTouchComponent(TouchPriority);
    }

    protected override void EachFrame()
    {
        if (_drag.IsFlinging)
        {
            MoveLines(_drag.Coast());
            ResumeUnlessFlinging();
        }
        else if (_isScrolling && _lines.Count == 0)
            Finish();
        else if (_isScrolling)
        {
            // Lines are recycled only here, so those that a drag or a fling pushes past the top
            // limit can still be pulled back.
            RecycleTopLine();
            MoveLines(ScrollSpeed * Clock.Delta);
        }
    }

    protected override void WhenDestroyed() => _touchableComponent?.UnregisterTouchComponent();

    /// <summary>
    /// The count matters when the lines were flushed during a touch: resuming with none would lead
    /// straight to Finish.
    /// </summary>
    private void ResumeUnlessFlinging() => _isScrolling = IsAutoScroll && !_drag.IsFlinging && _lines.Count > 0;

    private void Finish()
    {
        // The reset comes before the call, because afterwards it would undo a roll that the
        // callback itself had started.
        var onCreditsOver = _onCreditsOver;
        (_isScrolling, _onCreditsOver) = (false, null);
        onCreditsOver?.Invoke();
        // The callback may have destroyed this object. Handing it on lets it hear the end of the
        // next round too.
        if (IsLooping && this.IsAlive())
            StartCredits(onCreditsOver);
    }
}
