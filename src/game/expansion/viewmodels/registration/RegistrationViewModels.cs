/*
 * Fills two registration panels from presenter data: one for a clan still gathering points, one
 * for a clan that missed its chance. Each panel's Subscribe passes its own SubscriptionHandler
 * down to the widgets, so their listeners belong to the panel's subscription. Quest cards come
 * from binding info.Tasks to a collection; a card's click climbs the node tree to
 * ExpansionRegistrationViewModel, which passes the quest to the presenter. The points bar and the
 * cards also give their DTO's transfer animation a function that reports a node's position.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main;

/// <summary>The registration panel: the clan's points bar, the time left, the rewards and the quest cards.</summary>
public sealed class ExpansionRegistrationViewModel : BaseInCorporationStateViewModel<IExpansionRegistrationWindowPresenter>
{
    [Wired]
    internal RegistrationProgressWidget totalCard = null!;

    [Wired]
    internal ExpansionRewardsWidget rewards = null!;

    [Wired]
    internal UntilDateTimeWidget registrationFinishTimeWidget = null!;

    [Wired]
    internal AnimatedCollectionContainer playerTasksCollection = null!;

    /// <summary>
    /// Quest cards reach this through their parent lookup, so the card needs no reference to the
    /// presenter.
    /// </summary>
    public void ClaimReward(ExpansionTaskDto task) => WindowPresenter.ClaimReward(task);

    public void MoveToTask(ExpansionTaskDto task) => WindowPresenter.MoveToTask(task);

    /// <summary>
    /// The info object is read once per subscription; later changes reach the screen only through
    /// the reactive values and collections inside it.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        var info = WindowPresenter.RegistrationInfo;
        totalCard.Setup(subscriptionHandler, info);
        rewards.Setup(subscriptionHandler, info.Rewards);
        registrationFinishTimeWidget.Setup(subscriptionHandler, info.RegistrationEndTime);
        subscriptionHandler.Bind(info.Tasks, playerTasksCollection);
    }

    /// <summary>
    /// Runs whenever the panel is disabled, by whatever route, because the running animation takes
    /// its positions from this panel's nodes.
    /// </summary>
    protected override void OnDisable() => WindowPresenter.BreakAnimation();
}

/// <summary>The panel of a clan that did not register: the time until the event it misses ends, and its rewards.</summary>
public sealed class ExpansionFailedRegistrationViewModel
    : BaseInCorporationStateViewModel<IExpansionFailedRegistrationWindowPresenter>
{
    [Wired]
    internal UntilDateTimeWidget eventFinishTimeWidget = null!;

    [Wired]
    internal ExpansionRewardsWidget rewards = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        eventFinishTimeWidget.Setup(subscriptionHandler, WindowPresenter.EventEndTime);
        rewards.Setup(subscriptionHandler, WindowPresenter.Rewards);
    }
}

/// <summary>The clan's registration points against those it needs.</summary>
public sealed class RegistrationProgressWidget : Component
{
    [Wired]
    internal LocalizedProperty progressText = null!;

    [Wired]
    internal Slider progress = null!;

    [Wired]
    internal Node stateCompleted = null!;

    [Wired]
    internal Node animationPosition = null!;

    /// <summary>
    /// Kept in a field because Refresh serves as a change handler and takes no arguments; it is
    /// null until Setup runs.
    /// </summary>
    private RegistrationInfoDto? _info;

    public void Setup(SubscriptionHandler handler, RegistrationInfoDto info)
    {
        _info = info;
        // A function is passed instead of a position, so the node is asked where it is at the
        // moment the animation needs it, after any layout move.
        handler.Handle(info.TransferAnimation.SetPositionFunc(() => animationPosition.Position));
        info.RequiredPoints.OnChange += Refresh;
        info.TotalPoints.OnChange += Refresh;
        // The cleanup uses the info parameter and not the _info field, so it detaches from the DTO
        // it was attached to even if a later Setup has replaced the field.
        handler.Handle(() =>
        {
            info.RequiredPoints.OnChange -= Refresh;
            info.TotalPoints.OnChange -= Refresh;
        });
        // Draws the current values at once, without waiting for the first change of either number.
        Refresh();
    }

    /// <summary>
    /// With 30 of 120 points the text gets both numbers and the bar stands at 0.25; the cast to
    /// float keeps the division from dropping the fraction. 150 of 120 is held at 1.
    /// </summary>
    private void Refresh()
    {
        if (_info is null)
            return;
        var total = _info.TotalPoints.Value;
        var required = _info.RequiredPoints.Value;
        progressText.AddArgs(total, required).Build();
        // A clan that needs nothing is already registered.
        progress.Value = required <= 0 ? 1f : Math.Clamp((float)total / required, 0f, 1f);
        // Agrees with the bar at the edge: 0 points of 0 required counts as completed, and the bar
        // is full.
        stateCompleted.SetActive(total >= required);
    }
}

/// <summary>One registration quest: its progress, its reward, the way to it and, once done, its claim.</summary>
public sealed class ExpansionTaskCardTemplate : UiSubscribedReactiveViewModelTemplate<ExpansionTaskDto>
{
    [Wired]
    internal Node animationPosition = null!;

    /// <summary>The claim state, then the in-progress state.</summary>
    [Wired]
    internal Node[] playerState = [];

    /// <summary>The short description, then the full one.</summary>
    [Wired]
    internal Node[] descriptionState = [];

    /// <summary>
    /// Optional, like its counterpart for hiding; without it the two description nodes still
    /// switch, only with no motion.
    /// </summary>
    [Wired]
    internal WidgetAnimation? showFullDescriptionAnimation;

    [Wired]
    internal WidgetAnimation? hideFullDescriptionAnimation;

    [Wired]
    internal Image icon = null!;

    /// <summary>
    /// Optional: a card without a slider still shows its progress as text.
    /// </summary>
    [Wired]
    internal Slider? progress;

    [Wired]
    internal LocalizedProperty progressText = null!;

    [Wired]
    internal ShortTextWidget[] description = [];

    [Wired]
    internal LocalizedProperty fullDescription = null!;

    [Wired]
    internal LocalizedProperty rewardNumber = null!;

    [Wired]
    internal Button fullDescriptionBtn = null!;

    [Wired]
    internal Button backFromFullDescription = null!;

    [Wired]
    internal Button goToTaskBtn = null!;

    [Wired]
    internal Button claimRewardBtn = null!;

    /// <summary>
    /// The lambdas read Model when the button is clicked, so they act on the quest the card holds
    /// at that moment.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(fullDescriptionBtn, OpenFullDescription);
        subscriptionHandler.Bind(backFromFullDescription, CloseFullDescription);
        // Window() gives null when the card stands outside the registration panel, and the click
        // then does nothing.
        subscriptionHandler.Bind(goToTaskBtn, () => Window()?.MoveToTask(Model));
        subscriptionHandler.Bind(claimRewardBtn, () => Window()?.ClaimReward(Model));
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Handle(Model.TransferAnimation.SetPositionFunc(() => animationPosition.Position));
        subscriptionHandler.Subscribe(
            Model.IsCompleted,
            completed =>
            {
                // Index 0 is the claim state and index 1 the in-progress state, so both nodes must
                // be wired in that order; one of the two is shown at a time.
                playerState[0].SetActive(completed);
                playerState[1].SetActive(!completed);
            }
        );
        subscriptionHandler.Bind(Model.Icon, icon);
        subscriptionHandler.Subscribe(
            Model.Progress,
            value =>
            {
                if (progress is not null)
                {
                    // The slider works in raw steps, not in a share of 1: 3 of 10 sets the maximum
                    // to 10 and the value to 3. The maximum goes first so that the value lands in
                    // this quest's range.
                    progress.MaxValue = Model.TotalProgress;
                    progress.Value = value;
                }
                progressText.AddArgs(value, Model.TotalProgress).Build();
            }
        );
        // Description and reward count are plain values with no subscription, so they are written
        // here and again in OnEnable.
        RefreshTexts();
    }

    protected override void OnEnable()
    {
        // The card can be enabled before it has been given a quest, and RefreshTexts reads Model
        // without a check.
        if (Model is not null)
            RefreshTexts();
    }

    private ExpansionRegistrationViewModel? Window() => Node.GetInParent<ExpansionRegistrationViewModel>();

    private void RefreshTexts()
    {
        foreach (var text in description)
            text.UpdateModel(Model.Description);
        fullDescription.AddArgs(Model.Description).Build();
        rewardNumber.AddArgs(Model.RewardCount).Build();
    }

    /// <summary>
    /// The nodes switch at once and the animation plays over the result; its task is not awaited,
    /// so nothing here depends on it finishing.
    /// </summary>
    private void OpenFullDescription()
    {
        descriptionState[0].SetActive(false);
        descriptionState[1].SetActive(true);
        showFullDescriptionAnimation?.Play().Forget();
    }

    private void CloseFullDescription()
    {
        descriptionState[1].SetActive(false);
        descriptionState[0].SetActive(true);
        hideFullDescriptionAnimation?.Play().Forget();
    }
}
