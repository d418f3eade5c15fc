/*
 * Sits between the daily rewards window and the game logic. Reading the lists turns adapter models
 * into records, and it keeps those records, so claims, reward checks and animation steps work on
 * what was last read. A claim clears the claimable flag, runs the use case, shows the reward
 * popups and then raises RewardCollected. Blocking affects only the opening of the window.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.DailyRewards;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;

/// <summary>Opens the daily rewards window, hands its cards their records and pays a claim through the reward popups.</summary>
public sealed class DailyRewardPresenterImpl(
    IUiViewSwitchService views,
    IDailyRewardAdapter dailyAdapter,
    IDailyRewardMilestonesAdapter milestoneAdapter,
    IClaimDailyRewardUseCase claimDaily,
    IClaimDailyMilestoneRewardUseCase claimMilestone,
    IRewardPresenter rewards
) : IDailyRewardPresenter
{
    /// <summary>
    /// Handed out as it is and refilled on the next read, so callers should not hold on to an old
    /// result.
    /// </summary>
    private readonly List<DailyRewardDto> _daily = [];
    private readonly List<DailyRewardMilestoneDto> _milestones = [];
    /// <summary>
    /// Starts at -1 to mean that no day has been shown yet.
    /// </summary>
    private int _dayShown = -1;
    private bool _blocked;

    public event Action? RewardCollected;

    /// <summary>
    /// Reading this changes state: it answers false once per day number while a reward waits, then
    /// true. With day 2 claimable, the first read gives false and the second true. Before
    /// GetDailyRewards has filled the list it gives true.
    /// </summary>
    public bool IsShown
    {
        get
        {
            var current = dailyAdapter.CurrentDayNumber;
            if (_dayShown == current || !HasReward())
                return true;
            _dayShown = current;
            return false;
        }
    }

    public int UnclaimedRewardCount => 0;
    public int EnterGameCount => milestoneAdapter.CurrentDayNumber;
    public DailyRewardDto? RewardForClaim { get; private set; }
    public DailyRewardMilestoneDto? MilestoneRewardForClaim { get; private set; }

    public Task Show() => _blocked ? Task.CompletedTask : views.SwitchTo(ViewStates.DailyRewardsWindow);

    public IReadOnlyList<DailyRewardDto> GetDailyRewards()
    {
        _daily.Clear();
        foreach (var model in dailyAdapter.GetDailyRewards().OrderBy(model => model.DayNumber))
            if (ToDto(model) is { } dto)
                _daily.Add(dto);
        return _daily;
    }

    public IReadOnlyList<DailyRewardMilestoneDto> GetMilestones()
    {
        _milestones.Clear();
        foreach (var model in milestoneAdapter.GetMilestoneRewards().OrderBy(model => model.DayNumber))
            if (ToDto(model) is { } dto)
                _milestones.Add(dto);
        return _milestones;
    }

    public async Task Collect()
    {
        // Searches the cards' own flag, so a day held back by the animation is not found and the
        // call throws.
        var dto =
            _daily.Find(candidate => candidate.CanClaim)
            ?? throw new InvalidOperationException("Daily reward for claim not found");
        RewardForClaim = dto;
        MilestoneRewardForClaim = null;
        // Taken at once, so that a second press while the claim runs finds nothing to claim.
        dto.CanClaim = false;
        // HasReward reads the model, so the flag has to be cleared there as well.
        dto.Model.CanClaim = false;
        // The claim queues the pay-out, so it must finish before the popups are shown. If either
        // step throws, RewardCollected is not raised.
        await claimDaily.Execute(dto.Id);
        await rewards.ShowUnclaimedRewards();
        RewardCollected?.Invoke();
    }

    public async Task CollectMilestone(string id)
    {
        var dto =
            _milestones.Find(candidate => candidate.CanClaim && candidate.Id == id)
            ?? throw new InvalidOperationException("Daily reward milestone for claim not found");
        MilestoneRewardForClaim = dto;
        // Only one of the two claim properties is set at a time, which tells a listener which kind
        // was collected.
        RewardForClaim = null;
        // The milestone record reads the model live, so this alone stops a second press.
        dto.Model.CanClaim = false;
        await claimMilestone.Execute(id);
        await rewards.ShowUnclaimedRewards();
        RewardCollected?.Invoke();
    }

    /// <summary>
    /// Looks at the model's flag, so a card held back for its animation still counts.
    /// </summary>
    public bool HasReward() => _daily.Exists(dto => dto.CanClaimModel);

    /// <summary>
    /// An unknown id, or a list not yet read, gives false.
    /// </summary>
    public bool HasMilestoneReward(string id) => _milestones.Find(dto => dto.Id == id)?.CanClaim ?? false;

    /// <summary>
    /// Holds back the first claimable card by showing it as a common one, and returns its id for
    /// UpdateDailyRewardCardsAfterAnimation. Null means there is nothing to animate.
    /// </summary>
    public string? PrepareDailyRewardCardsForAnimation()
    {
        var dto = _daily.Find(candidate => candidate.CanClaim);
        if (dto is null)
            return null;
        dto.CanClaim = false;
        dto.IsCommonState = true;
        dto.IsRewardForNextDay = false;
        return dto.Id;
    }

    public void UpdateDailyRewardCardsAfterAnimation(string id)
    {
        if (_daily.Find(candidate => candidate.Id == id) is not { } dto)
            return;
        dto.CanClaim = false;
        dto.IsCommonState = true;
    }

    public void BlockDailyRewards() => _blocked = true;

    public void UnlockDailyRewards() => _blocked = false;

    /// <summary>
    /// The first matching case wins, so a model that is both countable and a box becomes a
    /// countable record.
    /// </summary>
    private static DailyRewardDto? ToDto(IDailyRewardModel model) =>
        model switch
        {
            IDailyRewardCountableModel countable => new DailyRewardCountableDto(countable),
            IDailyRewardTrainModel train => new DailyRewardLootBoxTrainDto(train),
            IDailyRewardDetailModel detail => new DailyRewardLootBoxDetailDto(detail),
            _ => null,
        };

    /// <summary>
    /// Chosen over the other overload by the argument's declared type, so milestones must be passed
    /// as IDailyRewardMilestoneModel.
    /// </summary>
    private static DailyRewardMilestoneDto? ToDto(IDailyRewardMilestoneModel model) =>
        model switch
        {
            IDailyRewardCountableMilestoneModel countable => new DailyRewardCountableMilestoneDto(countable),
            IDailyRewardTrainMilestoneModel train => new DailyRewardLootBoxTrainMilestoneDto(train),
            IDailyRewardDetailMilestoneModel detail => new DailyRewardLootBoxDetailMilestoneDto(detail),
            _ => null,
        };
}
