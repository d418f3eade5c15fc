/*
 * Registers the factory window and its popups as view states, and builds the window and the
 * factory's card for the station's list. FactoryWindow creates the panel view models first, then
 * passes the same instances to the window's model, to the nodes that fill their collections and to
 * FactoryAnimations, so the three work on shared objects. Slots and recipes are item templates
 * that containers repeat. Visibility, texts, clicks and animation triggers are bound by member
 * name. The helpers Clickable and BindIconPath are open to the rest of the assembly, and
 * FactoryPopups uses the latter for its icons.
 */
using Quarrin.Audio;
using Quarrin.Content.Screens.Orders;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Content.Sounds;
using Quarrin.UI.Back;
using Quarrin.UiLibrary;
using Quarrin.UiLibrary.Animations.Impl;
using Quarrin.Views.Services;
using Quarrin.Views.UiWindows;
using Quarrin.Views.VFXEffects;
using Quarrin.Views.ViewModels;
using Quarrin.Views.ViewModels.Factories;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Engine.Animation;
using Tolvek.Widgets;
using Tolvek.Widgets.Extensions;
using ViewStates = Quarrin.Enums.ViewStates;

namespace Quarrin.Content.Screens.Factories;

/// <summary>
/// The window of one factory: the product in the making with its time and its boosts, the queue before it, the finished
/// products after it, and what the factory can make.
/// </summary>
public static class FactoryScreens
{
    /// <summary>
    /// The side of the queue's and the output's places alike. The flying resource has its own size
    /// of 120 in Flight, which does not follow a change made here.
    /// </summary>
    private const float SlotSize = 120;

    /// <summary>
    /// The window goes on the Window layer and its four popups on the Popup layer. A state's enum
    /// name becomes its asset path, so renaming a member of ViewStates moves the path too.
    /// </summary>
    public static void Register()
    {
        State(ViewStates.FactoryWindow, FactoryWindow, ViewStateUiLayer.Window);
        State(ViewStates.FactorySelectResPopup, FactoryPopups.RecipesPopup, ViewStateUiLayer.Popup);
        State(ViewStates.FactoryUpgradePopup, FactoryPopups.UpgradePopup, ViewStateUiLayer.Popup);
        State(ViewStates.FactoryConfirmationPopup, FactoryPopups.CancelPopup, ViewStateUiLayer.Popup);
        State(ViewStates.ConfirmBoostFactoryPopup, FactoryPopups.BoostPopup, ViewStateUiLayer.Popup);
    }

    /// <summary>
    /// The method has the same name as its view model's class. Inside nameof the bare name would
    /// mean the method, which is why the class is spelled out in full there, while new
    /// FactoryWindow can only mean the type.
    /// </summary>
    public static Node FactoryWindow()
    {
        // The panels are made here and not inside the helpers because three parties need the same
        // instance. A panel created in Queue or Output instead would leave the window and the
        // animations with one that has no collection.
        var recipes = new FactoryRecipesPanel();
        var input = new FactoryInputPanel();
        var output = new FactoryOutputPanel();
        // The panels are still without collections at this point. Queue, Output and Recipes set
        // them on the same objects further down, while the body is built.
        var window = new FactoryWindow
        {
            recipesPanel = recipes,
            inputPanel = input,
            outputPanel = output,
        };
        var storage = StorageHeader(out var storagePanel);
        // Effects returns the service and also gives it out, both times the same object: the node
        // holds it, and FactoryAnimations gets it below. Its group is a sibling after the body,
        // apart from the window's layout.
        var effects = Group("Effects").With(Effects(out var vfx));
        var body = Window(
                "factory",
                "factory_window_title",
                Row(Queue(input), Production(), Output(output)).Gap(24).Height(470),
                Row(Recipes(recipes).Flex(), Actions()).Gap(28).Align(Place.Bottom)
            )
            .OnClose(nameof(Tolvek.Core.Ui.UiWindowBase.CallClose))
            .At("Close", close => close.With(new BackKeyButton()).Pointed(TutorialPointers.FactoryClose))
            .At("Heading", heading => heading.BindKey(nameof(Quarrin.Views.UiWindows.FactoryWindow.FactoryName)));
        // The storage sits in the title bar, just before the close button.
        var titleBar = body.Part("TitleBar").Put(storage.Hug());
        // Put has already added the storage, so the count includes it. With an icon, a heading,
        // the close button and the storage the count is 4 and the index 2, which moves the close
        // button from 2 to 3. This relies on the close button having been last before, and on the
        // index being set after Put.
        storage.SiblingIndex = titleBar.Children.Count - 2;
        // The sounds are built as an argument here, ahead of With, so the variable is set by the
        // time it is attached at the end. FactoryAnimations must get the very objects that were
        // placed in the tree above, or it would move panels that are not on show.
        return Group("FactoryWindow", body, effects, Sounds(out var sounds))
            .With(
                new Widget(),
                window,
                new OldUiWindowExtension(),
                new FactoryAnimations
                {
                    viewModel = window,
                    vfx = vfx,
                    inputPanel = input,
                    outputPanel = output,
                    _storagePanel = storagePanel,
                    startProcessDelay = 0.6f,
                },
                sounds
            );
    }

