using Quarrin.Model.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>One road of a scene with the shape of its track.</summary>
public sealed class RouteNodeViewModel : ViewModelBehaviour
{
    [Wired]
    internal SerializedSplineData splineComputer = null!;

    private string? _objectId;
    private bool _isActive = true;

    public string ObjectId => _objectId ??= Name;
    public SerializedSplineData Spline => splineComputer;

    public bool IsActive
    {
        get => _isActive;
        set => SetField(ref _isActive, value);
    }
}
