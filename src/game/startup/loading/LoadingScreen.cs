using Quarrin.CustomEvents;
using Tolvek.Core.Ui;

namespace Quarrin.Startup.Loading;

public interface ILoadingScreen
{
    /// <summary>The screen stays up until every handle is disposed.</summary>
    ILoading Show();
}

public interface ILoading : IDisposable
{
    float Progress { get; set; }
}

/// <summary>One time that a loading screen was up, as the player saw it.</summary>
/// <param name="Progress">The bar's value in each frame drawn, leaving out repeats: values that a frame overwrote before it was drawn are not among them.</param>
/// <param name="Frames">How many frames were drawn with the screen up; none when it came and went within one.</param>
/// <param name="Time">How long it was up, on the game's clock.</param>
public sealed record LoadingShowing(string Screen, IReadOnlyList<float> Progress, int Frames, TimeSpan Time);

/// <summary>
/// The view that takes the pointer while anybody holds a handle to it. Its picture, when it has one, shows only after
/// <see cref="showDelay"/>, so that a short switch does not flash.
/// </summary>
public sealed class LoadingScreen : ViewModelBehaviour, ILoadingScreen
{
    [Wired]
    internal Node? picture;

    [Wired]
    internal float showDelay;

    private int _references;
    private float _progress;
    private float _shownFor;

    // While the screen is up: the frame and time that it came, and each value that the bar took, with the frame that took it;
    // empty while it is hidden.
    private readonly List<(int Frame, float Value)> _values = [];
    private int _shownAtFrame;
    private TimeSpan _shownAt;

    /// <summary>Raised as a screen goes away, with what it showed while it was up.</summary>
    public static CustomEvent<LoadingShowing> Hidden { get; } = new();

    public float Progress
    {
        get => _progress;
        set
        {
            if (value == _progress)
                return;
            _progress = Math.Clamp(value, 0, 1);
            if (_values.Count > 0)
                _values.Add((Clock.Frame, _progress));
            OnPropertyChanged();
        }
    }

    public ILoading Show()
    {
        IncRef();
        return new LoadingWrapper(this);
    }

    public void IncRef()
    {
        if (_references++ == 0)
            _progress = 0;
        UpdateVisibility();
    }

    public void DecRef()
    {
        _references--;
        UpdateVisibility();
    }

    protected override void Awake() => UpdateVisibility();

    protected override void Update()
    {
        _shownFor += Clock.UnscaledDeltaTime;
        picture?.SetActive(_shownFor >= showDelay);
    }

    private void UpdateVisibility()
    {
        var isShown = _references > 0;
        if (isShown && !Node.ActiveSelf)
        {
            _shownFor = 0;
            (_shownAtFrame, _shownAt) = (Clock.Frame, Clock.Elapsed);
            _values.Clear();
            _values.Add((Clock.Frame, _progress));
            picture?.SetActive(showDelay <= 0);
        }
        Node.SetActive(isShown);
        if (!isShown && _values.Count > 0)
        {
            var showing = new LoadingShowing(Node.Name, Drawn(), Clock.Frame - _shownAtFrame, Clock.Elapsed - _shownAt);
            _values.Clear();
            Hidden.Fire(showing);
        }
    }

    /// <summary>The last value of each frame that was drawn with the screen up, which ends before the frame that hides it.</summary>
    private List<float> Drawn()
    {
        List<float> drawn = [];
        for (var i = 0; i < _values.Count; i++)
        {
            var (frame, value) = _values[i];
            var last = i + 1 == _values.Count || _values[i + 1].Frame != frame;
            if (last && frame < Clock.Frame && (drawn.Count == 0 || drawn[^1] != value))
                drawn.Add(value);
        }
        return drawn;
    }

    /// <summary>Releases its hold once, however often it is disposed.</summary>
    private sealed class LoadingWrapper(LoadingScreen screen) : ILoading
    {
        private bool _released;

        public float Progress
        {
            get => screen.Progress;
            set => screen.Progress = value;
        }

        public void Dispose()
        {
            if (_released)
                return;
            _released = true;
            screen.DecRef();
        }
    }
}
