/*
 * Shows a group of rewards in a fixed set of wired entries and claims them together. OnEnable
 * resets the guard, fills the entries, sets up the currency counter and starts the entrance
 * animation without waiting for it. Claim grants the whole record, plays the counter for the first
 * currency entry and then asks for the next rewards.
 */
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards;

/// <summary>Several currencies and resources at once: the entries appear one after another, and one press collects them all.</summary>
public sealed class MultipleRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private MultipleRewardDto? _record;
    private bool _isIdle = true;

    [Inject]
    private readonly IMultipleRewardPresenter _presenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Wired]
    internal RewardEntryViewModel[] _rewards = [];

    [Wired]
    internal RewardCounter _counter = null!;

    [Wired]
    internal float _showItemDelay = 0.15f;

    public bool IsIdle
    {
        get => _isIdle;
        private set => SetField(ref _isIdle, value);
    }

    protected override void OnEnable()
    {
        _record = _presenter.RewardDto;
        _guard.Reset();
        IsIdle = true;
        if (_record is null)
            return;
        // Entries past the end of the record get null and hide themselves: with five entries and
        // three rewards, the last two go dark.
        for (var i = 0; i < _rewards.Length; i++)
            _rewards[i].Setup(i < _record.RewardDtos.Count ? _record.RewardDtos[i] : null);
        // The counter serves only the first currency in the record and is hidden when there is
        // none.
        if (_record.RewardDtos.FirstOrDefault(entry => entry is CurrencySingleRewardDto) is { } shown)
            _counter.Show(shown.RewardId, shown.CountableIconPath);
        else
            _counter.Hide();
        PlayShowAnimation().Forget();
    }

    /// <summary>From the last entry to the first, with a pause between them.</summary>
    public async Task PlayShowAnimation()
    {
        await Wait.NextFrame();
        var shown = _rewards.Where(entry => entry.HasReward).ToList();
        // Three entries play as 2, 1, 0, with a pause after 2 and after 1 but none after 0.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            await shown[i].PlayShow();
            if (i > 0)
                await Wait.Seconds(_showItemDelay);
        }
    }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is not { } record)
                return;
            IsIdle = false;
            await _rewardPresenter.Claim(record);
            // Looks for the first currency again, as OnEnable did for the counter. It follows the
            // grant, so nothing is counted up if the claim throws, and it is skipped when no entry
            // holds a currency.
            if (_rewards.FirstOrDefault(entry => entry.Reward is CurrencySingleRewardDto) is { Reward: { } counted } entry)
                await _counter.Collect(entry.Node, counted.CountableIconPath, counted.CountableAmount);
            await _rewardPresenter.ShowNextRewards();
        });
}

/// <summary>One entry of the multiple reward: a picture and an amount.</summary>
public sealed class RewardEntryViewModel : ViewModelBehaviour
{
    private string _icon = "";
    private string _amount = "";

    public SingleCountableRewardDto? Reward { get; private set; }
    public bool HasReward => Reward is not null;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public void Setup(SingleCountableRewardDto? reward)
    {
        Reward = reward;
        Node.SetActive(reward is not null);
        if (reward is null)
            return;
        Icon = reward.MultipleRewardIconPath;
        // Digits are grouped by the current culture and decimals dropped, so 1500 reads +1,500 in
        // English.
        Amount = $"+{reward.CountableAmount:N0}";
        // The entry is active but has no size until PlayShow grows it.
        Node.LocalScale = Vector3.Zero;
    }

    public async Task PlayShow()
    {
        // Growth follows the clock and not the number of frames: 0.05 seconds in, the scale is
        // 0.25. The loop ends before the scale reaches 1, so the line after it sets the full size
        // exactly.
        for (var time = 0f; time < 0.2f; time += Clock.DeltaTime)
        {
            Node.LocalScale = new Vector3(time / 0.2f);
            await Wait.NextFrame();
        }
        Node.LocalScale = Vector3.One;
    }
}
