/*
 * Builds the level-up window and two views of the level progress, and registers them as view
 * states. The level-up window stacks five reward pages that all start hidden, each with its own
 * view model, and LevelUpViewModel on the root holds the list of them. The two progress views have
 * no such wiring: their texts and bars are bound by property name to the view model on the root.
 * State is shared with the nickname and profile screens, which register their windows through it.
 */
using System.Globalization;
using Quarrin.UI.Back;
using Quarrin.ViewModels.Profile.Level;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Profile;

/// <summary>The level-up window, a page for each kind of reward that a level brings.</summary>
public static class LevelScreens
{
    /// <summary>
    /// Names come from nameof, so renaming a state in the enum breaks the build here and can't
    /// leave a stale path behind.
    /// </summary>
    public static void Register()
    {
        // Above the HUD, which stays in view so that the rewards can fly to its counters.
        State(nameof(Quarrin.Enums.ViewStates.LevelUpWindow), LevelUpWindow, ViewStateUiLayer.Popup);
        // No layer is passed for this state or the next, so both land on the Window layer in spite
        // of the Popup in their names.
        State(nameof(Quarrin.Enums.ViewStates.LevelDescriptionPopup), LevelDescription);
        State(nameof(Quarrin.Enums.ViewStates.LevelInfoPopup), LevelInfo);
    }

    /// <summary>The level bar with the experience still to earn.</summary>
    public static Node LevelDescription() =>
        Group(
                "LevelDescriptionPopup",
                Window(
                        "level",
                        "profile_level_title",
                        Row(
                                Medallion(Title().BindText<int>(nameof(LevelViewModel.Level), Number).Named("Level"), 72),
                                ProgressBar(Tone.Experience, out _, out _)
                                    .BindFill(nameof(LevelViewModel.ProgressBar))
                                    .Width(480)
                                    .Named("Experience")
                            )
                            .Gap(16),
                        Label("profile_experience")
                            .BindFormat(
                                "profile_experience",
                                nameof(LevelViewModel.Experience),
                                nameof(LevelViewModel.TargetExperience)
                            )
                            .BindHidden(nameof(LevelViewModel.IsMaxLevel))
                            .Named("ExperienceText"),
                        Paragraph("profile_max_level").BindActive(nameof(LevelViewModel.IsMaxLevel)).Named("MaxLevelText")
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new BackToPreviousStateViewModel(), new LevelViewModel());

    /// <summary>The player's level and experience as they stood when the popup opened.</summary>
    public static Node LevelInfo() =>
        Group(
                "LevelInfoPopup",
                Window(
                        "level",
                        "profile_level_title",
                        Medallion(
                            Heading()
                                .Tint(Palette.Ink)
                                .BindText<int>(nameof(PlayerProfileViewModel.Level), Number)
                                .Named("Level"),
                            120
                        ),
                        ProgressBar(Tone.Experience, out _, out _)
                            .BindFill(nameof(PlayerProfileViewModel.CurrentExp), nameof(PlayerProfileViewModel.MaxExp))
                            .Width(480)
                            .BindHidden(nameof(PlayerProfileViewModel.IsMaxLevel))
                            .Named("Experience"),
                        Label("profile_experience")
                            .BindFormat(
                                "profile_experience",
                                nameof(PlayerProfileViewModel.CurrentExp),
                                nameof(PlayerProfileViewModel.MaxExp)
                            )
                            .BindHidden(nameof(PlayerProfileViewModel.IsMaxLevel))
                            .Named("ExperienceText")
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new BackToPreviousStateViewModel(), new PlayerProfileViewModel());

    /// <summary>
    /// The invariant culture keeps the digits and sign the same under any system language, with no
    /// group separators: 1234 gives "1234".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The name serves twice, as the last part of the asset path and as the name of the
    /// configuration, so both always agree. The window function runs inside makeWidgets, not at
    /// registration, and its root must carry a Widget or Require has nothing to find.
    /// </summary>
    internal static void State(string state, Func<Node> window, ViewStateUiLayer layer = ViewStateUiLayer.Window) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state)
                {
                    uiLayer = layer,
                    makeWidgets = () => [Node.Template(window).Require<Widget>()],
                }
        );

