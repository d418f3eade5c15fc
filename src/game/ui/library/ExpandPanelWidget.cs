using Tolvek.Widgets;

namespace Quarrin.UiLibrary;

/// <summary>An information bubble that opens for a while and then closes by itself.</summary>
public sealed class ExpandPanelWidget : Component, IDisposable
{
    [Inject]
    private readonly ExpandPanelService _expandPanelService = null!;

    [Wired]
    internal WidgetAnimation showAnimation = null!;

    [Wired]
    internal WidgetAnimation hideAnimation = null!;

    [Wired]
    internal float duration = 3;

    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
    }

    protected override void OnDestroy() => Dispose();

    public bool IsExpanded { get; private set; }

    public void PlayShow()
    {
        if (_cancellationTokenSource is null)
            ShowForAWhile(_cancellationTokenSource = new()).Forget();
    }

    public void PlayHide()
    {
        var open = _cancellationTokenSource;
        _cancellationTokenSource = null;
        open?.Cancel();
    }

    protected override void OnEnable() => _expandPanelService.Add(this);

    protected override void OnDisable() => _expandPanelService.Remove(this);

    private async Task ShowForAWhile(CancellationTokenSource sequence)
    {
        _expandPanelService.Expand(this);
        IsExpanded = true;
        await showAnimation.Play();
        if (!sequence.IsCancellationRequested)
            await Wait.Seconds(duration, sequence.Token).WasCancelled();
        await hideAnimation.Play();

        // A sequence that began during the hide animation owns the panel now.
        if (_cancellationTokenSource is null || _cancellationTokenSource == sequence)
            (_cancellationTokenSource, IsExpanded) = (null, false);
    }
}
