using Quarrin.ViewModels.Rewards;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>The notices: something new is open or the player's, told with a picture and a line, and taken with one press.</summary>
internal static class NotificationScreen
{
    public static Node Build()
    {
        NotificationStateViewModel[] states =
        [
            new StationUnlockedRewardViewModel(),
            new RegionUnlockedRewardViewModel(),
            new ResourcePointRewardViewModel(),
            new ResourceUnlockedRewardViewModel(),
            new DriverAvailableRewardViewModel(),
            new BattlePassPremiumRewardViewModel(),
            new SeasonPassPremiumOpenRewardViewModel(),
            new EventPassRewardViewModel(),
            new CompensationViewModel(),
        ];
        Node[] faces =
        [
            Face("Station", "station", "reward_station_title", Paragraph("reward_station_text"), states[0]),
            Face("Region", null, "reward_region_title", Paragraph("reward_region_text"), states[1]),
            Face("ResourcePoint", null, "reward_point_title", Named(), states[2]),
            Face(
                "ResourceUnlocked",
                null,
                "reward_resource_title",
                Column(
                        Title().BindKey(nameof(NotificationStateViewModel.RewardName)),
                        Row(Note("reward_resource_source"), Label().BindKey(nameof(NotificationStateViewModel.Detail)))
                            .Gap(8)
                            .BindActive(nameof(NotificationStateViewModel.HasDetail))
                    )
                    .Gap(8)
                    .Align(Place.Center),
                states[3]
            ),
            Face("Driver", "drivers", "reward_driver_title", Paragraph("reward_driver_text"), states[4]),
            Face("BattlePass", "star", "reward_premium_title", Paragraph("reward_battle_pass_text"), states[5]),
            Face("SeasonPass", "star", "reward_premium_title", Paragraph("reward_season_pass_text"), states[6]),
            Face("EventPass", null, "reward_premium_title", Paragraph("reward_event_pass_text"), states[7]),
            Face(
                "Compensation",
                "swap",
                "reward_compensation_title",
                Column(
                        Paragraph("reward_compensation_text"),
                        Label().BindText(nameof(NotificationStateViewModel.RewardName)),
                        Icon("arrow_down", 48),
                        Title().BindText(nameof(NotificationStateViewModel.Detail))
                    )
                    .Gap(10)
                    .Align(Place.Center),
                states[8]
            ),
        ];
        return Group("reward_notification", Dialog("reward_title", faces).PopsIn())
            .With(new Tolvek.Widgets.Widget(), new NotificationRewardViewModel { _states = states });
    }

    private static Node Named() =>
        Column(
                Title().BindKey(nameof(NotificationStateViewModel.RewardName)),
                Paragraph().BindKey(nameof(NotificationStateViewModel.Description))
            )
            .Gap(8)
            .Align(Place.Center);

    /// <summary>A fixed icon, or, with none, the picture that the record names.</summary>
    private static Node Face(string name, string? icon, string titleKey, Node text, NotificationStateViewModel model) =>
        Column(
                Medallion(
                    icon is null ? Icon(out _, 120).BindIcon(nameof(NotificationStateViewModel.IconPath)) : Icon(icon, 120),
                    200
                ),
                Heading(titleKey).Tint(Palette.Ink),
                text.Width(720),
                RewardScreens.Collect(nameof(NotificationStateViewModel.ClaimReward))
            )
            .Gap(18)
            .Align(Place.Center)
            .Named(name)
            .With(model);
}
