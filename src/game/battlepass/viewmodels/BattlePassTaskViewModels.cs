/*
 * Draws battle pass tasks as cards and carries out what their main button does. A card's
 * UpdateState picks one look from the task's flags and pushes it to the texts, colours, button and
 * description, so the helper view models do not decide on a look themselves. A press goes to the
 * reward presenter for a claim or to the go-to presenter for an unfinished task. The claim
 * animation comes back separately, as a task id that the matching card answers by flying points to
 * the level bar. The short description measures and cuts its own text, and does so again when the
 * language changes.
 */
using Quarrin.Presenters.BattlePass;
using Quarrin.Tutorial.Pointers;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>
/// A task's card: its text, progress and points in one of four looks. Its button claims a completed task, or leads to where the
/// task is advanced; after a claim the points fly to the level bar and count it up.
/// </summary>
public sealed class BattlePassTaskViewModel : ReactiveViewModelTemplate<BattlePassTaskDto>
{
    [Inject]
    private readonly IBattlePassRewardPresenter _battlePassRewardPresenter = null!;

    [Inject]
    private readonly ICountablesPresenter _countablePresenter = null!;

    [Inject]
    private readonly IBattlePassAnimatedDataPresenter _animatedDataPresenter = null!;

    [Inject]
    private readonly IBattlePassGoToPresenter _goToPresenter = null!;

    [Wired]
    internal Node taskPointReward = null!;

    [Wired]
    internal Node taskProgress = null!;

    [Wired]
    internal Node taskProgressCompleted = null!;

    [Wired]
    internal Node? showDescriptionButton;

    [Wired]
    internal Node? showDescriptionIcon;

    [Wired]
    internal Node? lineCompleted;

    [Wired]
    internal Node? vfxCompleted;

    [Wired]
    internal Node background = null!;

    [Wired]
    internal Text lablDescription = null!;

    [Wired]
    internal Text? lablFullDescription;

    [Wired]
    internal Text lablAmountProgress = null!;

    [Wired]
    internal Image imageProgressBackground = null!;

    [Wired]
    internal Image? imagePointRewardBackground;

    [Wired]
    internal Image? imagePointRewardIcon;

    [Wired]
    internal Image categoryImage = null!;

    [Wired]
    internal Color colorTextActive;

    [Wired]
    internal Color colorTextLockedAndCompleted;

    [Wired]
    internal Color colorTextClaimed;

    [Wired]
    internal Color colorProgressBarActive;

    [Wired]
    internal Color colorProgressBarLocked;

    [Wired]
    internal Color colorPointRewardBackgroundActive;

    [Wired]
    internal Color colorPointRewardBackgroundLocked;

    [Wired]
    internal Color colorPointRewardIconActive;

    [Wired]
    internal Color colorPointRewardIconLocked;

    [Wired]
    internal Color colorPointRewardLablActive;

    [Wired]
    internal Color colorPointRewardLablLocked;

    [Wired]
    internal Text? lablPointRewardAmount;

    [Wired]
    internal BattlePassTaskButtonViewModel mainButtonViewModel = null!;

    [Wired]
    internal BattlePassTaskDescriptionViewModel? descriptionViewModel;

    [Wired]
    internal BattlePassTaskShortDescriptionViewModel? _shortDescription;

    [Wired]
    internal ClaimBattlePassTaskAnimationService claimAnimation = null!;

    [Wired]
    internal HighlightedDynamicViewModel? highlighted;

    /// <summary>Lets a lesson's page point at the card by its task's id.</summary>
    [Wired]
    internal TutorialHandPointer? pointer;

    [Wired]
    internal List<LocalizedProperty> descriptions = [];

    /// <summary>What opens the task, shown while it is locked.</summary>
    [Wired]
    internal LocalizedProperty? lockedReason;

    [Wired]
    internal List<BattlePassTaskPointRewardViewModel> _pointRewardViewModels = [];

    [Wired]
    internal List<BattlePassTaskProgressViewModel> _progressViewModels = [];

    [Wired]
    internal Button buttonMain = null!;

