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

    public float Progress
    {
        get => _progress;
        set
        {
            if (value == _progress)
                return;
            _progress = Math.Clamp(value, 0, 1);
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
            picture?.SetActive(showDelay <= 0);
        }
        Node.SetActive(isShown);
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
