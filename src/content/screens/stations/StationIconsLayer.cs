/*
 * Builds the page of icons that float over the station, along with the flying reward animations
 * and the new factory notice. Build offers two templates, SectorIcon and RewardIcon, to one
 * container, and the Draws filter picks the records that belong here. Both templates go through
 * Placed, which adds the view model that positions and scales an icon, and both pass it an id
 * through a binding. The smaller builders return a node and hand its view model out, so that
 * SectorIcon can join the parts of a sector under a single SectorMapViewModel.
 */
using Quarrin.Audio;
using Quarrin.ConstructionOnStation;
using Quarrin.Content.Screens.Orders;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Content.Sounds;
using Quarrin.DrawMapIconsFeature;
using Quarrin.NewFactoryNotification;
using Quarrin.StationAnimations;
using Quarrin.StationReward;
using Quarrin.ViewModels.Stations;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Screens.Station;

/// <summary>The icons that float over the station: one over each sector, and one over each spot that holds a reward.</summary>
internal static class StationIconsLayer
{
    /// <summary>
    /// The negative order puts the layer beneath pages sorted at 0 or above. The raised parts go
    /// one step higher, at -9, so any page that has to cover them needs an order above that.
    /// </summary>
    private const int SortingOrder = -10;
    private const int RaisedSortingOrder = SortingOrder + 1;

    public static Node Build()
    {
        var holder = Group("StationIconsHolder");
        holder.Items(out var container, SectorIcon, RewardIcon);
        // Draws is passed as the filter, so sector and reward records are accepted here. It tests
        // with type patterns, so null is refused too.
        holder.With(
            new DrawMapIconsViewModel
            {
                container = container,
                uiHolder = holder.Rect(),
                accepts = Draws,
            }
        );
        // The animations get the same rectangle as the icons, so both work in one coordinate
        // space. They come after the holder, and the notice after them, so each paints over what
        // precedes it.
        return Page("StationIcons", SortingOrder, holder, Animations(holder.Rect()), NewFactoryNotice());
    }

    /// <summary>A factory that the player has reached and not looked at yet, until the edit mode or the store is opened.</summary>
    private static Node NewFactoryNotice()
    {
        var plate = Row(
                Icon(out var image, 84),
                Column(
                        Note("station_new_factory").Tint(Palette.Accent),
                        Title().Light().BindKey(nameof(NewFactoryNotificationViewModel.FactoryName))
                    )
                    .Gap(2)
            )
            .Gap(14)
            .OnPlate()
            .Pad(20, 12, 28, 14)
            .ClickThrough()
            .BindPicture(nameof(NewFactoryNotificationViewModel.FactoryIcon), image)
            .Named("NewFactoryNotice");
        // Matches the Hidden clip, so the plate cannot flash at full size before the animator
        // first runs.
        plate.LocalScale = Vector3.Zero;
        // State 1 plays Enter, which overshoots to 1.1 at 0.25, settles at 1 by 0.4 and passes on
        // to Shown. State 2 plays Exit, which shrinks to 0 in 0.25 and ends in Hidden. State 3
        // goes straight to Shown without the entrance.
        var animator = new Animator(
            new AnimationClip("Hidden").Scale(plate, (0, 0)),
            new AnimationClip("Enter").Scale(plate, (0, 0), (0.25f, 1.1f, Ease.Out), (0.4f, 1, Ease.InOut)),
            new AnimationClip("Shown").Scale(plate, (0, 1)),
            new AnimationClip("Exit").Scale(plate, (0, 1), (0.25f, 0, Ease.In))
        )
            .When("State", 1, "Enter")
            .When("State", 2, "Exit")
            .When("State", 3, "Shown")
            .Then("Enter", "Shown")
            .Then("Exit", "Hidden");
        // The view model holds the same animator that is attached here, so the states it sets
        // reach this plate.
        return Group("NewFactory", plate.Anchor(Place.Top, 0, 120))
            .ClickThrough()
            .With(animator, new NewFactoryNotificationViewModel { animator = animator });
    }

