/*
 * Runs the window side of an opening through flags on the show-process presenter. When
 * StartScrollAnimation fires, RouletteWindowViewModel marks the spin as running and announces it;
 * the next index change starts a pause, which hides the strip, waits for AfterPause and reports
 * the finish. The detail and locomotive windows fill in what happens at each stage.
 * RouletteScrollViewModel and RouletteUiViewModel read the same flags in every Update instead of
 * listening for events, while SkipButtonViewModel follows the spin event with its own timer.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>
/// The root of a loot box's window. It sets the show's flags when the window opens, starts the spin when an opening begins,
/// and once the strip rests on the rolled cell pauses, hides the strip and releases the opening.
/// </summary>
public abstract class RouletteWindowViewModel : ViewModelBehaviour
{
    [Inject]
    private protected readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Inject]
    private protected readonly IRouletteEvents _rouletteEvents = null!;

    [Inject]
    private protected readonly IRoulettePresenter _roulettePresenter = null!;

    [Wired]
    internal float delayBeforeAnimation = 0.5f;

    private protected bool _isOpenAnimationProcess;

    protected override void OnEnable()
    {
        _rouletteEvents.LootBoxRouletteIndexChanged += OnIndexChanged;
        _rouletteEvents.StartScrollAnimation += OnStartScroll;
        OnOpened();
        // DontShowView is used up here: it hides the interface for this one opening of the window
        // and is cleared, so the next enable shows the interface again unless the flag is set
        // anew.
        if (_showProcessPresenter.DontShowView)
        {
            _showProcessPresenter.DontShowView = false;
            _showProcessPresenter.DontShowUi = true;
        }
        else
        {
            _showProcessPresenter.DontShowUi = false;
        }
        _showProcessPresenter.IsRouletteScrollDisabled = false;
        _showProcessPresenter.IsRouletteAnimationProcess = false;
    }

    protected override void OnDisable()
    {
        _rouletteEvents.LootBoxRouletteIndexChanged -= OnIndexChanged;
        _rouletteEvents.StartScrollAnimation -= OnStartScroll;
    }

    private protected virtual void OnOpened() { }

    private protected abstract void OnStartedScroll();

    private protected abstract void OnIndexChanged(int index);

    private void OnStartScroll()
    {
        _showProcessPresenter.DontShowUi = true;
        _showProcessPresenter.IsRouletteScrollDisabled = false;
        // Set before the spin is announced, because OnIndexChanged reads this flag to tell the
        // spin's rest from an ordinary scroll.
        _showProcessPresenter.IsRouletteAnimationProcess = true;
        _rouletteEvents.NotifyPlayLootBoxRouletteScrollAnimation();
        OnStartedScroll();
    }

    private protected void StartPause()
    {
        // Pause sets the flag before its first await, so a second index change during the wait
        // cannot start another pause.
        if (!_isOpenAnimationProcess)
            Pause().Forget();
    }

    private async Task Pause()
    {
        _isOpenAnimationProcess = true;
        try
        {
            await Wait.Seconds(delayBeforeAnimation);
            _showProcessPresenter.DontShowUi = true;
            _showProcessPresenter.IsRouletteScrollDisabled = true;
            _showProcessPresenter.IsRouletteAnimationProcess = false;
        }
        finally
        {
            // Runs also when the wait throws, so a later opening can pause again.
            _isOpenAnimationProcess = false;
        }
        // The finish is reported only after the window's own ending, so the locomotive window's
        // grant animation is awaited before listeners go on.
        await AfterPause();
        _rouletteEvents.NotifyRouletteAnimationFinished();
    }

    private protected virtual Task AfterPause() => Task.CompletedTask;
}

/// <summary>The details box's window: its chest stands in the depot and opens with the spin.</summary>
public sealed class RouletteDetailViewModel : RouletteWindowViewModel
{
    [Inject]
    private readonly IRouletteDetailsLootBoxPresenter _detailsPresenter = null!;

    private LootBoxDto? _lootBox;

    private protected override void OnOpened()
    {
        _lootBox = _roulettePresenter.SelectedLootBox;
        _detailsPresenter.ResetDetailLootBox();
        _detailsPresenter.ShowDetailsLootBox();
    }

    private protected override void OnStartedScroll()
    {
        // A null box fails this pattern too, so the chest opens only for a known box that is not a
        // locomotive box.
        if (_lootBox is { IsLocomotiveLootBox: false })
            _detailsPresenter.PlayOpenDetailLootBox();
    }

    private protected override void OnIndexChanged(int index)
    {
        // Outside a spin, an index change from a drag, a tap or the window's opening must not
        // start the pause.
        if (_showProcessPresenter.IsRouletteAnimationProcess)
            StartPause();
    }
}

/// <summary>The locomotive box's window: the depot previews the centred cell's locomotive, and the rolled one arrives.</summary>
public sealed class RouletteLocomotiveViewModel : RouletteWindowViewModel
{
    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Inject]
    private readonly IRouletteLocomotiveLootBoxPresenter _locomotivePresenter = null!;

    private protected override void OnStartedScroll() => _locomotivePresenter.ShowLocomotiveEmptyState();

    private protected override void OnIndexChanged(int index)
    {
        if (!_showProcessPresenter.IsRouletteAnimationProcess)
        {
            // Without a selected box, or with an index outside its cells such as -1, no new
            // preview is requested and the depot is left as it is.
            if (_roulettePresenter.SelectedLootBox?.RouletteItems is { } cells && index >= 0 && index < cells.Count)
                _locomotivePresenter.ShowLocomotiveLootBox(cells[index].Id);
            return;
        }
        StartPause();
    }

    private protected override Task AfterPause() =>
        _locomotivePresenter.PlayGrantAnimation(_openLootBoxPresenter.GetLastGrantedItem().Id);
}

/// <summary>Shows the strip, and lets no touch reach it while a spin runs.</summary>
public sealed class RouletteScrollViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    private bool _isShowScroll = true;
    private bool _isDisableTouch;

    public bool IsShowScroll
    {
        get => _isShowScroll;
        private set => SetField(ref _isShowScroll, value);
    }

    public bool IsDisableTouch
    {
        get => _isDisableTouch;
        private set => SetField(ref _isDisableTouch, value);
    }

    public bool IsTouchAllowed => !_isDisableTouch;

    protected override void Update() => Recompute();

    /// <summary>
    /// Update no longer runs once the component is disabled, so the bindings take the flags' last
    /// values here.
    /// </summary>
    protected override void OnDisable() => Recompute();

    private void Recompute()
    {
        IsShowScroll = !_showProcessPresenter.IsRouletteScrollDisabled;
        if (IsDisableTouch == _showProcessPresenter.IsRouletteAnimationProcess)
            return;
        IsDisableTouch = _showProcessPresenter.IsRouletteAnimationProcess;
        // IsTouchAllowed is computed and has no SetField of its own, so its change must be
        // announced by hand, after IsDisableTouch holds the new value.
        OnPropertyChanged(nameof(IsTouchAllowed));
    }
}

/// <summary>Hides the window's interface while an opening runs.</summary>
public sealed class RouletteUiViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    private bool _isDisabled;

    public bool IsDisabled
    {
        get => _isDisabled;
        private set => SetField(ref _isDisabled, value);
    }

    protected override void OnEnable() => IsDisabled = _showProcessPresenter.DontShowUi;

    protected override void Update() => IsDisabled = _showProcessPresenter.DontShowUi;
}

/// <summary>Offered for a while once the spin starts, unless this spin may not be skipped; it speeds the spin up.</summary>
public sealed class SkipButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IRouletteEvents _rouletteEvents = null!;

    [Inject]
    private readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Wired]
    internal float _skipButtonDisplayTime = 2.5f;

    private bool _skipButtonShown;
    private int _shows;

    public bool SkipButtonShown
    {
        get => _skipButtonShown;
        private set => SetField(ref _skipButtonShown, value);
    }

    protected override void OnEnable() => _rouletteEvents.PlayLootBoxRouletteScrollAnimation += OnScrollStarted;

    protected override void OnDisable()
    {
        _rouletteEvents.PlayLootBoxRouletteScrollAnimation -= OnScrollStarted;
        SkipButtonShown = false;
    }

    public void SkipAnimation()
    {
        // A press while the button is hidden does nothing, so one showing of the button gives at
        // most one skip.
        if (!SkipButtonShown)
            return;
        _rouletteEvents.NotifySkipLootBoxRouletteScrollAnimation();
        SkipButtonShown = false;
        _rouletteEvents.NotifySkipDetailChestAnimation();
    }

    private void OnScrollStarted()
    {
        SkipButtonShown = !_showProcessPresenter.SkipIsLocked;
        // Each spin takes a new number. With the default 2.5 s, spins at 0 s and 1 s get numbers 1
        // and 2: the first timer wakes at 2.5 s, sees 1 != 2 and leaves the button alone; the
        // second hides it at 3.5 s.
        HideLater(++_shows).Forget();
    }

    private async Task HideLater(int show)
    {
        await Wait.Seconds(_skipButtonDisplayTime);
        if (show != _shows)
            return;
        SkipButtonShown = false;
        // The newest timer releases the lock, whether or not the button was shown, so a lock does
        // not carry over to later spins.
        _showProcessPresenter.SkipIsLocked = false;
    }
}
