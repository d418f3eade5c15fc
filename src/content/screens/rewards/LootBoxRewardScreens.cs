/*
 * Builds the node trees of reward screens for loot boxes, locomotives and a rented driver. Each
 * public method makes a fresh view-model, binds the nodes to its members by name, and attaches it
 * with With, so the nodes read their text, icons and flags from the model and a press calls its
 * ClaimReward. Where a model needs a node itself, such as the list of chances or the ends of the
 * driver's animation, the builder stores it in the model's field while the tree is being made. The
 * two loot boxes share one layout, while the driver's screen nests a state with its own model
 * inside an outer one.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Rewards;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>A loot box waiting to be opened, and a locomotive that has just arrived.</summary>
internal static class LootBoxRewardScreens
{
    /// <summary>
    /// The two loot box screens differ only in the root's name and in the model. Each call must
    /// pass a new model, because LootBox writes this tree's list of chances into it, and a shared
    /// model would keep only the last one.
    /// </summary>
    public static Node LocomotiveLootBox() => LootBox("reward_locomotive_loot_box", new LocomotiveLootBoxRewardViewModel());

    public static Node DetailsLootBox() => LootBox("reward_detail_loot_box", new DetailsLootBoxRewardViewModel());

    /// <summary>
    /// The bindings name members of LootBoxRewardViewModelBase, so one layout serves each model
    /// derived from it; a member found only on a derived model can't be bound here without breaking
    /// the other box. Items fills model.chancesViewContainer through an out argument, with Chance
    /// as the builder of one line. C# evaluates that argument before the closing With runs, so the
    /// field is set by the time the model is attached. The open button can be pressed only while
    /// IsIdle is true.
    /// </summary>
    private static Node LootBox(string name, LootBoxRewardViewModelBase model) =>
        Group(
                name,
                Dialog(
                        "reward_title",
                        Row(
                                Medallion(Icon(out _, 180).BindIcon(nameof(LootBoxRewardViewModelBase.MainIcon)), 260),
                                Column(
                                        Title("reward_chances").Tint(Palette.Quiet),
                                        Column()
                                            .Gap(6)
                                            .Align(Place.Left)
                                            .Items(out model.chancesViewContainer, Chance)
                                            .Named("Chances")
                                    )
                                    .Gap(8)
                                    .Align(Place.Left)
                            )
                            .Gap(40),
                        Heading().Tint(Palette.Ink).BindKey(nameof(LootBoxRewardViewModelBase.LocalizationName)),
                        ActionButton("reward_open", Tone.Confirm)
                            .Hug()
                            .Named("Open")
                            .OnClick(nameof(LootBoxRewardViewModelBase.ClaimReward))
                            .BindInteractable(nameof(LootBoxRewardViewModelBase.IsIdle))
                    )
                    .PopsIn()
            )
            .With(new Widget(), model);

    /// <summary>One rarity and its chance, in the rarity's colour.</summary>
    internal static Node Chance() =>
        Row(
                Label()
                    .BindKey(nameof(Quarrin.ViewModels.Rewards.Roulette.LootBoxItemChanceViewModelTemplate.RarityName))
                    .BindTint(nameof(Quarrin.ViewModels.Rewards.Roulette.RouletteChanceViewModelTemplate.Color)),
                Label().BindText(nameof(Quarrin.ViewModels.Rewards.Roulette.RouletteChanceViewModelTemplate.ChanceText))
            )
            .Gap(10)
            .Hug()
            .Named("Chance")
            .With(new Quarrin.ViewModels.Rewards.Roulette.LootBoxItemChanceViewModelTemplate());

    /// <summary>The data stays hidden while the arrival plays; the presenter's flag turns true once it has ended.</summary>
    public static Node GrantedLocomotive() =>
        Group(
                "reward_locomotive",
                Column(
                        Column(
                                Heading("reward_locomotive_title"),
                                Chip(
                                        Palette.Accent,
                                        Label().Light().BindKey(nameof(GrantedLocomotiveRewardViewModel.LocomotiveTypeName))
                                    )
                                    .BindTint(nameof(GrantedLocomotiveRewardViewModel.ColorType)),
                                Title().Light().BindKey(nameof(GrantedLocomotiveRewardViewModel.LocomotiveName)),
                                Row(
                                        Icon("capacity", 44),
                                        Label()
                                            .Light()
                                            .BindFormat(
                                                "reward_capacity",
                                                nameof(GrantedLocomotiveRewardViewModel.Capacity),
                                                nameof(GrantedLocomotiveRewardViewModel.MaxCapacity)
                                            )
                                    )
                                    .Gap(8),
                                Note("reward_duplicate").BindActive(nameof(GrantedLocomotiveRewardViewModel.IsDuplicate))
                            )
                            .Gap(12)
                            .Align(Place.Center)
                            .OnPlate()
                            .Pad(40, 20, 40, 24)
                            .BindActive(nameof(GrantedLocomotiveRewardViewModel.IsDataHidden))
                            .Named("Data"),
                        ActionButton("reward_collect", Tone.Confirm)
                            .Hug()
                            .Named("Collect")
                            .OnClick(nameof(GrantedLocomotiveRewardViewModel.ClaimReward))
                            .BindActive(nameof(GrantedLocomotiveRewardViewModel.IsDataHidden))
                    )
                    .Gap(30)
                    .Align(Place.Center)
                    .Anchor(Place.Bottom, 0, 80)
            )
            .With(new Widget(), new GrantedLocomotiveRewardViewModel());

    /// <summary>Shown over the arriving locomotive once its scene has played.</summary>
    public static Node ClaimLocomotive() =>
        Group(
                "locomotive_chest_reward_dynamic",
                Column(
                        Heading("reward_locomotive_title"),
                        Chip(Palette.Accent, Label().Light().BindKey(nameof(ClaimLocomotiveRewardViewModel.LocomotiveTypeName)))
                            .BindTint(nameof(ClaimLocomotiveRewardViewModel.ColorType)),
                        Title().Light().BindKey(nameof(ClaimLocomotiveRewardViewModel.LocomotiveName)),
                        Label()
                            .Light()
                            .BindFormat(
                                "reward_capacity",
                                nameof(ClaimLocomotiveRewardViewModel.Capacity),
                                nameof(ClaimLocomotiveRewardViewModel.MaxCapacity)
                            ),
                        ActionButton("reward_collect", Tone.Confirm)
                            .Hug()
                            .Named("Collect")
                            .OnClick(nameof(ClaimLocomotiveRewardViewModel.ClaimReward))
                    )
                    .Gap(14)
                    .Align(Place.Center)
                    .OnPlate()
                    .Pad(40, 20, 40, 24)
                    .BindActive(nameof(ClaimLocomotiveRewardViewModel.IsDataShown))
                    .Anchor(Place.Bottom, 0, 80)
            )
            .With(new Widget(), new ClaimLocomotiveRewardViewModel());

    /// <summary>A rented driver and how long the rent lasts.</summary>
    public static Node TemporaryDriver()
    {
        // This model belongs to the driver's state and not to the whole screen: the bindings below
        // name its members, and it is attached to the driver's column. The root gets a separate
        // TemporaryRewardViewModel at the end.
        var state = new TemporaryDriverRewardViewModel();
        var picture = Medallion(Icon(out _, 150).BindIcon(nameof(TemporaryDriverRewardViewModel.RewardIcon)), 220);
        // The target has no picture and serves only as a position. Its offset of -150 from the top
        // puts it 150 units beyond that edge, by the same sign that places the tips of
        // PassRewardCards above their card.
        var target = Group("Drivers").Size(10).Anchor(Place.Top, 0, -150);
        // The animation holds the nodes themselves, so picture and target must exist before it,
        // and the same two must then go into the column. Building a second medallion for the
        // layout would leave the animation pointing at one that isn't on the screen.
        state._animation = new DriverRewardAnimation { startPosition = picture, targetPosition = target };
        // The column carries both the model and the animation, and the animation attached is the
        // very instance kept in state._animation, so it must be assigned before this statement; a
        // new one here would part the model from the component on the node. The column starts
        // hidden, so the dialog shows its title but no driver until the state is turned on.
        var driver = Column(
                target,
                picture,
                Title().BindKey(nameof(TemporaryDriverRewardViewModel.RewardName)),
                Label().BindFormat("reward_driver_rent", nameof(TemporaryDriverRewardViewModel.RentText)),
                ActionButton("reward_collect", Tone.Confirm)
                    .Hug()
                    .Named("Collect")
                    .OnClick(nameof(TemporaryDriverRewardViewModel.ClaimReward))
                    .BindInteractable(nameof(TemporaryDriverRewardViewModel.IsIdle))
            )
            .Gap(18)
            .Align(Place.Center)
            .Named("Driver")
            .With(state, state._animation)
            .Hidden();
        // The stack holds a single state here. A further one would be another hidden node with its
        // own model, passed to Stack beside the driver, so that the same StateContainer has it
        // among its children.
        var states = Stack(driver).Named("States").With(new StateContainer(), out var container);
        // The outer model receives the container made just above, which is how it reaches the
        // states; without it, the model would have no link to the driver's node.
        return Group("reward_temporary", Dialog("reward_title", states).PopsIn())
            .With(new Widget(), new TemporaryRewardViewModel { stateContainer = container });
    }
}