    /// <summary>The records that this layer draws and the map's layer leaves alone.</summary>
    public static bool Draws(IIconWorldData data) => data is StationSectorIconData or StationRewardIconData;

    /// <summary>What flies off the station into the HUD: a new building's rewards, a stored building, a collected pack or gift.</summary>
    private static Node Animations(Rect screen)
    {
        // These objects are both attached to the node and handed to the holders below. Keep them
        // as single instances: a second copy given to a holder would not be the one in the tree.
        var sectors = new MapStationSectorAnimations();
        var production = new MapFactoryProductionAnimationService();
        var rewards = new MapStationRewardAnimations { _uiHolder = screen };
        var done = new SfxAudioComponent { eventName = SoundEvents.FactoryDone };
        return Group("Animations")
            .ClickThrough()
            .With(
                done,
                sectors,
                production,
                rewards,
                new MapSectorAnimationHolder
                {
                    animations = sectors,
                    productionAnimationService = production,
                    uiHolder = screen,
                },
                new MapStationRewardAnimationHolder { _animations = rewards },
                new StationFactorySfxViewModel { sfxOnEndProduction = done }
            );
    }

    /// <summary>
    /// Wraps a look in two groups, so that moving and scaling do not disturb each other: the outer
    /// one is positioned, the inner one is scaled. The caller must attach the icon view model that
    /// comes out.
    /// </summary>
    private static Node Placed(string name, Node body, out IconUIViewModel icon)
    {
        // The in-view switch is on the inner group, so the outer node and the view models that
        // callers put on it stay active while the icon is out of view.
        var scaled = Group("Scaled", body).Size(0).BindActive(nameof(IconUIViewModel.IsInView));
        var node = Group(name, scaled).Size(0).Anchor(Place.Center, 0, 0);
        icon = new IconUIViewModel { anchoredTransform = node.Rect(), scaleTransform = scaled.Rect() };
        return node;
    }

    /// <summary>
    /// The selected building's panel and the hold ring reach over the neighbouring sectors, so they paint above every other icon of
    /// the layer, though still below the HUD.
    /// </summary>
    private static Node Raised(string name, Node look) =>
        Group(name, look).With(new Canvas { OverrideSorting = true, SortingOrder = RaisedSortingOrder });

    private static Node SectorIcon()
    {
        // Each builder attaches its own view model and also hands it out, because
        // SectorMapViewModel below needs references to all three.
        var factory = FactoryIcon(out var factoryView);
        var selected = SelectedPanel(out var selectedView);
        var pressed = PressedRing(out var pressView);
        var empty = Chip(Palette.Plate, Icon("plus", 40))
            .ClickThrough()
            .BindActive(nameof(SectorMapViewModel.IsEmpty))
            .Named("Empty");
        // Each look hangs from the sector's anchor on its own: the selected panel below it, the others above.
        var body = Group(
                "States",
                empty.Anchor(Place.Center).Pivot(Place.Center),
                factory.BindActive(nameof(SectorMapViewModel.IsFactory)).Anchor(Place.Center).Pivot(Place.Center),
                Raised("SelectedLayer", selected.Anchor(Place.Center).Pivot(Place.Top)),
                Raised("PressedLayer", pressed.Anchor(Place.Center).Pivot(Place.Bottom))
            )
            .Size(0);
        var emptyPointer = empty.Add<Quarrin.Tutorial.Pointers.TutorialHandPointer>();
        // This pointer marks any empty sector under one shared name, while the one above gets this
        // sector's own id. It sits on a child that fills the chip, which keeps the two pointers on
        // separate nodes.
        var freePointer = Group("Free").Fill().ClickThrough().Pointed(TutorialPointers.FreeSector);
        empty.Put(freePointer);
        var factoryPointer = factory.Add<Quarrin.Tutorial.Pointers.TutorialHandPointer>();
        // One id goes to the icon and to both tutorial pointers, so a sector with id "7" is found
        // as "7" whether it is empty or holds a factory. The pointers have no id from here until
        // this binding runs.
        return Placed("SectorIcon", body, out var icon)
            .Bind<string>(nameof(SectorMapViewModel.WorldViewId), id => icon.Id = emptyPointer.Id = factoryPointer.Id = id)
            .With(
                new SectorMapViewModel
                {
                    _factoryView = factoryView,
                    _selectedView = selectedView,
                    _pressView = pressView,
                },
                icon
            );
    }

