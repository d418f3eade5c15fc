using Quarrin.Presenters.Rewards;
using Quarrin.ViewModels.Rewards;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>Up to seven currencies and resources in a row, collected with one press.</summary>
internal static class MultipleRewardScreen
{
    public static Node Build()
    {
        var counter = new RewardCounter();
        var entries = Enumerable.Range(0, MultipleRewardDto.MULTIPLE_REWARDS_MAX_COUNT).Select(_ => Entry()).ToArray();
        return RewardScreens
            .Shell(
                "reward_multiple",
                counter,
                Row([.. entries.Select(entry => entry.Node)]).Gap(24),
                RewardScreens
                    .Collect(nameof(MultipleRewardViewModel.ClaimReward))
                    .BindInteractable(nameof(MultipleRewardViewModel.IsIdle))
            )
            .With(new MultipleRewardViewModel { _rewards = entries, _counter = counter });
    }

    private static RewardEntryViewModel Entry()
    {
        var model = new RewardEntryViewModel();
        Well(
                Column(
                        Icon(out _, 96).BindIcon(nameof(RewardEntryViewModel.Icon)),
                        Title().BindText(nameof(RewardEntryViewModel.Amount)).Named("Amount")
                    )
                    .Gap(6)
                    .Align(Place.Center)
            )
            .Size(150, 170)
            .Named("Entry")
            .With(model);
        return model;
    }
}