    /// <summary>
    /// The steps depend on one another: first the view models, then the pages that carry them, then
    /// the containers that exist only once a page's content is made, and last the root view model
    /// that lists the pages.
    /// </summary>
    public static Node LevelUpWindow()
    {
        // These are kept in variables because each instance is needed twice, on its page and in
        // rewardViews. A second instance in either place would cut the list off from the page that
        // is on screen.
        var (defaultPage, stationPage, factoryPage) = (
            new DefaultRewardViewModel(),
            new StationUnlockedRewardViewModel(),
            new FactoryRewardViewModel()
        );
        var (resourcePage, regionPage) = (new NewResourceRewardViewModel(), new NewRegionRewardViewModel());
        var rewards = Page(
            "currency",
            defaultPage,
            Paragraph("levelup_rewards").Align(Place.Center),
            Row().Gap(24).Items(out var rewardList, RewardItem).Named("Rewards")
        );
        // The container comes out of the page's content, while Page already needs the view model
        // as an argument, so the field can only be filled afterwards. Leave this out and the page
        // has no row to put its rewards in.
        defaultPage.rewardsContainer = rewardList;
        // Nothing is bound on this page: its icon and text are the same for every station, so the
        // view model only has to show and close it.
        var station = Page(
            "station",
            stationPage,
            Icon("station", 140),
            Paragraph("levelup_station").Align(Place.Center).Width(640)
        );
        // The bound names are members of FactoryRewardViewModel, which Page hangs on this page.
        // FactoryName goes through BindKey, so it has to hold a text key and not a finished name.
        var factory = Page(
            "factory",
            factoryPage,
            Showcase(Palette.Sky, Icon(140).BindIcon(nameof(FactoryRewardViewModel.FactoryIcon))),
            Note("levelup_new_factory"),
            Title().BindKey(nameof(FactoryRewardViewModel.FactoryName)).Named("FactoryName"),
            Note("levelup_factory_makes"),
            Row().Gap(16).Items(out var made, MadeResource).Named("Makes")
        );
        // Filled after the page is built, for the same reason as the rewards container above.
        factoryPage._container = made;
        // The Source row binds an icon and a name for the place of production, so the view model
        // must supply both besides the resource's own pair.
        var resource = Page(
            "resource",
            resourcePage,
            Showcase(Palette.Sky, Icon(140).BindIcon(nameof(NewResourceRewardViewModel.ResourceIcon))),
            Note("levelup_new_resource"),
            Title().BindKey(nameof(NewResourceRewardViewModel.ResourceName)).Named("ResourceName"),
            Row(
                    Note("levelup_made_in"),
                    Icon(56).BindIcon(nameof(NewResourceRewardViewModel.ProductionSourceIcon)),
                    Label().BindKey(nameof(NewResourceRewardViewModel.ProductionSourceName))
                )
                .Gap(12)
                .Hug()
                .Named("Source")
        );
        var region = Page(
            "region",
            regionPage,
            Showcase(Palette.Sky, Icon(200).BindIcon(nameof(NewRegionRewardViewModel.RegionIcon))),
            Note("levelup_new_region"),
            Title().BindKey(nameof(NewRegionRewardViewModel.RegionName)).Named("RegionName")
        );
        // Page leaves every page hidden and nothing in this class shows one, so a new page must be
        // added here as well as to the Stack below.
        var level = new LevelUpViewModel { rewardViews = [defaultPage, stationPage, factoryPage, resourcePage, regionPage] };
        // No close handler or BackKeyButton is attached here, unlike in the two progress views:
        // the way on is the button at the foot of each page. The minimum width of 760 is wider
        // than the station text's 640, so that short page doesn't narrow the dialog.
        return Group(
                "LevelUpWindow",
                Dialog(
                    "levelup_title",
                    Medallion(
                            Heading()
                                .Tint(Palette.Ink)
                                .BindText<int>(
                                    nameof(LevelUpViewModel.Level),
                                    value => value.ToString(CultureInfo.InvariantCulture)
                                )
                                .Named("Number"),
                            150
                        )
                        .Named("Level"),
                    Stack(rewards, station, factory, resource, region).MinWidth(760).Named("Pages")
                )
            )
            .With(new Widget(), level);
    }

    /// <summary>A page that its view model shows and hides; its button goes on to the next one.</summary>
    private static Node Page(string viewId, BaseRewardViewModel viewModel, params ReadOnlySpan<Node?> content)
    {
        // The id must be in place before With attaches the view model to the page.
        viewModel._viewId = viewId;
        // The content is spread first and the button added last, so it stands at the foot: the
        // region page passes three nodes and gets a column of four. GetType gives the actual class
        // and not the base, so each page has a name of its own. Close is named on the base class,
        // which lets one button serve every kind of page.
        return Column([
                .. content,
                ActionButton("levelup_continue", Tone.Confirm).Hug().OnClick(nameof(BaseRewardViewModel.Close)),
            ])
            .Gap(16)
            .Align(Place.Center)
            .Named(viewModel.GetType().Name)
            .With(viewModel)
            .Hidden();
    }

    /// <summary>
    /// Serves Items as the maker of one reward, with nodes and a view model of its own at each
    /// call.
    /// </summary>
    private static Node RewardItem()
    {
        // The view model holds the icon as an asset path, so the binding loads the sprite itself.
        // The lambda captures this item's icon, which ties each sprite to its own tile.
        var item = Item(out var icon, out _)
            .Bind<string>(nameof(LevelRewardItemViewModel.Icon), path => icon.Sprite = Assets.Load<Sprite>(path))
            .BindText<int>(nameof(LevelRewardItemViewModel.Amount), amount => amount.ToString(CultureInfo.InvariantCulture));
        return item.With(new LevelRewardItemViewModel());
    }

    /// <summary>
    /// The icon and its view model share one node, so a made resource is no more than a bound
    /// picture.
    /// </summary>
    private static Node MadeResource() =>
        Icon(64).BindIcon(nameof(ConsumedResourceViewModel.Icon)).With(new ConsumedResourceViewModel());
}
