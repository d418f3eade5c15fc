/*
 * Builds the node tree of the reward popup, in which the faces for the kinds of reward lie over
 * one another in a single stack. A helper for each sort of face takes a view model made in Build,
 * wires what that model needs and hands it to Body, which adds the name, count and claim button.
 * The faces' StateContainer goes to the root RewardViewModel.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewModels.Rewards;
using Quarrin.ViewModels.Rewards.Popup;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Rewards;

/// <summary>The popup of the granted rewards' queue, with one face for each kind of reward.</summary>
public static class RewardPopupScreen
{
    public static Node Build()
    {
        // The faces share one place and start hidden, so the stack shows nothing until one is
        // switched on. The locomotive face is a bare group: it carries its model but no picture or
        // claim button.
        var states = Stack(
                Currency("Currency", new CurrencyRewardViewModel()),
                Currency("Details", new DetailsRewardViewModel()),
                Face("Resource", new Quarrin.ViewModels.Rewards.Popup.ResourceRewardViewModel()),
                Group("Locomotive").With(new LocomotiveRewardViewModel()).Hidden(),
                LootBox("LootBox", new LootBoxLocomotiveRewardViewModel()),
                LootBox("DetailsLootBox", new LootBoxDetailsRewardViewModel()),
                Driver("Driver", new PermanentDriverRewardViewModel()),
                Driver("RentDriver", new RentDriverRewardViewModel())
            )
            .Named("Faces")
            .With(new StateContainer(), out var container);
        return Group("RewardPopup", Dialog("reward_title", states).PopsIn())
            .With(new Widget(), new RewardViewModel { stateContainer = container });
    }

    /// <summary>A currency, whose header stays empty: the wallet already holds the reward.</summary>
    private static Node Currency(string name, CurrencyRewardViewModel model)
    {
        var picture = Picture(nameof(RewardFaceViewModel.RewardIcon));
        var header = Row().Items(out var currencies, RouletteScreens.HeaderCurrency).Named("Header");
        model._header = new Views.Currencies.CurrencyPanel { currenciesViewContainer = currencies, currencies = [] };
        // The animation works on the same panel object that is attached to the header, and starts
        // from the picture on show; a second panel here would leave the header's own one
        // untouched.
        model._animations = new CurrencyRewardAnimations
        {
            _currencyPanel = model._header,
            _startVFXPosition = picture,
            _animationEndDelay = 0.4f,
        };
        return Body(name, header.With(model._header), picture, model).With(model._animations);
    }

    private static Node Face(string name, RewardFaceViewModel model) =>
        Body(name, null, Picture(nameof(RewardFaceViewModel.RewardIcon)), model);

    private static Node LootBox(string name, LootBoxCoinRewardViewModel model)
    {
        // Items writes the container of chance rows straight into the model, so the model has to
        // exist before its face is built.
        var chances = Column().Gap(6).Align(Place.Left).Items(out model._chances, LootBoxRewardScreens.Chance).Named("Chances");
        var picture = Row(Picture(nameof(LootBoxCoinRewardViewModel.PackIcon)), chances).Gap(30);
        return Body(name, null, picture, model, "reward_open");
    }

    private static Node Driver(string name, RewardFaceViewModel model)
    {
        var picture = Picture(nameof(RewardFaceViewModel.RewardIcon));
        var target = Group("Drivers").Size(10).Anchor(Place.Top, 0, -150);
        var driver = new DriverRewardAnimation { startPosition = picture, targetPosition = target };
        // The parameter has the base type, so the concrete type is matched to reach its _animation
        // field. A new kind of driver model needs its own case here, or that field stays unset.
        switch (model)
        {
            case PermanentDriverRewardViewModel permanent:
                permanent._animation = driver;
                break;
            case RentDriverRewardViewModel rent:
                rent._animation = driver;
                break;
        }
        return Body(name, target, picture, model).With(driver);
    }

    /// <summary>
    /// The argument is the name of a view model member that gives the icon, not the name of a
    /// picture.
    /// </summary>
    private static Node Picture(string icon) => Medallion(Icon(out _, 150).BindIcon(icon), 220);

    /// <summary>
    /// The bindings look up their members by name on the attached model, and the button takes
    /// presses only while IsIdle is true.
    /// </summary>
    private static Node Body(
        string name,
        Node? above,
        Node picture,
        RewardFaceViewModel model,
        string buttonKey = "reward_collect"
    ) =>
        Column(
                above,
                picture,
                Title().BindKey(nameof(RewardFaceViewModel.RewardName)),
                Heading().Tint(Palette.Ink).BindText(nameof(RewardFaceViewModel.CountText)),
                ActionButton(buttonKey, Tone.Confirm)
                    .Hug()
                    .Named("Collect")
                    .OnClick(nameof(RewardFaceViewModel.ClaimReward))
                    .BindInteractable(nameof(RewardFaceViewModel.IsIdle))
            )
            .Gap(18)
            .Align(Place.Center)
            .Named(name)
            .With(model)
            .Hidden();
}