    /// <summary>The storage's fill in the title bar, where collected products land; it brightens and counts while they arrive.</summary>
    private static Node StorageHeader(out StorageHeaderPanel panel)
    {
        // The text takes the filled amount first and the total second: 40 of 100 is passed as 40,
        // 100. Both are properties of the panel attached to this chip below.
        var chip = Chip(
                Tone.Act,
                Icon("storage", 44),
                Label()
                    .BindFormat("factory_storage", nameof(StorageHeaderPanel.Capacity), nameof(StorageHeaderPanel.TotalCapacity))
                    .Light()
            )
            .Named("Storage");
        // Ensure gives the chip a canvas group, whose alpha fades the whole chip, icon and text
        // together.
        chip.Ensure(out CanvasGroup group);
        // The chip starts invisible, which matches the first value of the show curve; otherwise it
        // would stand in the title bar before anything was collected.
        group.Alpha = 0;
        // One widget is shared by both animations and attached to the chip below. The animations
        // address it by id, so a second widget made for them would have no node to fade.
        var widget = new Widget();
        // Given out as well as attached, because FactoryAnimations drives the same panel.
        panel = new StorageHeaderPanel
        {
            _showAnimation = new WidgetAnimation(widget, Utils.ShowAnimationId),
            _hideAnimation = new WidgetAnimation(widget, Utils.HideAnimationId),
            _hideDelay = 1.2f,
            _animationTime = 0.6f,
        };
        // The show curve goes from 0 to 1 over 0.2 and the hide curve from 1 back to 0 over 0.4,
        // so the chip appears faster than it fades. The two extensions are what carry out the show
        // and hide animations that the panel refers to.
        return chip.With(
            widget,
            new ShowWithTransparencyExtension { _animation = Curve.Linear(0, 0, 0.2f, 1) },
            new HideWithTransparencyExtension { _animation = Curve.Linear(0, 1, 0.4f, 0) },
            new NumberAnimation(),
            panel
        );
    }

    /// <summary>The resources that fly between the slots and the storage: out of the window, or into the factory.</summary>
    private static FactoryVFXService Effects(out FactoryVFXService vfx) =>
        vfx = new FactoryVFXService
        {
            leftVfx = Flight(toSlot: false),
            rightVfx = Flight(toSlot: false),
            factoryResourceEffect = Flight(toSlot: true),
            factoryResourceAddEffect = Flight(toSlot: true),
            headerToFactoryAddEffect = Flight(toSlot: true),
        };