    /// <summary>The packs to collect, or what is being made with its countdown, or a new product, or the factory's own picture.</summary>
    private static Node FactoryIcon(out FactoryMapViewModel view)
    {
        // Each Pack call adds its view model to this list, so the list's order is the order of the
        // packs on screen, and three is the most that can show at once.
        var products = new List<SectorMapResourceViewModel>();
        var packs = Row(Pack(products), Pack(products), Pack(products))
            .Gap(8)
            .BindActive(nameof(FactoryMapViewModel.HasProduction));
        var picture = Icon(out var factoryImage, 64);
        var resource = Icon(out var resourceImage, 56);
        var countdown = Label().FontSize(Metrics.NoteText).Light();
        var making = Row(resource, countdown.BindTime(nameof(FactoryMapViewModel.TimeLeft))).Gap(6).Named("Making");
        // The new product has its own image although it shows the same resource path as the one
        // being made, since the two looks are separate nodes with separate flags.
        var newProduct = Row(Icon(out var newImage, 56), Label("station_icon_new").FontSize(Metrics.NoteText).Light()).Gap(6);
        // The plate and the packs read the same flag in opposite senses, so finished goods replace
        // the plate. The plate lets taps through to the station, while the packs take them.
        var plate = Stack(
                picture
                    .BindPicture(nameof(FactoryMapViewModel.IconPath), factoryImage)
                    .BindActive(nameof(FactoryMapViewModel.IsDefault)),
                making
                    .BindPicture(nameof(FactoryMapViewModel.ResourcePath), resourceImage)
                    .BindActive(nameof(FactoryMapViewModel.InProgress)),
                newProduct
                    .BindPicture(nameof(FactoryMapViewModel.ResourcePath), newImage)
                    .BindActive(nameof(FactoryMapViewModel.IsNewResource))
            )
            .OnPlate()
            .Pad(14, 8, 14, 8)
            .ClickThrough()
            .BindHidden(nameof(FactoryMapViewModel.HasProduction));
        view = new FactoryMapViewModel { factoryResources = products };
        return Stack(plate, packs).Named("Factory").With(view);
    }

    /// <summary>A finished pack: a tap collects it, or first offers room in the storage.</summary>
    private static Node Pack(List<SectorMapResourceViewModel> products)
    {
        // Starts hidden, so an unused pack takes no part until its view model shows it. The badge
        // turns a count of 3 into "+3".
        var pack = new SectorMapResourceViewModel();
        products.Add(pack);
        return Stack(Icon(out var image, 60), Badge(out var count).Tint(Tone.Confirm))
            .OnCard()
            .Pad(8)
            .Clickable(out _)
            .OnClick(nameof(SectorMapResourceViewModel.Clicked))
            .BindPicture(nameof(SectorMapResourceViewModel.IconPath), image)
            .Bind<int>(nameof(SectorMapResourceViewModel.Count), amount => count.Value = $"+{amount}")
            .Named("Pack")
            .Hidden()
            .With(pack);
    }

