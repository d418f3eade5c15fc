/*
 * Wraps ViewStateService and checks IsEnabled for requests and for questions about the current
 * state. While the feature is off, requests return completed tasks and the answers are those of an
 * empty history, so a caller cannot tell a refused switch from a finished one by its task. The
 * installer sets up the wrapping and binds the camera and game-view services used by a switch.
 */
using Quarrin.Features;
using Quarrin.Startup.Loading;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ViewStateMachine.Impl;

/// <summary>Logs every request for a screen, and lets it through while the feature is on.</summary>
public sealed class ViewStateMachineDecorator(ViewStateService feature, IConfigService configService)
    : BaseFeatureDecorator<ViewStateService>(feature, configService),
        IViewStateMachine,
        IDisposable
{
    /// <summary>
    /// Passed on even while the feature is off, so a value set then still counts later.
    /// </summary>
    public bool Ignore3D
    {
        get => Feature.Ignore3D;
        set => Feature.Ignore3D = value;
    }
    public string CurrentStateId => IsEnabled ? Feature.CurrentStateId : "";
    public bool IsLoading => IsEnabled && Feature.IsLoading;
    public bool IsOnDefaultState => IsEnabled && Feature.IsOnDefaultState;

    public Task SwitchTo(string stateId) => Admit($"SwitchTo({stateId})") ? Feature.SwitchTo(stateId) : Task.CompletedTask;

    public Task SwitchToDefault() => Admit(nameof(SwitchToDefault)) ? Feature.SwitchToDefault() : Task.CompletedTask;

    public Task BackToPrevious() => Admit(nameof(BackToPrevious)) ? Feature.BackToPrevious() : Task.CompletedTask;

    public void ClearHistory()
    {
        if (Admit(nameof(ClearHistory)))
            Feature.ClearHistory();
    }

    public void BuildAhead(string stateId)
    {
        // Does not go through Admit, so building ahead leaves no line in the log.
        if (IsEnabled)
            Feature.BuildAhead(stateId);
    }

    public void Dispose() => Feature.Dispose();

    private bool Admit(string call)
    {
        // Logged before the check, so refused requests show up too.
        Log.Info($"[VIEW_STATE] DECORATOR call {call}");
        return IsEnabled;
    }
}

public sealed class ViewStateMachineInstaller : BaseFeatureInstaller<ViewStateMachineDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<ViewStateService, ViewStateMachineDecorator>(container);
        container.Bind<ViewStateCameraService>();
        container.Bind<GameViewService>();
        // ViewStateService needs an ILoadingScreen in its constructor, so a test has to supply one
        // by another binding.
        if (!isTesting)
            container.Bind<ILoadingScreen>().FromHierarchy().For<ViewStateService>();
    }
}