    /// <summary>
    /// Each call makes a template of its own, hidden until it is used. toSlot goes on to
    /// ResourceFlight: the two collecting effects pass false, the three that feed the factory pass
    /// true. The node lets clicks through, so a resource in flight does not block the slot beneath
    /// it. A count of 3 reads +3.
    /// </summary>
    private static CollectResourceVFX Flight(bool toSlot) =>
        Node.Template(() =>
                Column(
                        Icon(72).BindIconPath(nameof(CollectResourceVFX.ResourceIcon)),
                        Title().BindText<int>(nameof(CollectResourceVFX.ResourceCount), count => $"+{count}").Outlined()
                    )
                    .Size(120)
                    .ClickThrough()
                    .Named("ResourceFlight")
                    .With(new CollectResourceVFX(), new ResourceFlight(toSlot))
            )
            .Hidden()
            .Require<CollectResourceVFX>();

    /// <summary>
    /// The sound components have two holders: the view model, which picks the one to play, and the
    /// Sounds node, which they need to be part of the tree.
    /// </summary>
    private static Node Sounds(out FactorySfxViewModel sounds)
    {
        // A fresh component per event name, so the sounds do not share state with one another.
        SfxAudioComponent Sound(string name) => new() { eventName = name };
        var (start, done, error) = (Sound(SoundEvents.FactoryStart), Sound(SoundEvents.FactoryDone), Sound(SoundEvents.Error));
        var (steel, wood, brew, brick) = (
            Sound(SoundEvents.SteelFactory),
            Sound(SoundEvents.WoodFactory),
            Sound(SoundEvents.BrewingPlant),
            Sound(SoundEvents.BrickFactory)
        );
        // Three sounds mark the start, the end and an error, and four belong to kinds of factory.
        // A further kind needs a component above, a field here and a place in the node's list
        // below; leaving out the last would keep the component off the tree.
        sounds = new FactorySfxViewModel
        {
            sfxOnStartProduction = start,
            sfxOnEndProduction = done,
            sfxOnErrProduction = error,
            sfxIsSteelProduction = steel,
            sfxIsWoodProduction = wood,
            sfxIsBrewProduction = brew,
            sfxIsBrickProduction = brick,
        };
        // Takes the same seven instances that the view model has just received, not new ones.
        return new Node("Sounds").With(start, done, error, steel, wood, brew, brick);
    }

    /// <summary>
    /// The card of one factory for the list of the station's factories: what it is, its level or the level it needs, what it makes
    /// now and what waits in it, and what it can make. A tap opens its window.
    /// </summary>
    public static Node FactoryCard()
    {
        // Uses the same RecipeCell as the window's own list, so a change to that cell shows in
        // both places.
        var recipes = Row().Gap(8).Items(out var container, RecipeCell).Named("Recipes");
        // Level is bound twice with opposite conditions: an open factory shows it as its own
        // level, a closed one as the level it needs, so one of the two texts is visible. In the
        // same way the Making row shows either the time left or the waiting note, depending on
        // IsWarning, and disappears when nothing is in progress. A closed factory has no open
        // button.
        return Card(
                "FactoryCard",
                Stack(
                        Icon(120).BindIconPath(nameof(FactoryViewModelTemplate.FactoryIcon)),
                        Badge().BindActive(nameof(FactoryViewModelTemplate.IsNew)),
                        Icon("lock", 48).Anchor(Place.TopLeft, 0, 0).BindActive(nameof(FactoryViewModelTemplate.IsClosed))
                    )
                    .OnWash(Palette.Sky)
                    .Size(220, 150),
                Title().BindKey(nameof(FactoryViewModelTemplate.FactoryName)),
                Note().BindKey(nameof(FactoryViewModelTemplate.FactoryDesc)).Width(260),
                Stack(
                        Label()
                            .BindFormat("factory_card_level", nameof(FactoryViewModelTemplate.Level))
                            .BindHidden(nameof(FactoryViewModelTemplate.IsClosed)),
                        Label()
                            .BindFormat("factory_recipe_level", nameof(FactoryViewModelTemplate.Level))
                            .BindActive(nameof(FactoryViewModelTemplate.IsClosed))
                    )
                    .Hug(),
                Row(
                        Icon(48).BindIconPath(nameof(FactoryViewModelTemplate.CreationIcon)),
                        Label()
                            .BindTime(nameof(FactoryViewModelTemplate.TimeToCreate))
                            .BindHidden(nameof(FactoryViewModelTemplate.IsWarning)),
                        Note("factory_card_waits").Tint(Tone.Alert).BindActive(nameof(FactoryViewModelTemplate.IsWarning))
                    )
                    .Gap(8)
                    .Hug()
                    .Named("Making")
                    .BindActive(nameof(FactoryViewModelTemplate.IsInProgress)),
                Note()
                    .BindFormat("factory_card_ready", nameof(FactoryViewModelTemplate.ProductionCount))
                    .BindActive(nameof(FactoryViewModelTemplate.HasProduction)),
                recipes,
                ActionButton("factory_card_open", Tone.Confirm)
                    .Named("OpenFactory")
                    .OnClick(nameof(FactoryViewModelTemplate.SelectFactoryClicked))
                    .BindHidden(nameof(FactoryViewModelTemplate.IsClosed))
            )
            .Width(300)
            .With(new FactoryViewModelTemplate { resourceViewContainer = container });
    }

