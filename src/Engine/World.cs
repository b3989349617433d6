using System.Numerics;
using Engine.Input;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// One running engine: the clock, the scenes, input, timed sequences, layout and drawing, stepped
/// frame by frame by a host (the window, or the headless host in tests).
/// Frame order: messages → input → scene loads → Start/Update → sequences → tweens → layout → draw → end-of-frame sequences.
/// </summary>
public sealed class World
{
    private readonly List<Component> _updateList = [];
    private readonly RenderContext _renderContext;
    private bool _quitDone;

    public World(TimeProvider? time = null, ITextMeasurer? textMeasurer = null, IRenderer? renderer = null)
    {
        Time = time ?? TimeProvider.System;
        TextMeasurer = textMeasurer ?? new FixedTextMeasurer();
        Renderer = renderer;
        Clock = new FrameClock();
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(Clock);
        Input = new InputSystem(this);
        App = new Application(this);
        Messages = new MessageBus(this);
        _renderContext = new RenderContext(renderer ?? NullRenderer.Instance, TextMeasurer);
        SetScreenSize(CanvasScaler.ReferenceResolution);
    }

    /// <summary>
    /// The world the game's per-type singletons are looked up in. The host sets it; there is one
    /// running world per process (tests build a fresh one per test).
    /// </summary>
    public static World? Current { get; private set; }

    public TimeProvider Time { get; set; }

    public ITextMeasurer TextMeasurer { get; }

    public IRenderer? Renderer { get; private set; }

    /// <summary>
    /// Gives a world built without one its renderer: a host builds the world while its window opens
    /// (frames stepped before then draw nothing) and attaches the window's renderer once it exists.
    /// </summary>
    /// <exception cref="InvalidOperationException">The world has a renderer already.</exception>
    public void AttachRenderer(IRenderer renderer)
    {
        if (Renderer != null)
            throw new InvalidOperationException("The world has a renderer already");
        Renderer = renderer;
        _renderContext.Renderer = renderer;
    }

    public FrameClock Clock { get; }

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public InputSystem Input { get; }

    public Application App { get; }

    /// <summary>Messages to named nodes, delivered at the start of each frame.</summary>
    public MessageBus Messages { get; }

    public CanvasScaler CanvasScaler { get; } = new();

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>
    /// Size of the display the window is on, in pixels, as the backend reports it; the window's own
    /// size until then. On a desktop the window is smaller than the machine's screen, so device tests
    /// read this one.
    /// </summary>
    public Vector2 DisplaySize
    {
        get => _displaySize ?? ScreenSize;
        set => _displaySize = value.X > 0 && value.Y > 0 ? value : null;
    }

    private Vector2? _displaySize;

    /// <summary>Canvas size in canvas units (the reference height, width following the window's shape).</summary>
    public Vector2 CanvasSize { get; private set; }

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public bool IsPaused { get; private set; }

    private float _textScale = 1f;

    /// <summary>
    /// The player's reduced-motion choice: movement, scale and rotation tweens jump to their end (fades
    /// still play) and particle effects emit nothing new.
    /// </summary>
    public bool ReducedMotion { get; set; }

    /// <summary>
    /// The player's text size, 1 to 2: every label grows up to this factor as far as its box allows,
    /// so layouts keep fitting. Labels lay themselves out again when it changes.
    /// </summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised after the quit handlers ran, once.</summary>
    public event Action? Quitting;

    public void MakeCurrent() => Current = this;

    public void SetScreenSize(Vector2 pixels)
    {
        ScreenSize = pixels;
        ScaleFactor = CanvasScaler.ScaleFactor(pixels);
        var canvas = CanvasScaler.CanvasSize(pixels);
        if (canvas == CanvasSize)
            return;
        CanvasSize = canvas;
        Scenes.OnCanvasResized();
    }

    /// <summary>Converts window pixels (y down) to canvas units (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 pixel) => new(pixel.X / ScaleFactor, CanvasSize.Y - pixel.Y / ScaleFactor);

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Pauses (focus lost, minimised) or resumes; live components are told.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var c in LiveComponents())
            c.OnApplicationPause(paused);
    }

    /// <summary>Runs the quit handlers once (every save is written there).</summary>
    public void Quit()
    {
        if (_quitDone)
            return;
        _quitDone = true;
        QuitRequested = true;
        foreach (var c in LiveComponents())
        {
            try
            {
                c.OnApplicationQuit();
            }
            catch (Exception e)
            {
                Log.Error($"Could not finish {c.GetType().Name} at quit: {e}");
            }
        }

        Quitting?.Invoke();
    }

    /// <summary>Advances one frame by <paramref name="deltaTime"/> unscaled seconds.</summary>
    public void Step(float deltaTime, IInputSource? input = null)
    {
        Clock.Advance(deltaTime);
        Messages.Deliver();
        Input.Process(input);
        Scenes.Progress();
        RunUpdates();
        Sequences.Resume();
        BeforeLayout?.Invoke(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        var scenes = Scenes.DrawOrder;
        for (var i = 0; i < scenes.Count; i++)
            LayoutPass.ForceRebuild(scenes[i].Root);
        Draw();
        Sequences.ResumeEndOfFrame();
    }

    /// <summary>Runs after timed sequences and before layout each frame, with scaled and unscaled deltas (the tween engine).</summary>
    public event Action<float, float>? BeforeLayout;

    /// <summary>Emits the draw commands of the loaded scenes to the renderer.</summary>
    public void Draw()
    {
        if (Renderer == null)
            return;
        Renderer.BeginFrame(CanvasSize);
        var scenes = Scenes.DrawOrder;
        for (var i = 0; i < scenes.Count; i++)
        {
            _renderContext.Alpha = 1f;
            _renderContext.Clip = null;
            DrawWalker.Draw(scenes[i].Root, _renderContext);
        }

        Renderer.EndFrame();
    }

    private void RunUpdates()
    {
        _updateList.Clear();
        Scenes.CollectLive(_updateList);
        for (var i = 0; i < _updateList.Count; i++)
        {
            var c = _updateList[i];
            if (!c.IsStarted && c.IsActiveAndEnabled)
            {
                c.IsStarted = true;
                Guard(c, static x => x.Start(), "start");
            }
        }

        for (var i = 0; i < _updateList.Count; i++)
        {
            var c = _updateList[i];
            if (c.IsStarted && c.IsActiveAndEnabled)
                Guard(c, static x => x.Update(), "update");
        }
    }

    private static void Guard(Component c, Action<Component> step, string what)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Error($"Could not {what} {c.GetType().Name} on '{c.NodeOrNull?.Path}': {e}");
        }
    }

    private List<Component> LiveComponents()
    {
        var list = new List<Component>();
        Scenes.CollectLive(list);
        return list;
    }
}
