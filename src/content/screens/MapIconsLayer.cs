using Quarrin.Content.Screens.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Pointers;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.OrderViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.StationOnMapViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.TownsViewModels;
using Quarrin.ViewModels.Stations;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Screens;

/// <summary>The layer under the HUD where pins and names float over their places on the map.</summary>
internal static class MapIconsLayer
{
    /// <summary>Close to the ground a pin is seen whole; far out it shrinks a little, so that the map stays readable.</summary>
    private static readonly Curve DistanceScale = Curve.Linear(60, 1.1f, 220, 0.85f);

    public static Node Build()
    {
        var holder = Group("MapIconsHolder");
        holder.Items(out var container, ScenarioPin, GeneratedPin, MiningPin, TownName, StationPin, EventDealsPin);
        var icons = holder.With(
            new DrawMapIconsViewModel
            {
                container = container,
                uiHolder = holder.Rect(),
                accepts = data => !Station.StationIconsLayer.Draws(data),
            }
        );
        return Page("MapIcons", -10, icons.BindActive(nameof(DisplayedMapIconsViewModel.IsDisplayed)))
            .With(new DisplayedMapIconsViewModel(), new HighlightOrdersService());
    }

    /// <summary>The icon's point is the anchor's place on screen; its body shows only while that place is in view.</summary>
    private static Node Placed(string name, Node body, out IconUIViewModel icon)
    {
        var scaled = Group("Scaled", body).Size(0).BindActive(nameof(IconUIViewModel.IsInView));
        var node = Group(name, scaled).Size(0).Anchor(Place.Center, 0, 0);
        icon = new IconUIViewModel
        {
            distanceModifier = DistanceScale,
            anchoredTransform = node.Rect(),
            scaleTransform = scaled.Rect(),
        };
        return node;
    }

    private static Node ScenarioPin() => DeliveryPin("ScenarioOrderPin", new DeliveryPointViewModel());

    private static Node GeneratedPin() => DeliveryPin("GeneratedOrderPin", new GeneratedDeliveryPointViewModel());

    /// <summary>A pin with the asked resource, or the customer while the order is new or out of reach, over its lower panel.</summary>
    private static Node DeliveryPin<T>(string name, BaseDeliveryPointViewModel<T> pin)
        where T : OrderMapIconDto
    {
        var sign = MapPin(Tone.Busy, out var button, out var person, out var caption);
        caption.Node.SetActive(false);
        var resource = Stack(Icon(out var resourceImage, 76)).OnWash(Palette.Card).Named("Resource");
        person.Node.Parent!.Put(resource);
        var highlight = Group("Highlight").Hidden();
        sign.Put(highlight);
        var body = Placed(name, sign, out var icon);
        pin._personIcon = person;
        pin._defaultIconColor = Color.White;
        pin._lockedIconColor = Tone.Unavailable;
        pin.resourceIcon = resourceImage;
        pin.resourceDefaultState = resource;
        pin._highlightHolder = highlight;
        pin._highlightEffectDeliveryPointTemplate = new Template(() =>
            Group("Glow").With(new Panel { Color = Palette.Accent.WithAlpha(0.35f), Radius = Metrics.CardRadius })
        );
        pin._selectButton = button;
        pin._tutorialPointer = button.Node.Add<TutorialHandPointer>();
        pin._iconUIViewModel = icon;
        pin._bgImage = sign.GetAllInChildren<Panel>(includeInactive: true).First(panel => panel.Node.Name == "Sign");
        (pin._bgCommon, pin._bgDone, pin._bgInProgress, pin._bgLock, pin._bgNew) = (
            Tone.Busy,
            Tone.Confirm,
            Tone.Act,
            Tone.Unavailable,
            Tone.Alert
        );
        pin._stateRoot = caption.Node.Parent!;
        // An empty argument for each of the key's places, or the text fails to format if it wakes before its numbers come.
        pin._lowerPanelCommonTemplate = new Template(() =>
            Caption()
                .Localized(out var points)
                .With(new TwoValueWidget { _currentPoints = points.AddKey("map_pin_progress").AddArgs("", "") })
        );
        pin._lowerPanelDoneTemplate = new Template(() => Caption("map_pin_ready"));
        pin._lowerPanelNewTemplate = new Template(() => Caption("map_pin_new"));
        pin._lowerPanelInProgressTemplate = new Template(() =>
            Caption().Localized(out var time).With(new InProgressViewModel { timeSpanProperty = time })
        );
        pin._lowerPanelLockTemplate = new Template(() =>
            Caption().Localized(out var level).With(new LockedByLevelViewModel { _requiredLevel = level.AddKey("map_pin_level") })
        );
        return body.With(pin, icon);
    }