    [Wired]
    internal float progressAnimationDuration = 1.5f;

    /// <summary>
    /// Stops the points' flight and the count that follows it. A new animation replaces it, and
    /// hiding the card cancels it.
    /// </summary>
    private CancellationTokenSource? _cts;
    private bool _pressed;

    /// <summary>
    /// Needs a model, since the icon binding reads it directly. The claim event carries a task id
    /// and reaches each subscribed card, so HandleAnimation does the filtering.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindOnClick(buttonMain, () => ClickMainButton().Forget());
        handler.Handle(_battlePassRewardPresenter.AnimateClaimBattlePassTask.Subscribe(id => HandleAnimation(id).Forget()));
        handler.Bind(Model.Icon, categoryImage);
        UpdateState();
    }

    protected override void OnEnable()
    {
        // Enabling can come before the card has a task, and UpdateState reads the model without
        // checking it.
        if (Model is not null)
            UpdateState();
    }

    /// <summary>
    /// A hidden card has no place to fly points from, so its animation ends with it.
    /// </summary>
    protected override void OnDisable() => _cts?.Cancel();

    /// <summary>A press while the last one is still being answered does nothing, so a double click claims once.</summary>
    public async Task ClickMainButton()
    {
        if (_pressed || Model is null)
            return;
        _pressed = true;
        try
        {
            // A completed and unclaimed task is claimed, an uncompleted one leads to where it is
            // advanced, and a claimed one does nothing. Locked tasks are not told apart here:
            // UpdateState keeps their button from being pressed.
            if (Model.IsCompleted && !Model.IsClaimed)
                await _battlePassRewardPresenter.ClaimTask(Model.Id);
            else if (!Model.IsCompleted)
                await _goToPresenter.GoTo(Model);
        }
        finally
        {
            _pressed = false;
        }
    }

    /// <summary>
    /// Redraws the whole card from the model, and can be called again at any time once a model is
    /// set. The look is chosen once and all later lines depend on it, so a new look has to be
    /// considered in each of them.
    /// </summary>
    public void UpdateState()
    {
        // Named after its task, so that a pointer or a script finds a task's card.
        Node.Name = Model.Id;
        highlighted?.SetId(Model.Id);
        if (pointer is not null)
            pointer.Id = Model.Id;
        _shortDescription?.SetModel(Model.Description);
        foreach (var text in descriptions)
            text.AddKey(Model.Description).Build();
        foreach (var view in _pointRewardViewModels)
            view.SetModel(Model);
        foreach (var view in _progressViewModels)
            view.SetModel(Model);

        // The order decides when several flags are set. A task both completed and claimed is shown
        // as Claimed, because that is tested first, and a locked task is shown as Locked whatever
        // else is true.
        var look =
            Model.IsLocked ? Look.Locked
            : Model.IsClaimed ? Look.Claimed
            : Model.IsCompleted ? Look.Completed
            : Look.Active;
        // The points stay visible until they are claimed. The progress and its completed form
        // exclude each other, and a claimed card shows neither.
        taskPointReward.SetActive(look != Look.Claimed);
        taskProgress.SetActive(look is Look.Locked or Look.Active);
        taskProgressCompleted.SetActive(look == Look.Completed);
        if (lockedReason is not null)
        {
            lockedReason.Node.SetActive(look == Look.Locked);
            // The key is set only for a locked task; in the other looks the node is hidden and its
            // text does not matter.
            if (look == Look.Locked)
                lockedReason.AddKey(Model.LockedReason).Build();
        }
        showDescriptionButton?.SetActive(look is Look.Locked or Look.Active);
        showDescriptionIcon?.SetActive(look is Look.Locked or Look.Active);
        lineCompleted?.SetActive(look == Look.Completed);
        vfxCompleted?.SetActive(look == Look.Completed);
        background.SetActive(look is Look.Locked or Look.Claimed);

        var ink = look switch
        {
            Look.Active => colorTextActive,
            Look.Claimed => colorTextClaimed,
            _ => colorTextLockedAndCompleted,
        };
        lablDescription.Color = ink;
        if (lablFullDescription is not null)
            lablFullDescription.Color = ink;
        // The count is coloured only in the looks that show the progress node.
        if (look is Look.Locked or Look.Active)
            lablAmountProgress.Color = ink;
        // A claimed card hides its points, so their colours are left alone. A completed card takes
        // the active colours for its points, because only Locked selects the locked set, and skips
        // the progress bar that it does not show.
        if (look != Look.Claimed)
        {
            var locked = look == Look.Locked;
            if (look != Look.Completed)
                imageProgressBackground.Color = locked ? colorProgressBarLocked : colorProgressBarActive;
            if (imagePointRewardBackground is not null)
                imagePointRewardBackground.Color = locked ? colorPointRewardBackgroundLocked : colorPointRewardBackgroundActive;
            if (imagePointRewardIcon is not null)
                imagePointRewardIcon.Color = locked ? colorPointRewardIconLocked : colorPointRewardIconActive;
            if (lablPointRewardAmount is not null)
                lablPointRewardAmount.Color = locked ? colorPointRewardLablLocked : colorPointRewardLablActive;
        }

        // Claimed and locked cards still show their button, with its own label and colour, but it
        // takes no press.
        buttonMain.Interactable = look is Look.Completed or Look.Active;
        switch (look)
        {
            case Look.Locked:
                mainButtonViewModel.SetLockedState();
                break;
            case Look.Claimed:
                mainButtonViewModel.SetClaimedState();
                break;
            case Look.Completed:
                mainButtonViewModel.SetReadyToClaimState();
                break;
            default:
                mainButtonViewModel.SetGoToState();
                break;
        }
        descriptionViewModel?.SetLocked(look == Look.Locked);
    }

    /// <summary>
    /// Answers a claim announced by the presenter. A cancelled animation is a normal ending and is
    /// swallowed; other errors go on to the caller.
    /// </summary>
    private async Task HandleAnimation(string taskId)
    {
        // The id is sent to all cards, so the others drop out here, as does a card that is not
        // visible.
        if (!Node.ActiveInHierarchy || Model is null || taskId != Model.Id)
            return;
        // The card is redrawn before the flight, so it does not wait for the points to land before
        // showing its task's present state.
        UpdateState();
        // Read before the await, so the count uses this task's points even if the card is given
        // another task during the flight.
        var points = Model.PointReward;
        var countable = _countablePresenter.GetCountable(Model.PointCurrencyId);
        // Two flights from one card would overlap, so the earlier one is stopped first.
        _cts?.Cancel();
        var cts = _cts = new CancellationTokenSource();
        try
        {
            // The count is passed as a function, not as a running task, so that the presenter
            // chooses when it starts. Flight and count share a token, and hiding the card stops
            // whichever is under way.
            await _animatedDataPresenter.Fly(
                Landed(claimAnimation.PlayTranslateAnimation(countable.IconPath, cts.Token), cts.Token),
                () => _animatedDataPresenter.AnimateBattlePassPoints(points, progressAnimationDuration, cts.Token)
            );
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>A flight that ends as its card goes counts as stopped short, however the animation itself ended.</summary>
    private static async Task Landed(Task flight, CancellationToken token)
    {
        await flight;
        // The transfer may end normally even when its token was cancelled. Throwing here turns
        // that into a cancelled flight, so it cannot be taken for points that arrived.
        token.ThrowIfCancellationRequested();
    }

    /// <summary>
    /// The looks exclude each other: UpdateState settles on one and derives the visibility, colours
    /// and button from it.
    /// </summary>
    private enum Look
    {
        Locked,
        Claimed,
        Completed,
        Active,
    }
}

/// <summary>A task card's moving background layer: it follows the card's task and draws nothing from it.</summary>
public sealed class BattlePassTaskParallaxViewModel : BaseViewModelTemplate<BattlePassTaskDto>
{
    /// <summary>
    /// Left empty because the base class asks for the method and this layer has nothing to draw.
    /// </summary>
    public override void UpdateModel() { }
}

/// <summary>The task card's main button in its four looks.</summary>
public sealed class BattlePassTaskButtonViewModel : ViewModelBehaviour
{
    [Wired]
    internal Node? vfxCompleted;

    [Wired]
    internal Image bgButton = null!;

    [Wired]
    internal LocalizedProperty btnLabel = null!;

    [Wired]
    internal string btnKeyGoTo = "";

    [Wired]
    internal string btnKeyLocked = "";

    [Wired]
    internal string btnKeyCollect = "";

    [Wired]
    internal string btnKeyClaimed = "";

    [Wired]
    internal Color btnColorGoTo;

    [Wired]
    internal Color btnColorLocked;

    [Wired]
    internal Color btnColorCollect;

    [Wired]
    internal Color btnColorClaimed;

    /// <summary>What stands over the button only while it leads to the task, such as a lesson's cover.</summary>
    [Wired]
    internal Node? goToOnly;

    /// <summary>
    /// The only look that passes goTo, so a change to any other look hides what stands over the
    /// button.
    /// </summary>
    public void SetGoToState() => Set(btnColorGoTo, false, btnKeyGoTo, goTo: true);

    public void SetLockedState() => Set(btnColorLocked, false, btnKeyLocked);

    /// <summary>
    /// The only look with the completed effect; the others switch it off.
    /// </summary>
    public void SetReadyToClaimState() => Set(btnColorCollect, true, btnKeyCollect);

    public void SetClaimedState() => Set(btnColorClaimed, false, btnKeyClaimed);

    /// <summary>
    /// Sets each part on every call, leaving nothing over from the previous look, so the looks can
    /// follow one another in any order.
    /// </summary>
    private void Set(Color color, bool effect, string key, bool goTo = false)
    {
        goToOnly?.SetActive(goTo);
        bgButton.Color = color;
        vfxCompleted?.SetActive(effect);
        btnLabel.AddKey(key).Build();
    }
}

/// <summary>The full text of a task, opened and closed by its buttons.</summary>
public sealed class BattlePassTaskDescriptionViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<Button> _showBtns = [];

    [Wired]
    internal List<Button> _hideBtns = [];

    [Wired]
    internal Node _fullDescription = null!;

    private bool _isLockedState;

    public bool IsLocked => _isLockedState;

    public void SetLocked(bool locked) => _isLockedState = locked;

    public void SetLockedState() => _isLockedState = true;

    public void SetBaseState() => _isLockedState = false;

    public void ShowFullDescription() => _fullDescription.SetActive(true);

    public void HideFullDescription() => _fullDescription.SetActive(false);

    /// <summary>
    /// Listeners are added once in the object's life. Adding them on each enabling would pile them
    /// up, as nothing here removes them.
    /// </summary>
    protected override void Awake()
    {
        foreach (var button in _showBtns)
            button.OnClick.AddListener(ShowFullDescription);
        foreach (var button in _hideBtns)
            button.OnClick.AddListener(HideFullDescription);
    }
}

