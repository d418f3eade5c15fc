using Quarrin.Presenters.Trains;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>The depot's preview of the selected locomotive: which of its two windows shows, owned or still to obtain.</summary>
public sealed class SelectedLocomotiveInfo : ViewModelBehaviour
{
    [Inject]
    private readonly ILocomotivePreviewPresenter _previewPresenter = null!;

    [Wired]
    internal ObtainedLocomotiveInfoWindow obtainedInfoWindow = null!;

    private bool _isObtained;

    public bool IsObtained
    {
        get => _isObtained;
        private set => SetField(ref _isObtained, value);
    }

    public ObtainedLocomotiveInfoWindow ObtainedInfoWindow => obtainedInfoWindow;

    protected override void OnEnable()
    {
        _previewPresenter.ReselectLocomotive();
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh() => IsObtained = !_previewPresenter.IsLockedLocomotiveSelected;
}