    /// <summary>
    /// A mine's pin: the resource it yields, lifted over the trip's countdown while a train is out, and the refill's countdown under
    /// it while the mine refills. While a lesson waits to lead the player back to an order, its own button covers the pin.
    /// </summary>
    private static Node MiningPin()
    {
        var sign = MapPin(Tone.Confirm, out var button, out var placeholder, out var caption);
        var face = placeholder.Node.Parent!;
        // Taken out at once: this tree may be built on another thread, ahead of the scene that will hold it.
        placeholder.Node.DestroyNow();
        var main = Group("Main").Size(0).Anchor(Place.Center);
        var lifted = Group("InProgress").Size(0).Anchor(Place.Center, 0, 16);
        var resource = Group("Resource", Icon(out var background, 76).Fill(), Icon(out var icon, 60).Anchor(Place.Center))
            .Size(76)
            .Anchor(Place.Center);
        var timer = Stack(Caption().Localized(out var timeLeft).Named("TimeLeft"))
            .With(new Panel { Radius = Metrics.CardRadius })
            .Out(out Panel timerColor)
            .Pad(8, 2, 8, 2)
            .Anchor(Place.Bottom)
            .Named("TripTimer")
            .Hidden();
        var highlight = Group("Highlight").Size(0).Anchor(Place.Center).Hidden();
        face.Put(Group("Face", main, lifted, highlight, resource, timer).Size(76));
        var reloading = Row(Icon(out var reloadImage, 28), Caption().Localized(out var timeReload).Named("TimeReload"))
            .Named("Refill")
            .Hidden();
        var ready = Group("Ready").Size(0);
        caption.Node.Parent!.Put(reloading, ready);
        caption.Node.SetActive(false);

        var lessonCover = Column(Icon("train", 60), Caption("map_pin_to_order"))
            .Gap(2)
            .With(
                new Panel
                {
                    Color = Tone.Alert,
                    Radius = Metrics.CardRadius,
                    EdgeWidth = 2.5f,
                }
            )
            .Clickable(out var lessonButton)
            .Fill()
            .Named("DeliveryTutorialButton")
            .Hidden();
        sign.Put(lessonCover);
        // A lesson that wants the player elsewhere takes the press of a mine while it waits for one.
        sign.Covered(TutorialButtonType.Mining);

        var body = Placed("MiningPin", sign, out var anchor);
        return body.With(
            new MiningPointViewModel
            {
                _resourceIconWidget = resource.Add(new ResourceIconWidget { _background = background, _icon = icon }),
                _iconUIViewModel = anchor,
                _inProgressTimer = timer,
                _mainPosition = main.Rect(),
                _inProgressPosition = lifted.Rect(),
                _resourceHolder = resource.Rect(),
                _inProgressTimerColor = timerColor,
                _resourceReloadImage = reloadImage,
                _timeLeft = timeLeft,
                _timeReload = timeReload,
                _reloadingState = reloading,
                _readyState = ready,
                _clickZone = button,
                _tutorialPointer = button.Node.Add<TutorialHandPointer>(),
                _highlightEffectTemplate = new Template(() =>
                    Group("Glow").Size(96).With(new Panel { Color = Palette.Glow, Radius = Metrics.CardRadius })
                ),
                _highlightHolder = highlight.Rect(),
            },
            anchor,
            new TutorialButtonWidget
            {
                buttonType = TutorialButtonType.Delivery,
                obj = lessonCover,
                button = lessonButton,
            }
        );
    }

    private static Node Caption(string key = "") => Label(key).FontSize(Metrics.NoteText).Light();

    /// <summary>A town's name on a plate, over the middle of the town.</summary>
    private static Node TownName() =>
        Placed(
                "TownName",
                Plate(Label().Light().BindKey(nameof(TownMapViewModel.Localization))).Anchor(Place.Center).Pivot(Place.Bottom),
                out var icon
            )
            .Bind<string>(nameof(TownMapViewModel.WorldViewId), id => icon.Id = id)
            .With(new TownMapViewModel(), icon);

    /// <summary>The event's deals spot on its map: a pin of swapping arrows that opens the event's deals.</summary>
    private static Node EventDealsPin()
    {
        var pin = MapPin(Tone.Event, out var button, out var image, out var caption);
        image.Sprite = Icons.Get("swap");
        caption.Node.SetActive(false);
        var model = new Quarrin.ViewLayer.ViewModelsLayer.EventPass.EventPassDealsMapViewModel { touchZone = button };
        return Placed("EventDealsPin", pin, out var icon)
            .Bind<string>(nameof(model.WorldViewId), id => icon.Id = id)
            .With(model, icon);
    }

    /// <summary>The station's pin, shown only where the station can be entered from the map.</summary>
    private static Node StationPin()
    {
        var pin = MapPin(Tone.Act, out var button, out var image, out var caption);
        image.Sprite = Icons.Get("station");
        caption.Node.SetActive(false);
        button.Node.OnClick(nameof(StationClickViewModel.EnableClicked));
        return Placed("StationPin", pin.BindActive(nameof(StationViewModel.IsAvailable)), out var icon)
            .Bind<string>(nameof(StationViewModel.WorldViewId), id => icon.Id = id)
            .With(new StationViewModel(), new StationClickViewModel(), icon);
    }
}
