using Quarrin.Adapters.Core;
using Quarrin.Adapters.Tutorial;

namespace Quarrin.Tutorial;

/// <summary>
/// Runs the story's phases one after another and the trigger phases beside them, for as long as the main scene. Nobody awaits either
/// line: at every start they walk again from their first phase, where finished phases only re-apply what they leave behind.
/// </summary>
public sealed class TutorialManager(
    TutorialBuilder tutorialBuilder,
    TriggerTutorialBuilder triggerTutorialBuilder,
    IFeaturesAdapter featuresAdapter,
    TutorialCheatsBuilder tutorialCheatsBuilder,
    ITutorialDataProvider tutorialDataProvider
) : ITutorialManager, ITutorialManagerCheats, IDisposable
{
    private readonly TutorialBuilder _tutorialBuilder = tutorialBuilder;
    private readonly TriggerTutorialBuilder _triggerTutorialBuilder = triggerTutorialBuilder;
    private readonly IFeaturesAdapter _featuresAdapter = featuresAdapter;
    private readonly TutorialCheatsBuilder _tutorialCheatsBuilder = tutorialCheatsBuilder;
    private readonly ITutorialDataProvider _tutorialDataProvider = tutorialDataProvider;
    private CancellationTokenSource? _cancellationTokenSource;
    private CancellationTokenSource? _phaseCancellationTokenSource;
    private IReadOnlyList<TutorialPhase>? _phases;
    private IReadOnlyList<TutorialPhase>? _triggerPhases;
    private TutorialPhase? _currentPhase;

    public TutorialPhase? CurrentPhase => _currentPhase;

    /// <summary>Whether the lines have been started in this scene.</summary>
    public bool IsStarted => _cancellationTokenSource is not null;

    public async Task Initialize()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        var withBattlePass = await ChooseBattlePassLine();
        _phases = withBattlePass ? _tutorialBuilder.CreateWithBattlePass() : _tutorialBuilder.Create();
        RunPhases(_phases, token).Forget();
        _triggerPhases = withBattlePass ? _triggerTutorialBuilder.CreateWithBattlePass() : _triggerTutorialBuilder.Create();
        RunTriggers(_triggerPhases, token).Forget();
    }

    /// <summary>
    /// A profile that starts the story with the battle pass off keeps the line without it for good, so that switching the pass on
    /// later never strands it in lessons that wait for orders it has finished.
    /// </summary>
    internal async Task<bool> ChooseBattlePassLine()
    {
        if (!_featuresAdapter.IsBattlePassEnabled && !_tutorialDataProvider.IsOnPlainLine)
            await _tutorialDataProvider.KeepPlainLine();
        return _featuresAdapter.IsBattlePassEnabled && !_tutorialDataProvider.IsOnPlainLine;
    }

    public async Task CompleteTutorial()
    {
        _cancellationTokenSource?.Cancel();
        _currentPhase = null;
        foreach (var phase in _phases ?? [])
            await phase.Finish();
        foreach (var phase in _triggerPhases ?? [])
            await phase.Finish();
    }

    /// <summary>The lines end with the scene.</summary>
    public void Dispose()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
    }

    /// <summary>The running phase, if it is among them, stops alone; the line then goes on with the next phase.</summary>
    public async Task CompletePhases(TutorialStage value)
    {
        var phases = _tutorialCheatsBuilder.Get(value);
        foreach (var phase in phases)
            await phase.Finish();
        if (_currentPhase is not null && phases.Contains(_currentPhase))
        {
            _phaseCancellationTokenSource?.Cancel();
            _phaseCancellationTokenSource?.Dispose();
            _phaseCancellationTokenSource = null;
            _currentPhase = null;
        }
    }

    /// <summary>A failure other than a cancellation ends the line until the next start, and reaches the log as unhandled.</summary>
    internal async Task RunPhases(IReadOnlyList<TutorialPhase> phases, CancellationToken token)
    {
        foreach (var phase in phases)
        {
            _currentPhase = phase;
            var source = _phaseCancellationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(token);
            try
            {
                await phase.Run(source.Token);
            }
            catch (OperationCanceledException)
            {
                if (token.IsCancellationRequested)
                {
                    Log.Info("Tutorial stages has been cancelled");
                    return;
                }
            }
            finally
            {
                source.Dispose();
                if (_phaseCancellationTokenSource == source)
                    _phaseCancellationTokenSource = null;
                if (_currentPhase == phase)
                    _currentPhase = null;
            }
        }
    }

    /// <summary>All at once; one that fails or is cancelled does not stop the others, and is reported once all have ended.</summary>
    internal static async Task RunTriggers(IReadOnlyList<TutorialPhase> phases, CancellationToken token)
    {
        var runs = phases.Select(phase => phase.Run(token)).ToList();
        try
        {
            await Task.WhenAll(runs);
        }
        catch
        {
            // The runs themselves tell what happened.
        }
        if (runs.FirstOrDefault(run => run.IsFaulted) is { } failed)
            throw failed.Exception!.InnerException!;
        if (runs.Any(run => run.IsCanceled))
            Log.Info("Tutorial triggers has been cancelled");
    }
}
