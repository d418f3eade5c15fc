/*
 * Builds one dialog that holds the notices as a stack of faces, each a hidden column with its own
 * view-model. Build gathers the faces, puts a StateContainer on their stack and hands that
 * container to the NotificationRewardViewModel on the root, which is the model's link to the
 * faces. Most of the layout comes from Face, which adds the medallion, heading, text and collect
 * button, while EventPass lays out its own column because its model needs the ticket's image. The
 * faces with lists give their model's fields an item container, and the small methods at the end
 * build the entries of those lists.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewModels.Rewards;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>The notices: something new is open or the player's, told with a picture and a line, and taken with one press.</summary>
internal static class NotificationScreen
{
    public static Node Build()
    {
        // A new notice needs a name, a model derived from NotificationStateViewModel and a place
        // in this array. Passing null as the icon binds the picture to the model's IconPath, as
        // Region does, while a name such as "station" fixes it. Each face must start hidden, as
        // Face and EventPass see to, or it would show together with the others in the stack.
        Node[] faces =
        [
            Face(
                "Station",
                "station",
                "reward_station_title",
                Paragraph("reward_station_text"),
                new StationUnlockedRewardViewModel()
            ),
            Face("Region", null, "reward_region_title", Paragraph("reward_region_text"), new RegionUnlockedRewardViewModel()),
            ResourcePoint(),
            Face(
                "ResourceUnlocked",
                null,
                "reward_resource_title",
                Column(
                        Title().BindKey(nameof(ResourceUnlockedRewardViewModel.RewardName)),
                        Row(
                                Note("reward_resource_source"),
                                Icon(out _, 40).BindIcon(nameof(ResourceUnlockedRewardViewModel.ProductionSourceIcon)),
                                Label().BindKey(nameof(ResourceUnlockedRewardViewModel.ProductionSourceName))
                            )
                            .Gap(8)
                            .BindActive(nameof(ResourceUnlockedRewardViewModel.HasProductionSource))
                            .Named("Source")
                    )
                    .Gap(8)
                    .Align(Place.Center),
                new ResourceUnlockedRewardViewModel()
            ),
            Face(
                "Driver",
                "drivers",
                "reward_driver_title",
                Column(
                        Paragraph("reward_driver_text"),
                        Icon(out _, 48).BindIcon(nameof(DriverAvailableRewardViewModel.PaymentIconPath)).Named("Payment")
                    )
                    .Gap(8)
                    .Align(Place.Center),
                new DriverAvailableRewardViewModel()
            ),
            Face(
                "BattlePass",
                "star",
                "reward_premium_title",
                Paragraph("reward_battle_pass_text"),
                new BattlePassPremiumRewardViewModel()
            ),
            Face(
                "SeasonPass",
                "star",
                "reward_premium_title",
                Paragraph("reward_season_pass_text"),
                new SeasonPassPremiumOpenRewardViewModel()
            ),
            EventPass(),
            EventPassCompensation(),
            ExpansionCompensation(),
        ];
        // The faces share one stack and so take the same place in the dialog. The container must
        // be made here, before the root's model, which takes it in its initializer.
        var states = Stack(faces).Named("States").With(new StateContainer(), out var container);
        return Group("reward_notification", Dialog("reward_title", states).PopsIn())
            .With(new Tolvek.Widgets.Widget(), new NotificationRewardViewModel { stateContainer = container });
    }

    private static Node ResourcePoint()
    {
        // The model comes first because Items writes the list's container into its
        // _productionResources field. The same instance must then go to Face, since a second one
        // would be attached with that field unset.
        var model = new ResourcePointRewardViewModel();
        var resources = Row().Gap(12).Items(out model._productionResources, ProductionResource);
        return Face(
            "ResourcePoint",
            null,
            "reward_point_title",
            Column(
                    Note().BindKey(nameof(ResourcePointRewardViewModel.Header)),
                    Title().BindKey(nameof(ResourcePointRewardViewModel.RewardName)),
                    Paragraph().BindKey(nameof(ResourcePointRewardViewModel.Description)),
                    resources.BindActive(nameof(ResourcePointRewardViewModel.HasProductionResources)).Named("Resources")
                )
                .Gap(10)
                .Align(Place.Center),
            model
        );
    }

    /// <summary>
    /// The background is listed first so that the smaller icon, 56 against 72, is painted over it
    /// and leaves a rim in view.
    /// </summary>
    private static Node ProductionResource() =>
        Stack(
                Icon(out _, 72).BindIcon(nameof(ResourceRewardViewModel.BackgroundIconPath)),
                Icon(out _, 56).BindIcon(nameof(ResourceRewardViewModel.IconPath))
            )
            .Size(72)
            .Named("Resource")
            .With(new ResourceRewardViewModel());

    /// <summary>The ticket's picture follows the record as it loads, so it is drawn apart from the other faces' icons.</summary>
    private static Node EventPass()
    {
        // Icon hands its image to model._ticket here, where Face would bind the icon or fix it by
        // name. The rest repeats Face's sizes, gap, width and hidden start, so a change of layout
        // there has to be made here too.
        var model = new EventPassRewardViewModel();
        return Column(
                Medallion(Icon(out model._ticket, 120), 200),
                Heading("reward_premium_title").Tint(Palette.Ink),
                Paragraph("reward_event_pass_text").Width(720),
                RewardScreens.Collect(nameof(NotificationStateViewModel.ClaimReward))
            )
            .Gap(18)
            .Align(Place.Center)
            .Named("EventPass")
            .With(model)
            .Hidden();
    }

    private static Node EventPassCompensation()
    {
        var model = new CompensationViewModel();
        // One row takes three kinds of entry, and each builder attaches a different template
        // component: CompensationResourceTemplate, CompensationArrowTemplate or
        // CompensationCountableTemplate. A builder that lost its component would yield an entry
        // without the fields that are filled in.
        var entries = Row().Gap(14).Items(out model._compensation, GivenUp, Arrow, Result).Named("Compensation");
        return Face(
            "Compensation",
            "swap",
            "reward_compensation_title",
            Column(Paragraph("reward_compensation_text"), entries).Gap(10).Align(Place.Center),
            model
        );
    }

    private static Node ExpansionCompensation()
    {
        var model = new ExpansionCompensationViewModel();
        // Both lists use the same entry, and the lambdas are there because Items takes a builder
        // without arguments while Countable needs a name. The rows are laid out with an arrow
        // pointing down between them, from what is removed to what is added.
        var removed = Row().Gap(14).Items(out model._resourcesToRemove, () => Countable("Removed")).Named("ToRemove");
        var added = Row().Gap(14).Items(out model._resourcesToAdd, () => Countable("Added")).Named("ToAdd");
        return Face(
            "ExpansionCompensation",
            "swap",
            "reward_compensation_title",
            Column(Paragraph("reward_compensation_text"), removed, Icon("arrow_down", 48), added).Gap(10).Align(Place.Center),
            model
        );
    }

    private static Node GivenUp()
    {
        // The two images are the same size and lie on top of each other, background first. They
        // are handed to a ResourceIconWidget added to this stack, and the template keeps that
        // widget instead of the images.
        var picture = Stack(Icon(out var background, 56), Icon(out var icon, 56)).Size(56);
        var amount = Label().Localized(out var amountText);
        return Row(picture, amount)
            .Gap(6)
            .Hug()
            .Named("GivenUp")
            .With(
                new CompensationResourceTemplate
                {
                    _resource = picture.Add(new ResourceIconWidget { _background = background, _icon = icon }),
                    _amount = amountText,
                }
            );
    }

    private static Node Arrow() => Icon("arrow_right", 48).Named("Arrow").With(new CompensationArrowTemplate());

    private static Node Result()
    {
        var amount = Title().Localized(out var amountText);
        // Title is made without a key, so the key is set on the LocalizedProperty afterwards. It
        // is written in two calls, and a new key must replace it in both.
        amountText.LocalizationKey = "reward_compensation_result";
        amountText.AddKey("reward_compensation_result");
        return Row(Icon(out var icon, 64), amount)
            .Gap(6)
            .Hug()
            .Named("Result")
            .With(new CompensationCountableTemplate { _icon = icon, _amount = amountText });
    }

    private static Node Countable(string name)
    {
        // Unlike the entries of the other compensation, the amount here is the label's plain text
        // and not a LocalizedProperty, so no translation key is involved. The name passed in only
        // tells the removed nodes from the added ones.
        var icon = Icon(out var image, 56);
        var amount = Label(out var text);
        return Row(icon, amount).Gap(6).Hug().Named(name).With(new CountableValueViewModel { _icon = image, _amount = text });
    }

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
            .With(model)
            .Hidden();
}
