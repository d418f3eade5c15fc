/*
 * Supplies the clan window with its registration panel and with the panel for a clan that takes no
 * part. The first presenter mirrors the registration model into RegistrationInfo on each update
 * and keeps one card per quest. A claim runs through the secure runner, then an icon flies to the
 * points bar and the total counts up. Claims and animations have separate cancellation sources,
 * both linked to the presenter's lifetime. The second presenter only rebuilds its reward list when
 * its event model updates. Both subscribe to models in their constructors, so they must be
 * disposed to let go of them.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

public interface IExpansionRegistrationWindowPresenter : IExpansionInCorporationMainWindowStatePresenter
{
    RegistrationInfoDto RegistrationInfo { get; }
    void ClaimReward(ExpansionTaskDto task);
    void MoveToTask(ExpansionTaskDto task);
    void BreakAnimation();
}

/// <summary>The registration panel: the clan's points, the quests by which members earn them, and their claims.</summary>
public sealed class ExpansionRegistrationWindowPresenter
    : BaseInCorporationWindowPresenter,
        IExpansionRegistrationWindowPresenter,
        IDisposable
{
    private static readonly TimeSpan CountDuration = TimeSpan.FromSeconds(1);

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ExpansionRewardBuilder _rewardBuilder;
    private readonly IExpansionClaimRegistrationQuestUseCase _claimUseCase;
    private readonly ExpansionTaskRedirector _redirector;
    private readonly ITransferAnimationFeature _transferAnimation;
    private readonly ICorporationLoaderPresenter _loader;
    private readonly ICorporationAsyncActionSecureRunner _runner;
    private readonly CancellationTokenSource _lifetime = new();
    /// <summary>
    /// Refilled in place by the reward builder; RegistrationInfo holds this same list, so it must
    /// not be swapped for a new one.
    /// </summary>
    private readonly ReactiveList<ExpansionRewardDto> _rewards = [];
    private readonly IReactiveListView<ExpansionTaskDto> _tasks;
    /// <summary>
    /// The cards this presenter still has to dispose. Once a card has left _tasks it can't be found
    /// there, so this second list is what allows its release.
    /// </summary>
    private readonly List<ExpansionTaskDto> _liveTasks = [];
    /// <summary>
    /// Source of the latest claim; starting another claim cancels it.
    /// </summary>
    private CancellationTokenSource? _operation;
    /// <summary>
    /// Source of the latest reward animation, kept apart from the claim so that BreakAnimation
    /// can't cancel a claim in progress.
    /// </summary>
    private CancellationTokenSource? _animation;
    private bool _disposed;

    public ExpansionRegistrationWindowPresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        ExpansionEventInfoFactory infoFactory,
        IUiViewSwitchService uiViewSwitchService,
        IGlimraQuarrin glimraQuarrin,
        ExpansionRewardBuilder rewardBuilder,
        IAsyncAssets asyncAssets,
        IExpansionClaimRegistrationQuestUseCase claimUseCase,
        ExpansionTaskRedirector redirector,
        ICorporationMainWindowPresenter corporationMainWindowPresenter,
        ITransferAnimationFeature transferAnimation,
        ICorporationLoaderPresenter loader,
        ICorporationAsyncActionSecureRunner runner
    )
        : base(selfCorporationPresenter, infoFactory, uiViewSwitchService, corporationMainWindowPresenter)
    {
        _glimraQuarrin = glimraQuarrin;
        _rewardBuilder = rewardBuilder;
        _claimUseCase = claimUseCase;
        _redirector = redirector;
        _transferAnimation = transferAnimation;
        _loader = loader;
        _runner = runner;
        _tasks = glimraQuarrin.Expansion.Registration.Quests.CreateView(quest => new ExpansionTaskDto(quest, asyncAssets));
        // Cards made for quests already listed are taken over here, because the handler attached
        // next only hears of later changes.
        _liveTasks.AddRange(_tasks);
        _tasks.CollectionChanged += ReleaseLeftTasks;
        RegistrationInfo = new RegistrationInfoDto(_rewards, _tasks);
        // Fills the points and rewards once by hand, so the panel has data before the first update
        // event.
        UpdateRegistration();
        glimraQuarrin.Expansion.Registration.UpdateEvent += UpdateRegistration;
    }

    public RegistrationInfoDto RegistrationInfo { get; }

    /// <summary>
    /// Returns at once; the claim goes on unawaited.
    /// </summary>
    public void ClaimReward(ExpansionTaskDto task) => Claim(task).Forget();

    public void MoveToTask(ExpansionTaskDto task) => GoTo(task).Forget();

    /// <summary>
    /// Ends the icon flight and the count, after which Claim leaves through its catch and releases
    /// the points lock. Does nothing when no animation has been started.
    /// </summary>
    public void BreakAnimation()
    {
        _animation?.Cancel();
        _animation = null;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Reaches both the claim and the animation, whose tokens are linked to this one.
        _lifetime.Cancel();
        _glimraQuarrin.Expansion.Registration.UpdateEvent -= UpdateRegistration;
        // Detached before the view is disposed, so that no change it raises can alter _liveTasks
        // during the loop below.
        _tasks.CollectionChanged -= ReleaseLeftTasks;
        _tasks.Dispose();
        foreach (var task in _liveTasks)
            task.Dispose();
        foreach (var reward in _rewards)
            reward.Dispose();
        RegistrationInfo.Dispose();
    }

    private void UpdateRegistration()
    {
        var registration = _glimraQuarrin.Expansion.Registration;
        RegistrationInfo.SetupCommonData(registration);
        _rewardBuilder.BuildRewards(_rewards, registration.RewardsModel);
    }

    /// <summary>A quest that the server stops listing lets its card go.</summary>
    private void ReleaseLeftTasks(in ReactiveCollectionChangedArgs<ExpansionTaskDto> args)
    {
        // Compares the two lists instead of reading the change arguments, so one path serves
        // additions, removals, replacements and resets. With live cards A, B, C and a view of A,
        // C, D, card B is disposed and D is added. ToList is needed because the loop removes from
        // the list it searches.
        foreach (var task in _liveTasks.Where(task => !_tasks.Contains(task)).ToList())
        {
            _liveTasks.Remove(task);
            task.Dispose();
        }
        foreach (var task in _tasks.Where(task => !_liveTasks.Contains(task)))
            _liveTasks.Add(task);
    }

    private async Task Claim(ExpansionTaskDto task)
    {
        Log.Info($"[EXPANSION] Player claim {task.Model} quest");
        // Taken before the claim, since a registration update may write the new total while the
        // claim runs, ahead of the counting animation. The finally block releases it after
        // success, failure and cancellation alike.
        var pointsLock = RegistrationInfo.TotalPoints.LockUpdate();
        try
        {
            // Both positions are read before the claim, as the card may be gone from the list by
            // the time it ends. Without a position source the default position is used.
            var from = task.TransferAnimation.GetPosition?.Invoke() ?? default;
            var to = RegistrationInfo.TransferAnimation.GetPosition?.Invoke() ?? default;
            _operation?.Cancel();
            var operation = _operation = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
            await ClaimSecure(task, operation);
            // ClaimSecure returns no result and signals failure by cancelling the operation; this
            // check then skips the animation for a reward that was not granted.
            operation.Token.ThrowIfCancellationRequested();
            // A newer claim stops the earlier animation only here, once it has succeeded itself.
            _animation?.Cancel();
            var animation = _animation = CancellationTokenSource.CreateLinkedTokenSource(_lifetime.Token);
            await _transferAnimation.Play(TransferAnimationType.ThreeIconsLine, task.RewardIconPath, from, to, animation.Token);
            await RegistrationInfo.TotalPoints.PlayAnimation(CountDuration, animation.Token);
        }
        catch (OperationCanceledException) { }
        finally
        {
            pointsLock.Dispose();
        }
    }

    /// <summary>
    /// Leaves the operation's source cancelled unless the claim completed; Claim reads the outcome
    /// from that token.
    /// </summary>
    private async Task ClaimSecure(ExpansionTaskDto task, CancellationTokenSource operation)
    {
        var completed = await _runner.Run(
            async token =>
            {
                using var hold = _loader.Open();
                await _claimUseCase.Execute(task.Model).WaitForComplete(token);
            },
            operation.Token,
            async (exception, token) =>
            {
                await _runner.DefaultExceptionHandler(exception, token);
                operation.Cancel();
            }
        );
        // Covers a run that ended without completing and without passing through the handler
        // above.
        if (!completed)
            operation.Cancel();
    }

    private async Task GoTo(ExpansionTaskDto task)
    {
        Log.Info("[EXPANSION] Player redirects to " + task.Id);
        await _redirector.GoTo(task.Model);
    }
}

public interface IExpansionFailedRegistrationWindowPresenter : IExpansionInCorporationMainWindowStatePresenter
{
    Tolvek.Rx.IReactiveProperty<DateTime> EventEndTime { get; }
    IReactiveCollection<ExpansionRewardDto> Rewards { get; }
}

/// <summary>The panel of a clan that did not register: the end of the event it misses, and that event's rewards.</summary>
public sealed class ExpansionFailedRegistrationWindowPresenter
    : BaseInCorporationWindowPresenter,
        IExpansionFailedRegistrationWindowPresenter,
        IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ExpansionRewardBuilder _rewardBuilder;
    private readonly ReactiveList<ExpansionRewardDto> _rewards = [];
    private bool _disposed;

    public ExpansionFailedRegistrationWindowPresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        ExpansionEventInfoFactory infoFactory,
        IUiViewSwitchService uiViewSwitchService,
        IGlimraQuarrin glimraQuarrin,
        ExpansionRewardBuilder rewardBuilder,
        ICorporationMainWindowPresenter corporationMainWindowPresenter
    )
        : base(selfCorporationPresenter, infoFactory, uiViewSwitchService, corporationMainWindowPresenter)
    {
        _glimraQuarrin = glimraQuarrin;
        _rewardBuilder = rewardBuilder;
        // Builds the rewards once before subscribing, so the panel isn't empty until the first
        // update.
        Rebuild();
        glimraQuarrin.Expansion.NotParticipateEvent.UpdateEvent += Rebuild;
    }

    /// <summary>
    /// Passes on the timer of the base presenter, so nothing here has to update or dispose it.
    /// </summary>
    public Tolvek.Rx.IReactiveProperty<DateTime> EventEndTime => Timer.EventTimer;
    public IReactiveCollection<ExpansionRewardDto> Rewards => _rewards;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _glimraQuarrin.Expansion.NotParticipateEvent.UpdateEvent -= Rebuild;
        foreach (var reward in _rewards)
            reward.Dispose();
    }

    /// <summary>
    /// Refills the same list, so whoever holds Rewards sees the change without asking for it again.
    /// </summary>
    private void Rebuild() => _rewardBuilder.BuildRewards(_rewards, _glimraQuarrin.Expansion.NotParticipateEvent.Rewards);
}
