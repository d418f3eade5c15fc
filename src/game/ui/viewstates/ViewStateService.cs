/*
 * Each request becomes a transition in a queue, and a single runner works through them in order.
 * The work finds a state by id or from the history; Activate then wraps Switch, which changes the
 * game view, opens the widgets and records the state. Work inside a transition calls Open,
 * OpenDefault or OpenPrevious directly, because awaiting a public request there would wait for a
 * place behind itself. Queue and history have no locks, so calls must not come from several
 * threads at once.
 */
using Quarrin.ContentLoader;
using Quarrin.DynamicContentFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Startup.Loading;
using Quarrin.Startup.Memory;
using Quarrin.Widgets;
using Tolvek.Audio;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Widgets;
using ZezUza.Extensions;

namespace Quarrin.ViewStateMachine.Impl;

/// <summary>Runs the requests for screens one after another, and keeps the history for going back.</summary>
public sealed class ViewStateService(
    IAnalyticsService analytics,
    IWidgetsFeature widgets,
    ILoadingScreen loadingScreen,
    GameViewService gameView,
    IGlimraQuarrin readModel,
    IContentLoaderFeature contentLoader,
    IDynamicContentCache contentCache,
    IDynamicContentManager contentManager,
    IGarbageCollectionService garbageCollection
) : IViewStateMachine, IDisposable
{
    public const string ConfigurationsPath = "ViewStates";

    private readonly CancellationTokenSource _lifetime = new();
    private readonly Queue<Transition> _transitions = [];
    /// <summary>
    /// The last entry is the current state. A state stands here at most once, since Switch cuts the
    /// list back to it before adding it again.
    /// </summary>
    private readonly List<ViewStateConfiguration> _history = [];
    private readonly Dictionary<string, ViewStateConfiguration> _states = [];
    /// <summary>
    /// The state last activated. Kept apart from the history, because going back has already
    /// removed it there when its closing is reported.
    /// </summary>
    private ViewStateConfiguration? _previous;
    private float _lastSwitchTime;

    public bool Ignore3D { get; set; }
    public bool IsLoading { get; private set; }
    public string CurrentStateId => _history.LastOrDefault()?.Id ?? "";
    public bool IsOnDefaultState => _history.LastOrDefault()?.isDefault ?? false;

    private string CurrentRegionId => readModel.Regions.CurrentRegion.Id;

    public Task SwitchTo(string stateId) => Enqueue(() => Open(stateId));

    public Task SwitchToDefault() => Enqueue(OpenDefault);

    public Task BackToPrevious() => Enqueue(OpenPrevious);

    /// <summary>
    /// Bypasses the queue and acts at once, even during a running switch, which may still add its
    /// state afterwards.
    /// </summary>
    public void ClearHistory() => _history.Clear();

    public void BuildAhead(string stateId)
    {
        // The states are read at the first switch; before it, the switch builds its widgets itself.
        if (!_states.TryGetValue(stateId, out var state) || state.hasShownWidgets)
            return;
        // Reading shownWidgets is what builds them, so the later switch finds them ready.
        foreach (var widget in state.shownWidgets)
            Container.ReadPlansAhead(widget.Node);
    }

    public void Dispose() => _lifetime.Cancel();

    // The requester gets the completion itself, so a cancellation thrown by the switch's work reaches it as that failure.
    private Task Enqueue(Func<Task> work)
    {
        if (_lifetime.IsCancellationRequested)
            return Task.FromException(new ObjectDisposedException(nameof(ViewStateService)));
        var transition = new Transition(work, new());
        _transitions.Enqueue(transition);
        // A count of 1 means the queue was empty and no runner is active. At 2 or more, the runner
        // busy with the first entry will reach this one.
        if (_transitions.Count == 1)
            Run(_lifetime.Token).Forget();
        return transition.Completion.Task;
    }

    private async Task Run(CancellationToken token)
    {
        // A transition stays queued while its requester resumes, so a request made from there starts no second runner.
        while (!token.IsCancellationRequested && _transitions.TryPeek(out var transition))
        {
            try
            {
                await transition.Work().WaitForComplete(token);
                transition.Completion.SetResult();
            }
            catch (Exception failure)
            {
                if (token.IsCancellationRequested)
                    return;
                // The failure goes to whoever awaits the request, and the loop carries on, so one
                // failed switch does not hold up those behind it.
                transition.Completion.SetException(failure);
            }
            _transitions.Dequeue();
        }
    }

    private async Task Open(string stateId)
    {
        // Configurations are loaded at the first open and kept. An id that is not among them
        // throws at the lookup below.
        if (_states.Count == 0)
        {
            foreach (var state in await contentLoader.LoadAll<ViewStateConfiguration>(ConfigurationsPath))
                _states.Add(state.Id, state);
        }
        await Activate(_states[stateId]);
    }

    private Task OpenPrevious()
    {
        // With A, B, C in the history, this drops C and opens B. With only A, nothing is left and
        // the default opens instead.
        if (_history.Count > 0)
            _history.RemoveAt(_history.Count - 1);
        return _history.Count == 0 ? OpenDefault() : Open(CurrentStateId);
    }

    /// <summary>
    /// The most recent default state in the history wins. With none there, the current region's id
    /// serves as the state's id.
    /// </summary>
    private Task OpenDefault() => Open(_history.FindLast(state => state.isDefault)?.Id ?? CurrentRegionId);

    private async Task Activate(ViewStateConfiguration state)
    {
        Log.Info($"[VIEW_STATE] activating {state.Id}");
        IsLoading = true;
        try
        {
            // The state being left can force the loading screen whatever comes next. The state
            // being opened forces it only when it is not in the history, so going back to it does
            // not.
            var forceLoadingScreen =
                _previous is { forceLoadingScreenOnExit: true } || (state.forceLoadingScreen && !_history.Contains(state));
            await Switch(state, forceLoadingScreen);
            // Reached only if the switch succeeded. Close goes first, because a duration runs from
            // the last report: a state opened at 10 and closed at 25 reports 15, and the open
            // event right after it about 0.
            if (_previous is not null)
                Report("close", _previous);
            _previous = state;
            Report("open", state);
        }
        finally
        {
            IsLoading = false;
        }
        Log.Info($"[VIEW_STATE] {state.Id} activated");
    }

    private async Task Switch(ViewStateConfiguration state, bool forceLoadingScreen)
    {
        // Shown for each switch and disposed on leaving the method, also after a failure. Forcing
        // only adds a frame's wait before and after the work.
        using var loading = loadingScreen.Show();
        if (forceLoadingScreen)
            await Wait.NextFrame();

        if (!Ignore3D)
        {
            // With useCurrentRegionView, the region's configuration supplies view, camera and
            // managed content, while widgets and history still follow the requested state.
            await SwitchGameView(state.useCurrentRegionView ? _states[CurrentRegionId] : state);
            if (state.preloadDynamicContent && !string.IsNullOrEmpty(state.dynamicContentRegionId))
                await contentCache.Preload(state.dynamicContentRegionId);
        }

        if (state.shownWidgets.Length > 0)
            await OpenWidgets(state.uiLayer, state.shownWidgets);

        // Opening B with A, B, C in the history gives index 1, removes two entries and adds B,
        // leaving A, B. A state not found gives -1 and is simply added.
        if (_history.IndexOf(state) is >= 0 and var index)
            _history.RemoveRange(index, _history.Count - index);
        _history.Add(state);

        if (forceLoadingScreen)
            await Wait.NextFrame();
        AudioModule.SetState(Constants.SoundStates.GameSoundStateName, state.Id);
    }

    private Task OpenWidgets(ViewStateUiLayer layer, Widget[] templates) =>
        layer switch
        {
            ViewStateUiLayer.Window => widgets.OpenAsWindowAsync(templates),
            ViewStateUiLayer.WorldMap => widgets.OpenAsWorldMap(templates),
            ViewStateUiLayer.Popup => widgets.OpenAsPopupAsync(templates),
            _ => throw new ArgumentOutOfRangeException(nameof(layer)),
        };

    private async Task SwitchGameView(ViewStateConfiguration state)
    {
        var current = gameView.Current;
        // When the view stays the same, its camera and content are not set again either.
        if (!state.changeView || state.gameViewId == current)
            return;

        // The new view's answer decides both the unloading before the switch and the garbage
        // collection after it. The current view's answer only goes into the log.
        var unloads = gameView.IsViewNeedToUnload(state.gameViewId);
        if (unloads)
        {
            var currentUnloads = !string.IsNullOrEmpty(current) && gameView.IsViewNeedToUnload(current);
            Log.Info($"[VIEW_STATE] Dynamic content unloading (current {current} need to unload \"{currentUnloads}\")...");
            await contentManager.UnloadContent(state.Id);
        }

        await gameView.Switch(state.gameViewId, state.cameraType);
        if (unloads)
            garbageCollection.RunGarbageCollection();
        // Comes after the switch, so the new view is up before its content is loaded.
        if (state.manageDynamicContent)
            await contentManager.LoadContent(state.Id);
    }

    private void Report(string action, ViewStateConfiguration state)
    {
        analytics.SendEvent(
            "window_action",
            new()
            {
                ["action"] = action,
                ["window_name"] = state.Id,
                ["opened_duration"] = Clock.Time - _lastSwitchTime,
            },
            flush: true
        );
        _lastSwitchTime = Clock.Time;
    }

    private sealed record Transition(Func<Task> Work, TaskCompletionSource Completion);
}