    /// <summary>The product in the making, with its time left and the two ways to finish it at once.</summary>
    private static Node Production()
    {
        // While the last ad's pause runs, the pause shows in place of the button, which the factory would refuse.
        var pause = Row(
                Icon("ad", 40),
                Icon("clock", 36),
                Label().BindTime(nameof(Quarrin.Views.UiWindows.FactoryWindow.AdsTimeout))
            )
            .Gap(6)
            .Hug()
            .Named("AdPause")
            .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasAdsTimeout));
        // Four conditions steer the card. Idle shows only a note; in progress shows the product; a
        // warning replaces the time and the finishing buttons with the full output note. The ad
        // part needs HasBoostProcessByAds, and within it HasAdsTimeout swaps the button for the
        // pause. HasAds does not hide the button but disables it and shows a note: without an ad
        // and without a pause, the greyed button and the note stand together.
        return Card(
                "Production",
                Title("factory_making"),
                Stack(
                        Column(
                                Icon(110).BindIconPath(nameof(Quarrin.Views.UiWindows.FactoryWindow.CreationIcon)),
                                Label()
                                    .BindFormat("factory_pack", nameof(Quarrin.Views.UiWindows.FactoryWindow.CreationItemCount))
                            )
                            .Gap(4)
                            .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsInProgress)),
                        Note("factory_idle").BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsInProgress))
                    )
                    .OnWash(Palette.Sky)
                    .Size(220, 170),
                Note("factory_output_full")
                    .Tint(Tone.Alert)
                    .Width(260)
                    .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsWarning)),
                Row(
                        Icon("clock", 40),
                        Title().BindTime(nameof(Quarrin.Views.UiWindows.FactoryWindow.TimeSpanToCreate)).Named("TimeLeft")
                    )
                    .Gap(8)
                    .Hug()
                    .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsInProgress))
                    .BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsWarning)),
                Column(
                        FinishButton(
                                "factory_finish_now",
                                nameof(Quarrin.Views.UiWindows.FactoryWindow.ShowConfirmBoostFactoryPopupClicked)
                            )
                            .Named("FinishNow")
                            .Pointed(TutorialPointers.FactoryFinishNow)
                            .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasMoney)),
                        FinishButton(
                                "factory_finish_now",
                                nameof(Quarrin.Views.UiWindows.FactoryWindow.ShowNotEnoughMoneyPopupClicked)
                            )
                            .Named("FinishNowShort")
                            .BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasMoney)),
                        Column(
                                ActionButton(Tone.Act, out _, Icon("ad", 46), Title("factory_boost_ad").Light())
                                    .Named("BoostByAd")
                                    .OnClick(nameof(Quarrin.Views.UiWindows.FactoryWindow.BoostProcessByAdsClicked))
                                    .BindInteractable(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasAds))
                                    .BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasAdsTimeout)),
                                pause,
                                Note("factory_no_ad").BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasAds))
                            )
                            .Gap(4)
                            .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.HasBoostProcessByAds))
                    )
                    .Gap(10)
                    .BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsInProgress))
                    .BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsWarning))
            )
            .Width(380);
    }

    /// <summary>
    /// Both finishing buttons come from here, so they show the same price and differ only in the
    /// method called. The type argument has to match the type of PriceGetNow, a BigInteger.
    /// </summary>
    private static Node FinishButton(string key, string method) =>
        GemPriceButton<System.Numerics.BigInteger>(key, Tone.Confirm, nameof(Quarrin.Views.UiWindows.FactoryWindow.PriceGetNow))
            .OnClick(method);

    /// <summary>
    /// Takes the panel from FactoryWindow and does two things with it: it sets the panel's
    /// collection and attaches the panel to the card.
    /// </summary>
    private static Node Queue(FactoryInputPanel panel)
    {
        var slots = Grid(2).Gap(12).Items(out var container, QueueSlot).Named("QueueSlots");
        // The panel reaches its slots only through this container, so it must be set before the
        // panel is put to use.
        panel.inputCollection = container;
        return Card("Queue", Title("factory_queue"), slots).With(panel);
    }

    /// <summary>
    /// The mirror of Queue for finished products, with OutputSlot as its item and outputCollection
    /// as the target.
    /// </summary>
    private static Node Output(FactoryOutputPanel panel)
    {
        var slots = Grid(3).Gap(12).Items(out var container, OutputSlot).Named("OutputSlots");
        panel.outputCollection = container;
        return Card("Output", Title("factory_output"), slots).With(panel);
    }

    private static Node Recipes(FactoryRecipesPanel panel)
    {
        // The cells here only inform and have no click of their own; making a product starts from
        // the button in Actions.
        var cells = Row().Gap(Metrics.Gap).Items(out var container, RecipeCell).Named("Recipes");
        panel.availableRecipes = container;
        return Column(Title("factory_recipes"), cells).Gap(8).With(panel);
    }

    /// <summary>
    /// The first button and its note sit in a column with a view model of their own,
    /// GoToFactoryRecipesViewModel, while the upgrade part names members of the window's model. A
    /// button moved across that border would look for its method on a different model. A full queue
    /// leaves the making button visible but disabled, with the reason beneath; the top level
    /// replaces the upgrade button with a note.
    /// </summary>
    private static Node Actions() =>
        Column(
                Column(
                        ActionButton("factory_make", Tone.Confirm)
                            .Named("MakeProduct")
                            .OnClick(nameof(GoToFactoryRecipesViewModel.ShowFactoryRecipesClicked))
                            .BindDisabled(nameof(GoToFactoryRecipesViewModel.IsQueueFull)),
                        Note("factory_queue_full").Named("QueueFull").BindActive(nameof(GoToFactoryRecipesViewModel.IsQueueFull))
                    )
                    .Gap(6)
                    .Hug()
                    .With(new GoToFactoryRecipesViewModel()),
                ActionButton(Tone.Act, out _, Icon("upgrade", 46), Title("factory_upgrade").Light())
                    .Named("UpgradeFactory")
                    .OnClick(nameof(Quarrin.Views.UiWindows.FactoryWindow.ShowFactoryUpgradePopupClicked))
                    .BindHidden(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsMaxLevel)),
                Note("factory_top_level").BindActive(nameof(Quarrin.Views.UiWindows.FactoryWindow.IsMaxLevel))
            )
            .Gap(12)
            .Hug();

    /// <summary>A place of the queue: a tap on a waiting product asks whether to cancel it.</summary>
    private static Node QueueSlot()
    {
        // Kept in a variable because the animator's clips need the finished node that they move.
        // The click area is active only while IsProcessing holds, so an empty or locked place does
        // not react to a tap. The clips and the triggers further down pair up by name: a new
        // movement needs both a Punch and a BindTrigger with the same nameof, or the trigger has
        // no clip to start.
        var slot = Stack(
                Anchor("Left_"),
                Icon(84)
                    .BindIconPath(nameof(RequiredSlotViewTemplate.ResourceIcon))
                    .BindActive(nameof(RequiredSlotViewTemplate.IsProcessing)),
                Icon("lock", 48).Named("Locked").BindHidden(nameof(RequiredSlotViewTemplate.IsOpen)),
                Clickable("Cancel", nameof(RequiredSlotViewTemplate.ShowFactoryConfirmationPopupClicked))
                    .BindActive(nameof(RequiredSlotViewTemplate.IsProcessing))
            )
            .OnWash(Palette.Paper)
            .Size(SlotSize)
            .Named("QueueSlot")
            .Pointed(TutorialPointers.FactoryQueueSlot)
            .With(new RequiredSlotViewTemplate());
        // The queue moves on with a nudge of each place that changes.
        return slot.With(
                new Animator(
                    Clips.Idle(),
                    Clips.Punch(slot, nameof(RequiredSlotViewTemplate.SetCreate)),
                    Clips.Punch(slot, nameof(RequiredSlotViewTemplate.ToFactory), 0.85f),
                    Clips.Punch(slot, nameof(RequiredSlotViewTemplate.MoveRight), 1.1f),
                    Clips.Punch(slot, nameof(RequiredSlotViewTemplate.MoveRightDelay), 1.1f, 0.5f),
                    Clips.Punch(slot, nameof(RequiredSlotViewTemplate.OnFirstSlotActive), 1.15f)
                )
            )
            .BindTrigger(nameof(RequiredSlotViewTemplate.SetCreate))
            .BindTrigger(nameof(RequiredSlotViewTemplate.ToFactory))
            .BindTrigger(nameof(RequiredSlotViewTemplate.MoveRight))
            .BindTrigger(nameof(RequiredSlotViewTemplate.MoveRightDelay))
            .BindTrigger(nameof(RequiredSlotViewTemplate.OnFirstSlotActive));
    }

    /// <summary>A place of the output: a tap collects the product, or says first that the storage has no room for it.</summary>
    private static Node OutputSlot()
    {
        // Two click areas cover the slot and take opposite sides of IsWarehouseFull, so a tap
        // either collects or explains, never both. The group around them follows IsProcessing,
        // like the icon and the count, so an empty place takes no tap. The lock depends on IsOpen
        // alone.
        var slot = Stack(
                Anchor("Right_"),
                Column(
                        Icon(80).BindIconPath(nameof(FactorySlotViewModelTemplate.ResourceIcon)),
                        Label().BindFormat("factory_pack", nameof(FactorySlotViewModelTemplate.Count))
                    )
                    .Gap(2)
                    .BindActive(nameof(FactorySlotViewModelTemplate.IsProcessing)),
                Icon("lock", 48).Named("Locked").BindHidden(nameof(FactorySlotViewModelTemplate.IsOpen)),
                Group(
                        "Ready",
                        Clickable("Collect", nameof(FactorySlotViewModelTemplate.CollectProducedResourcesClicked))
                            .BindHidden(nameof(FactorySlotViewModelTemplate.IsWarehouseFull)),
                        Clickable("StorageFull", nameof(FactorySlotViewModelTemplate.ShowStorageIsFullPopup))
                            .BindActive(nameof(FactorySlotViewModelTemplate.IsWarehouseFull))
                    )
                    .BindActive(nameof(FactorySlotViewModelTemplate.IsProcessing))
            )
            .OnWash(Palette.Paper)
            .Size(SlotSize)
            .Named("OutputSlot")
            .Pointed(TutorialPointers.FactoryOutputSlot)
            .With(new FactorySlotViewModelTemplate());
        // The same pairing as in QueueSlot: three clips and three triggers with matching names.
        // The idle clip comes first and has no trigger. A created product gets a nudge of 1.2,
        // stronger than the 1.1 of a move in either direction.
        return slot.With(
                new Animator(
                    Clips.Idle(),
                    Clips.Punch(slot, nameof(FactorySlotViewModelTemplate.IsCreated), 1.2f),
                    Clips.Punch(slot, nameof(FactorySlotViewModelTemplate.MoveRight), 1.1f),
                    Clips.Punch(slot, nameof(FactorySlotViewModelTemplate.MoveLeft), 1.1f)
                )
            )
            .BindTrigger(nameof(FactorySlotViewModelTemplate.IsCreated))
            .BindTrigger(nameof(FactorySlotViewModelTemplate.MoveRight))
            .BindTrigger(nameof(FactorySlotViewModelTemplate.MoveLeft));
    }

    /// <summary>A recipe in the window: the product, what the storage holds of it, and its level while it is locked.</summary>
    private static Node RecipeCell() =>
        Column(
                Stack(
                        Icon(72).BindIconPath(nameof(ResourceViewModelTemplate.ResourceIcon)),
                        Icon("lock", 36).Anchor(Place.TopRight, 0, 0).BindActive(nameof(ResourceViewModelTemplate.IsClosed))
                    )
                    .Size(90),
                Label().BindText<System.Numerics.BigInteger>(nameof(ResourceViewModelTemplate.Count), count => $"{count}"),
                Note().BindKey(nameof(ResourceViewModelTemplate.ResourceId))
            )
            .Gap(2)
            .OnWash(Palette.Paper)
            .Pad(8)
            .Width(150)
            .Named("Recipe")
            .With(new ResourceViewModelTemplate());

    /// <summary>A point named after the slot's place, between which and the storage resources fly.</summary>
    private static Node Anchor(string prefix)
    {
        // Held in a variable so that the binding can rename it later. Until an index arrives, the
        // node carries the bare prefix.
        var anchor = Group(prefix).Size(1);
        // With the prefix Left_ and index 2 the node becomes Left_2; an output place with index 0
        // becomes Right_0. The prefixes keep the queue and the output apart where their indexes
        // are equal. Output slots use this too, although the name is taken from the queue's
        // template, so both templates must call the property Index.
        return anchor.Bind<int>(nameof(RequiredSlotViewTemplate.Index), index => anchor.Name = prefix + index);
    }

    /// <summary>A see-through area over a slot that calls a method of the slot when it is clicked.</summary>
    internal static Node Clickable(string name, string method) => Group(name).Fill().OnClick(method);

    /// <summary>Shows the icon whose path a property holds.</summary>
    internal static Node BindIconPath(this Node node, string property)
    {
        // Looked up once, while the tree is built, so a node without an icon fails at once with
        // its path and not later when a value arrives. Hidden children count as well, because an
        // icon may start inactive. Panels are images too and are passed over, or a background
        // would receive the sprite. With several icons, the first one found is used.
        var image =
            node.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(image => image is not Panel)
            ?? throw new InvalidOperationException($"{node.Path} holds no icon.");
        // A null or empty path clears the sprite, so a slot that empties does not keep its last
        // picture. Paths come with or without the icon folder in front: if the folder were icons/,
        // both icons/steel and steel would ask for steel. The comparison is ordinal, so a prefix
        // in other letter case stays in the name.
        return node.Bind<string>(
            property,
            path =>
                image.Sprite = string.IsNullOrEmpty(path)
                    ? null
                    : Icons.Get(path.StartsWith(Icons.Folder, StringComparison.Ordinal) ? path[Icons.Folder.Length..] : path)
        );
    }

    /// <summary>
    /// The path and the configuration's name are both the enum member's name, as in FactoryWindow.
    /// The template's node must carry a Widget, because Require asks for one; FactoryWindow and the
    /// frame in FactoryPopups each add it. A new popup needs a member of ViewStates and a call in
    /// Register.
    /// </summary>
    private static void State(ViewStates state, Func<Node> template, ViewStateUiLayer layer) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{state}",
            () =>
                new ViewStateConfiguration(state.ToString())
                {
                    uiLayer = layer,
                    makeWidgets = () => [Node.Template(template).Require<Widget>()],
                }
        );
}
