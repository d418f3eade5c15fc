using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>A loading window's progress, which changes only by whole hundredths.</summary>
public sealed class LoadingScreenViewModel : UiWindowBase
{
    private const float Step = 0.01f;

    // Hundredths of a float are not exact, so a step of one is taken as one.
    private const float Noise = 1e-5f;

    private float _progress;

    public float Progress
    {
        get => _progress;
        set
        {
            if (Math.Abs(value - _progress) < Step - Noise)
                return;
            _progress = value;
            OnPropertyChanged();
        }
    }
}

/// <summary>A progress bar of segments: segment i is lit once the progress reaches i out of their number.</summary>
public sealed class LoadingViewModel : ViewModelBehaviour
{
    private const float Step = 0.01f;
    private const float Noise = 1e-5f;

    [Wired]
    internal Node _fillParent = null!;

    private float _progress;
    private int _progressPercent;

    public float Progress
    {
        get => _progress;
        set
        {
            if (Math.Abs(value - _progress) < Step - Noise)
                return;
            _progress = value;
            ProgressPercent = (int)(value * 100 + Noise);
        }
    }

    public int ProgressPercent
    {
        get => _progressPercent;
        private set
        {
            if (value == _progressPercent)
                return;
            _progressPercent = value;
            UpdateFill();
            OnPropertyChanged();
        }
    }

    private void UpdateFill()
    {
        var segments = _fillParent.Children;
        var lit = (int)(_progress * segments.Count + Noise);
        for (var i = 0; i < segments.Count; i++)
            segments[i].SetActive(i <= lit);
    }
}