/// <summary>A task's text cut to the card's line, with a mark where it was cut; it follows the language.</summary>
public sealed class BattlePassTaskShortDescriptionViewModel : BaseViewModelTemplate<string>
{
    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Wired]
    internal Text _textField = null!;

    [Wired]
    internal string _truncationSymbols = "…";

    /// <summary>
    /// The localization key in use, not the text; null is stored as an empty key.
    /// </summary>
    private string _cachedModel = "";
    /// <summary>
    /// The last full translation, before cutting. Comparing against the cut text would find a
    /// difference each time and measure again for nothing.
    /// </summary>
    private string _description = "";

    public override void UpdateModel()
    {
        // Cards are redrawn often with the same task, and measuring text repeatedly is costly, so
        // an unchanged key ends here.
        if (Model == _cachedModel)
            return;
        _cachedModel = Model ?? "";
        _description = "";
        SetupText();
    }

    /// <summary>
    /// Listens from Awake to OnDestroy and not only while shown, so a hidden card already has the
    /// new language when it appears. Without the removal the service would go on calling a
    /// destroyed card.
    /// </summary>
    protected override void Awake() => _localization.OnLocaleChanged += OnLocale;

    protected override void OnDestroy() => _localization.OnLocaleChanged -= OnLocale;

    private void OnLocale()
    {
        // Forgetting the old text makes SetupText measure and write again, even when the new
        // language has the same wording.
        _description = "";
        SetupText();
    }

    private void SetupText()
    {
        // With no key the field keeps the text it had.
        if (string.IsNullOrEmpty(_cachedModel))
            return;
        var full = _localization.GetString(_cachedModel);
        if (full == _description)
            return;
        _description = full;
        _textField.Value = GetShortText(_textField, full, _truncationSymbols);
    }

    /// <summary>The whole text when it fits on one line, else the longest prefix that fits with the mark after it.</summary>
    public static string GetShortText(Text field, string full, string truncation)
    {
        // Tested first so that a text that fits is not given a mark.
        if (Fits(field, full))
            return full;
        // Binary search over the prefix length; the full length is left out because it has just
        // failed. It relies on longer prefixes being wider. If six equal letters fit, "Move cargo"
        // tries 4 (fits), 7 (too wide), 5 (fits, trimmed to the same "Move…") and 6 (too wide),
        // and returns "Move…". When not even the mark alone fits, the result is empty.
        var (low, high, best) = (0, full.Length - 1, "");
        while (low <= high)
        {
            var mid = low + (high - low) / 2;
            // Trimming keeps a space from standing between the last word and the mark.
            var candidate = full[..mid].TrimEnd() + truncation;
            if (Fits(field, candidate))
                (best, low) = (candidate, mid + 1);
            else
                high = mid - 1;
        }
        return best;
    }

    /// <summary>
    /// Uses the field's width at the time of the call, so the field must have its laid-out size by
    /// then.
    /// </summary>
    private static bool Fits(Text field, string text) => field.Measure(text).X <= field.Node.Rect().Width;
}

