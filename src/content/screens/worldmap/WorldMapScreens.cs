using Quarrin.Content.Screens.Tutorial;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Quarrin.WorldMap;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Extensions;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.WorldMap;

/// <summary>The world map window with a view of each region, and the popup of a region that is still being built.</summary>
internal static class WorldMapScreens
{
    private const float ContentWidth = 1500;
    private const float ContentHeight = 720;
    private const float PictureSize = 220;

    // Where each region stands, from the middle of the map, with y pointing up.
    private static readonly Vector2 Baltimore = new(-200, -55);
    private static readonly Vector2 NewYork = new(110, 105);
    private static readonly Vector2 Pennsylvania = new(-470, 80);

    public static void Register()
    {
        PrepareLand();
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.WorldMapWindow)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.WorldMapWindow))
                {
                    makeWidgets = () => [Node.Template(MapWindow).Require<Widget>()],
                }
        );
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(ViewStates.RegionInDevelopmentPopup)}",
            () =>
                new ViewStateConfiguration(nameof(ViewStates.RegionInDevelopmentPopup))
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(InDevelopmentPopup).Require<Widget>()],
                }
        );
    }

    /// <summary>
    /// How near the map comes to the player's region, and how far below the region's middle it aims: from any region the plates
    /// of its neighbours stay whole in sight.
    /// </summary>
    private const float FocusZoom = 0.85f;

    private const float FocusBelow = 40;

    public static Node MapWindow()
    {
        // The map glides to the player's region: the places lie close enough that, from any of them, the others stay in sight.
        var content = Group(
                "MapContent",
                Land(),
                Region("baltimore", Baltimore, FocusZoom),
                Region("new_york", NewYork, FocusZoom),
                Region("pennsylvania", Pennsylvania, FocusZoom),
                // The fair's label stands to the right of Baltimore's progress plate, clear of the plate and its badge.
                EventPass.EventPassHud.MapNotifier().Anchor(Place.Center, Baltimore.X + 400, Baltimore.Y - 215)
            )
            .Size(ContentWidth, ContentHeight);
        var focus = new ScrollFocusProcessor { scrollTransform = content.Rect() };
        var viewport = Group("MapViewport", content)
            .OnWash(Palette.Sea)
            .Size(ContentWidth, ContentHeight)
            .Clip(Metrics.WellRadius)
            .OnClick(nameof(WorldMapWindowViewModel.HideExpandedPanels))
            .With(focus);
        return Group(
                "WorldMapWindow",
                Window("world", "worldmap_title", Row(OpenedRegions(), viewport).Gap(Metrics.Gap).Align(Place.Top))
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new WorldMapWindowViewModel { _focusProcessor = focus }, new BackToPreviousStateViewModel());
    }

    /// <summary>The opened regions, each with how far its story has come.</summary>
    private static Node OpenedRegions() =>
        Column()
            .Items(out var regions, PreviewRegion)
            .Gap(Metrics.Gap)
            .Width(220)
            .With(new WorldMapRegionsView { _regionContainer = regions });

    private static Node PreviewRegion()
    {
        var icon = Icon(out var image, 96);
        return Card(
                "PreviewRegion",
                icon.Bind<string>(nameof(PreviewRegionViewModel.IconPath), path => image.Sprite = Sprite(path)),
                Label().BindFormat("worldmap_progress", nameof(PreviewRegionViewModel.Progress)),
                Icon("check", 40).Named("Done").BindActive(nameof(PreviewRegionViewModel.IsDoneRegion))
            )
            .With(new PreviewRegionViewModel());
    }

    /// <summary>The painted land and sea under the regions, with the railways that join them.</summary>
    private static Node Land()
    {
        var margin = WorldMapPicture.Margin * 2;
        return Group("Land")
            .With(new Image { Sprite = WorldMapPicture.Create(), PreserveAspect = false })
            .Size(ContentWidth + margin, ContentHeight + margin)
            .Anchor(Place.Center);
    }

    private static void PrepareLand()
    {
        var (baltimore, newYork, pennsylvania) = (Shield(Baltimore), Shield(NewYork), Shield(Pennsylvania));
        WorldMapPicture.Prepare(
            ContentWidth,
            ContentHeight,
            [
                (baltimore, pennsylvania, new(400, 420)),
                (baltimore, newYork, new(700, 330)),
                (pennsylvania, newYork, new(560, 150)),
            ]
        );
    }

    /// <summary>The middle of a region's picture, from the map's top left corner with y pointing down, below its name.</summary>
    private static Vector2 Shield(Vector2 region) => new(ContentWidth / 2 + region.X, ContentHeight / 2 - region.Y + 21);

    /// <summary>A region's picture and name, over the look that its state gives it.</summary>
    private static Node Region(string id, Vector2 at, float zoom)
    {
        var (x, y) = (at.X, at.Y);
        var picture = Icon(out var image, PictureSize)
            .Named("Picture")
            .Clickable(out var tap)
            .Pointed(TutorialPointers.Region(id))
            .With(new AlphaHitThresholdImageView());
        image.Sprite = Icons.Get($"region_{id}");
        var states = Stack().Named("States").Size(PictureSize);
        // The point that the map glides to: a little below the middle of the region, where its progress plate hangs, outside the
        // column's layout, which would move it to the end.
        var focusTarget = Group("FocusTarget").Size(0).Anchor(Place.Center, 0, -FocusBelow);
        var vfx = Group("Vfx").Size(0).Anchor(Place.Center);
        var region = Column(Title($"region_{id}"), Stack(vfx, picture, states).Size(PictureSize))
            .Gap(4)
            .Hug()
            .Put(focusTarget)
            .Named($"{id}Region")
            .Anchor(Place.Center, x, y);
        return region.With(
            new RegionViewModel
            {
                regionConfigId = id,
                focusTarget = focusTarget.Rect(),
                zoomTarget = zoom,
                VfxParent = vfx,
                vfxNewState = new Template(NewGlow),
                stateParent = states,
                regionStateUnavailable = new Template(() => Unreachable("Unavailable", new RegionStateUnavailable())),
                regionStateInDevelopment = new Template(() => Unreachable("InDevelopment", new RegionStateInDevelopment())),
                regionStateLockedByLevel = new Template(Locked),
                regionStateNewTemplate = new Template(Fresh),
                regionStateOpen = new Template(Open),
                tapRegionButton = tap,
                imageRegion = image,
            }
        );
    }

    private static Node Unreachable(string name, RegionState state) =>
        Faded(state, Chip(Tone.Unavailable, Icon("hammer", 40), Label("worldmap_in_development").Light())).Named(name);

    /// <summary>The region's picture, faded as a place not yet reached, with the sign that says why under it.</summary>
    private static Node Faded(RegionState state, Node sign)
    {
        var picture = Icon(out var image, PictureSize).Fade(0.55f);
        state.iconRegion = image;
        var faded = Group("State", picture, sign.Anchor(Place.Bottom, 0, -8).Pivot(Place.Top).Clickable(out var onSign))
            .Size(PictureSize)
            .Clickable(out var button)
            .With(Configured(state, button));
        // The sign hangs below the picture, outside the state's own area, and answers as the picture does.
        onSign.OnClick.AddListener(button.OnClick.Invoke);
        return faded;
    }

    private static Node Locked()
    {
        var level = Label().Light().Localized(out var levelText);
        var tipText = Label().Localized(out var needed);
        var tip = Group("LevelTip", Tip(tipText, pointsUp: true)).Size(0).Anchor(Place.Bottom, 0, -50);
        tip.Ensure(out CanvasGroup group);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        var widget = new Widget();
        tip.With(
            widget,
            new ShowWithTransparencyExtension { _animation = Curve.Linear(0, 0, 0.2f, 1) },
            new HideWithTransparencyExtension { _animation = Curve.Linear(0, 1, 0.2f, 0) }
        );
        var panel = new ExpandPanelWidget
        {
            showAnimation = new WidgetAnimation(widget, Utils.ShowAnimationId),
            hideAnimation = new WidgetAnimation(widget, Utils.HideAnimationId),
        };
        levelText.AddKey("worldmap_level");
        needed.AddKey("worldmap_level_needed");
        var state = new RegionStateLockedByLevel { requiredLevel = [levelText, needed], expandPanel = panel };
        return Faded(state, Chip(Tone.Unavailable, Icon("lock", 40), level).Put(tip)).Named("LockedByLevel").With(panel);
    }

    private static Node Fresh()
    {
        var state = new RegionStateNew();
        var bar = ProgressBar(Tone.Confirm, out var fill).Width(220);
        state.isNotDone = bar;
        state.fillProgressImage = fill;
        return Card("New", Label("worldmap_new"), bar, Row().Items(out var resources, Resource).Gap(6).Out(out _))
            .Clickable(out var button)
            .With(Configured(Resources(state, resources), button));
    }

    private static Node Open()
    {
        var state = new RegionStateOpen();
        var bar = ProgressBar(Tone.Confirm, out var fill)
            .Width(220)
            .BindFormat("worldmap_progress", nameof(RegionStateOpen.Progress));
        var done = Row(Icon("check", 36), Note("worldmap_done")).Gap(6).Named("Done");
        var marker = Badge().Anchor(Place.TopRight, -6, -6).Named("EventMarker");
        (state.isNotDone, state.isDone, state.fillProgressImage, state.availableEventMarker) = (bar, done, fill, marker);
        var sign = Card("Open", bar, done, Row().Items(out var resources, Resource).Gap(6)).Put(marker);
        Resources(state, resources);
        return Beneath(state, sign).Named("Open");
    }

    /// <summary>A card under the region's own picture, which stays in full colour.</summary>
    private static Node Beneath(RegionState state, Node sign) =>
        Group("State", sign.Anchor(Place.Bottom, 0, -8).Pivot(Place.Top).Clickable(out var button))
            .Size(PictureSize)
            .With(Configured(state, button));

    private static RegionState Resources(RegionState state, CollectionContainer resources)
    {
        if (state is RegionStateNew fresh)
            fresh.resourceContainer = resources;
        if (state is RegionStateOpen open)
            open.resourceContainer = resources;
        return state;
    }

    private static RegionState Configured(RegionState state, Button button)
    {
        state.stateButton = button;
        return state;
    }

    /// <summary>What a region produces; a resource still above the player's level is shown faded.</summary>
    private static Node Resource()
    {
        var icon = Icon(out var image, 44);
        return icon.Bind<string>(nameof(RegionResourceViewModelTemplate.ResourceIcon), path => image.Sprite = Sprite(path))
            .Bind<bool>(
                nameof(RegionResourceViewModelTemplate.IsClosed),
                closed => image.Color = Color.White.WithAlpha(closed ? 0.4f : 1)
            )
            .With(new RegionResourceViewModelTemplate());
    }

    /// <summary>A warm glow behind a region that has just opened.</summary>
    private static Node NewGlow() =>
        Group("NewGlow")
            .With(new Panel { Color = Palette.Accent.WithAlpha(0.35f), Radius = Metrics.Round })
            .Size(300)
            .PopsIn(0.6f);

    public static Node InDevelopmentPopup() =>
        Group(
                "RegionInDevelopmentPopup",
                Dialog(
                    "worldmap_dev_title",
                    Icon("hammer", 120),
                    Paragraph("worldmap_dev_text").MaxWidth(680),
                    ActionButton("worldmap_dev_ok", Tone.Confirm)
                        .Hug()
                        .OnClick(nameof(BackToPreviousStateViewModel.BackToPrevious))
                        .With(new BackKeyButton())
                )
            )
            .With(new Widget(), new BackToPreviousStateViewModel());

    private static Sprite Sprite(string path) =>
        Icons.Get(path.StartsWith(Icons.Folder, StringComparison.Ordinal) ? path[Icons.Folder.Length..] : path);
}
