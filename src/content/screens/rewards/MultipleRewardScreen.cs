using Quarrin.ViewModels.Rewards;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>Up to seven currencies and resources in a row, collected with one press.</summary>
internal static class MultipleRewardScreen
{
    public static Node Build()
    {
        var model = new MultipleRewardViewModel();
        var entries = Row().Gap(24).Items(out model._rewards, Entry).Named("Entries");
        var collect = RewardScreens
            .Collect(nameof(MultipleRewardViewModel.ClaimReward))
            .BindInteractable(nameof(MultipleRewardViewModel.IsIdle))
            .FadesInAndOut(out model._showBtnCollectAnim, out model._hideBtnCollectAnim);
        // The popup's frame is its header: it comes first and goes last.
        var frame = Dialog("reward_title", entries, collect).FadesInAndOut(out model._showHeaderAnim, out model._hideHeaderAnim);
        return Group("reward_multiple", frame).With(new Widget(), model);
    }

    /// <summary>An entry, whose picture takes the size of its kind: coins and gems, spare parts, or goods.</summary>
    private static Node Entry()
    {
        var image = Icon(96).BindIcon(nameof(RewardEntryViewModel.Icon)).Named("Picture");
        var (currency, details, resource) = (SizeOf("Currency", 96), SizeOf("Details", 84), SizeOf("Resource", 72));
        var entry = new RewardEntryViewModel
        {
            _imageRect = image,
            _currencyRect = currency,
            _detailsRect = details,
            _resourceRect = resource,
        };
        return Well(
                Column(
                        Stack(image).Size(100),
                        Title().BindText<int>(nameof(RewardEntryViewModel.Amount), amount => $"+{amount:N0}").Named("Amount"),
                        currency,
                        details,
                        resource
                    )
                    .Gap(6)
                    .Align(Place.Center)
            )
            .Size(150, 170)
            .Named("Entry")
            .FadesInAndOut(out entry._show, out entry._hide)
            .With(entry);
    }

    private static Node SizeOf(string name, float side) => Group(name).Size(side).Hidden();
}