/// <summary>A task's progress as a count and a bar; it refreshes on a new task as well as when shown.</summary>
public sealed class BattlePassTaskProgressViewModel : ReactiveViewModelTemplate<BattlePassTaskDto>
{
    [Wired]
    internal LocalizedProperty progressText = null!;

    [Wired]
    internal Image progressSlider = null!;

    /// <summary>
    /// Runs for each new task, while OnEnable covers a card shown again with the task it already
    /// had.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler handler) => UpdateState();

    protected override void OnEnable()
    {
        if (Model is not null)
            UpdateState();
    }

    public void UpdateState()
    {
        progressText.AddArgs(Model.Progress, Model.TotalProgress).Build();
        // The cast keeps the fraction: 3 of 4 fills 0.75. A total of zero leaves the bar empty and
        // avoids a division by zero, and 5 of 4 is held at 1, though the text above still shows
        // the counts as they are.
        progressSlider.FillAmount = Model.TotalProgress == 0 ? 0 : Math.Clamp((float)Model.Progress / Model.TotalProgress, 0, 1);
    }
}

/// <summary>The points a task pays.</summary>
public sealed class BattlePassTaskPointRewardViewModel : ReactiveViewModelTemplate<BattlePassTaskDto>
{
    [Wired]
    internal LocalizedProperty pointReward = null!;

    /// <summary>
    /// Written when a task is set and not on enabling, unlike the progress.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler handler) => pointReward.AddArgs(Model.PointReward).Build();
}

/// <summary>Flies a claimed task's points from the card to the level bar.</summary>
public sealed class ClaimBattlePassTaskAnimationService : ViewModelBehaviour
{
    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal Node startVFXPosition = null!;

    [Wired]
    internal Node endVfxPosition = null!;

    /// <summary>
    /// Both positions are read at the moment of the call, so the flight starts from where the card
    /// then stands. The returned task is what the card waits on before the points are counted.
    /// </summary>
    public Task PlayTranslateAnimation(string iconPath, CancellationToken token) =>
        _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            iconPath,
            startVFXPosition.Position,
            endVfxPosition.Position,
            token
        );
}