    /// <summary>The selected building's name, what it grants or makes, and in the edit mode its move and store buttons.</summary>
    private static Node SelectedPanel(out SelectedStateMapViewModel view)
    {
        var rewards = Row().Items(out var container, RewardLine).Gap(10);
        view = new SelectedStateMapViewModel { _rewardContainer = container };
        // The move and store actions, like the name and the edit flag, belong to
        // SectorMapViewModel, which sits on the sector's root and not on this panel. The panel
        // therefore has to stay inside a sector icon for these bindings to find their source.
        var move = IconButton("move", Tone.Act, 64).OnClick(nameof(SectorMapViewModel.GoToReplaceModeClicked)).Named("Move");
        var store = IconButton("storage", Tone.Act, 64)
            .OnClick(nameof(SectorMapViewModel.RemoveClicked))
            .BindHidden(nameof(SectorMapViewModel.IsSingle))
            .Named("Store");
        return Column(
                Title().Light().BindKey(nameof(SectorMapViewModel.LocalizationName)),
                rewards,
                Row(move, store).Gap(16).BindActive(nameof(SectorMapViewModel.ShowEditMode))
            )
            .Gap(8)
            .OnPlate()
            .Pad(20, 12, 20, 16)
            .Named("Selected")
            .BindActive(nameof(SectorMapViewModel.IsSelected))
            .With(view);
    }

    private static Node RewardLine()
    {
        // The amount is a BigInteger and is written out in full, so 1500 reads "+1500". It hides
        // when the entry carries no currency, which leaves the picture alone, with a lock if it is
        // closed.
        var amount = Label(out var value).Light().BindActive(nameof(SelectedStateRewardViewModelTemplate.HasCurrency));
        return Row(
                Icon(out var image, 44),
                amount.Bind<System.Numerics.BigInteger>(
                    nameof(SelectedStateRewardViewModelTemplate.CurrencyValue),
                    v => value.Value = $"+{v}"
                ),
                Icon("lock", 32).BindActive(nameof(SelectedStateRewardViewModelTemplate.IsClosed))
            )
            .Gap(4)
            .BindPicture(nameof(SelectedStateRewardViewModelTemplate.IconPath), image)
            .Named("RewardLine")
            .With(new SelectedStateRewardViewModelTemplate());
    }

    /// <summary>The bar that fills while a building is held down.</summary>
    private static Node PressedRing(out BuildingPressedMapViewModel view)
    {
        var bar = ProgressBar(Tone.Confirm).Width(140).BindFill(nameof(BuildingPressedMapViewModel.Progress));
        var node = Column(Icon("edit", 48), bar).Gap(6).OnPlate().Pad(12).ClickThrough().Named("Pressed");
        var animations = new BuildingPressedAnimations();
        view = new BuildingPressedMapViewModel { _animations = animations };
        // The two refer to each other, so one link must be closed after both exist. Without this
        // line the animations would have no view model to work with.
        animations.viewModel = view;
        return node.With(view, animations);
    }

    /// <summary>A reward on a spot: a gift to tap, marked when it asks for an ad.</summary>
    private static Node RewardIcon()
    {
        var pin = MapPin(Tone.Confirm, out var button, out var image, out var caption);
        // The picture is fixed for every reward and the pin's caption is switched off, so nothing
        // on the pin depends on what the reward contains except the ad mark.
        image.Sprite = Icons.Get("gift");
        caption.Node.SetActive(false);
        pin.Put(Chip(Tone.Act, Icon("ad", 36)).Anchor(Place.TopRight, -10, -10).BindHidden(nameof(RewardMapViewModel.IsFree)));
        var collect = new RewardCollectViewModel();
        button.Node.OnClick(nameof(RewardCollectViewModel.CollectClicked));
        // Two different ids are passed on: the world view id tells the icon which spot to follow,
        // and the reward's own id tells the collect action what to claim. Swapping them would
        // break both.
        return Placed("RewardIcon", pin.Named("RewardPin"), out var icon)
            .Bind<string>(nameof(RewardMapViewModel.WorldViewId), id => icon.Id = id)
            .Bind<string>(nameof(RewardMapViewModel.Id), id => collect.Id = id)
            .With(new RewardMapViewModel(), collect, icon);
    }
}
