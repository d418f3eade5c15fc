using Quarrin.Model.Trains;
using Quarrin.ViewModels.Trains;
using Tolvek.Core.Ui;
using Tolvek.Engine.World;

namespace Quarrin.ViewModels.Stations;

/// <summary>A train that passes through the station: its car views stand nose to tail behind its root.</summary>
public sealed class StationTrainView : ViewModelBehaviour, IDisposable
{
    [Wired]
    internal Node trainRoot = null!;

    private readonly List<MapTrainElementStateViewModel> _assignElements = [];
    private Vector3 _rootOffset;
    private bool _isInitialized;
    private bool _isInteracted;
    private TrainModel? _model;
    private CancellationTokenSource? _cts;

    /// <summary>Stops what it runs and lets go of its source; destroying it does this too.</summary>
    public void Dispose()
    {
        _cts?.Cancel();
        _cts?.Dispose();
    }

    public bool IsRouteCompleted { get; private set; }
    public string Id { get; set; } = "";
    public IReadOnlyList<MapTrainElementStateViewModel> Elements => _assignElements;

    public void Initialize(TrainModel model) => (_model, _isInitialized) = (model, true);

    public void ResetTrain()
    {
        IsRouteCompleted = false;
        _rootOffset = Vector3.Zero;
        foreach (var element in _assignElements)
            element.Node.Destroy();
        _assignElements.Clear();
        (_model, _isInitialized) = (null, false);
        CancelTrigger();
    }

    public void AssignTrainElement(MapTrainElementStateViewModel element, Vector3 headToPivot, Vector3 pivotToTail)
    {
        _assignElements.Add(element);
        // A train that passes for show is never followed, so its cameras must not take the station's view.
        foreach (var camera in element.Node.GetAllInChildren<VirtualCamera>(includeInactive: true))
            camera.Enabled = false;
        _rootOffset += headToPivot;
        element.Node.SetParent(trainRoot);
        (element.Node.LocalPosition, element.Node.LocalRotation) = (_rootOffset, Quaternion.Identity);
        _rootOffset += pivotToTail;
    }

    public void UpdateData()
    {
        if (!_isInitialized)
            return;
        for (var i = 0; i < _assignElements.Count; i++)
            _assignElements[i].UpdateData(_model!, _model!.TrainElements[i]);
    }

    /// <summary>Plays the cars' start effects in turn, as on a touch; a second call meanwhile is ignored.</summary>
    public async Task RunTrigger()
    {
        if (_isInteracted)
            return;
        _isInteracted = true;
        _cts = new();
        try
        {
            foreach (var element in _assignElements)
                await element.RunTrigger(_cts);
        }
        catch (OperationCanceledException)
        {
            Log.Warning("Train trigger is cancelled");
        }
        finally
        {
            _isInteracted = false;
        }
    }

    public void ManageRouteCompletion() => IsRouteCompleted = true;

    protected override void OnDestroy() => Dispose();

    private void CancelTrigger()
    {
        _cts?.Cancel();
        _cts = null;
    }
}
