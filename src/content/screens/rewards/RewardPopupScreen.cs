using Quarrin.ViewModels.Rewards;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>The popup of the granted rewards' queue, with one face for each kind of reward.</summary>
internal static class RewardPopupScreen
{
    public static Node Build()
    {
        var (currency, details, resource, lootBox, driver) = (
            Face("Currency"),
            Face("Details"),
            Face("Resource"),
            Face("LootBox", "reward_open"),
            Face("Driver")
        );
        var locomotive = Group("Locomotive");
        return Group(
                "RewardPopup",
                Dialog("reward_title", currency.Node, details.Node, resource.Node, lootBox.Node, driver.Node, locomotive).PopsIn()
            )
            .With(
                new Widget(),
                new RewardViewModel
                {
                    _currency = currency,
                    _details = details,
                    _resource = resource,
                    _lootBox = lootBox,
                    _driver = driver,
                    _locomotive = locomotive,
                }
            );
    }

    private static RewardFaceViewModel Face(string name, string buttonKey = "reward_collect")
    {
        var model = new RewardFaceViewModel();
        Column(
                Medallion(Icon(out _, 150).BindIcon(nameof(RewardFaceViewModel.RewardIcon)), 220),
                Title().BindKey(nameof(RewardFaceViewModel.RewardName)),
                Heading().Tint(Palette.Ink).BindText(nameof(RewardFaceViewModel.RewardCount)),
                ActionButton(buttonKey, Tone.Confirm)
                    .Hug()
                    .Named("Collect")
                    .OnClick(nameof(RewardFaceViewModel.ClaimReward))
                    .BindInteractable(nameof(RewardFaceViewModel.IsIdle))
            )
            .Gap(18)
            .Align(Place.Center)
            .Named(name)
            .With(model);
        return model;
    }
}
