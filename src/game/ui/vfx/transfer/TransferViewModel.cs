using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

/// <summary>One flight: the icon and its two ends, which the layout's widget animation moves between.</summary>
public sealed class TransferViewModel : ViewModelBehaviour
{
    private const float SmallestMove = 9.99999944e-11f;

    [Wired]
    internal TransferAnimationType _animationType;

    [Wired]
    internal WidgetAnimation _animation = new();

    private string _iconPath = "";
    private Vector3 _startPosition;
    private Vector3 _targetPosition;

    /// <summary>Raised once the ends of a new flight are set.</summary>
    public event Action? PositionsChanged;

    public string IconPath
    {
        get => _iconPath;
        set => SetField(ref _iconPath, value);
    }

    public Vector3 StartPosition
    {
        get => _startPosition;
        set => SetVector(ref _startPosition, value);
    }

    public Vector3 TargetPosition
    {
        get => _targetPosition;
        set => SetVector(ref _targetPosition, value);
    }

    public async Task Play(string iconPath, Vector3 startPosition, Vector3 targetPosition, CancellationToken token)
    {
        (IconPath, StartPosition, TargetPosition) = (iconPath, startPosition, targetPosition);
        PositionsChanged?.Invoke();
        var flight = _animation.Play();
        // A cancelled flight ends as a finished one does, not with an error.
        while (!flight.IsCompleted && !token.IsCancellationRequested)
            await Wait.NextFrame(CancellationToken.None);
    }

    private void SetVector(
        ref Vector3 field,
        Vector3 value,
        [System.Runtime.CompilerServices.CallerMemberName] string? name = null
    )
    {
        if (Vector3.DistanceSquared(field, value) < SmallestMove)
            return;
        field = value;
        OnPropertyChanged(name);
    }
}
