/*
 * Lays out the battle pass's task tab and wires each piece to the view model that drives it. Tasks
 * builds two item containers, one made from CategoryTab and one from CategoryPage, and each page
 * holds a third made from TaskCard. The methods follow one pattern: nodes are built first and give
 * out their texts, images and buttons, and then view models receive those references. The only
 * state shared between the methods is the page size, and each call makes its own nodes and models.
 * Pieces that belong to one state of a tab or card, such as the selected face or the completed
 * chip, start hidden and are handed to the models.
 */
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Buttons;
using Quarrin.Tutorial.Pointers;
using Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;
using Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

namespace Quarrin.Content.Screens.BattlePass;

/// <summary>The tasks' tab: a tab for each category with the number of its tasks waiting, over a strip of category pages.</summary>
internal static class BattlePassTaskScreens
{
    /// <summary>
    /// The width serves both the scroll area and each page, so one page spans the view exactly;
    /// changing it in one place only would leave the pages out of step with the view.
    /// </summary>
    private const float PageWidth = 1560;
    private const float PageHeight = 500;

    /// <summary>
    /// Returns the row of category tabs above the strip of pages. The two have separate view
    /// models, each holding the container of its own items: the tabs' model sits on a row around
    /// the tabs, the pages' model on the scroll node itself.
    /// </summary>
    public static Node Tasks()
    {
        var tabs = Row().Gap(12).Items(out var tabItems, CategoryTab).Named("CategoryTabs");
        var pages = Row().Items(out var pageItems, CategoryPage).Named("Pages");
        var scroll = ScrollAcross(pages, out var view).Size(PageWidth, PageHeight);
        // The pages turn by the tabs and by drags; a bar under the task list would read as the list's own.
        scroll.Children.Single(child => child.Name == "Bar").Hidden();
        // The scroll model needs the scroll node, its view and the page row together, and is told
        // to run horizontally because the pages lie side by side.
        var strip = new BattlePassCategoriesViewModel
        {
            _container = pageItems,
            _scrollView = view,
            _scroll = BattlePassWindowScreen.ScrollModel(scroll, view, pages, horizontal: true),
        };
        return Column(
                Row(tabs).Named("CategoryTabsRow").With(new BattlePassCategoryTabsViewModel { _container = tabItems }),
                scroll.With(strip)
            )
            .Gap(14);
    }

    /// <summary>
    /// The template of one category tab. Its icon and name start without content, as only the
    /// category's model can supply them, while the badge's text has its key from the start.
    /// </summary>
    private static Node CategoryTab()
    {
        var icon = Icon(out var image, 44);
        var name = Label().Light().Localized(out var nameText).Named("Name");
        var count = Label("bp_tasks_waiting").Light().FontSize(Metrics.NoteText).Localized(out var countText);
        var badge = Chip(Tone.Alert, count).Anchor(Place.TopRight, -10, -10).Named("Badge");
        // The selected face fills the same area as the plain one and comes after it in the stack,
        // so it covers the plain face when shown. Both come before the icon and name, which stay
        // visible on top of either.
        var selected = Group("Selected")
            .With(
                new Panel
                {
                    Color = Palette.Plate,
                    Radius = Metrics.ControlRadius,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 3,
                }
            )
            .Fill()
            .Hidden();
        // The selected and plain faces go to the model as two separate lists, one for each state
        // of the tab.
        var plain = Group("Plain").With(new Panel { Color = Palette.Quiet, Radius = Metrics.ControlRadius }).Fill();
        // The right side leaves room for the badge at the corner, which would otherwise lie over a long name's last letters.
        return Stack(plain, selected, Row(icon, name).Gap(8).Pad(18, 6, 36, 10), badge)
            .Height(64)
            .MinWidth(200)
            .Clickable(out var button)
            .Named("CategoryTab")
            .With(
                new BattlePassCategoryTabViewModel
                {
                    iconCategory = image,
                    nameCategory = nameText,
                    buttonSwitchCategory = button,
                    ctaObject = badge,
                    ctaText = countText,
                    selectedObjects = [selected],
                    defaultObjects = [plain],
                }
            );
    }

    /// <summary>
    /// The template of one category page: a banner over a stack where the task list and the
    /// all-done message take the same place. The model gets the list as its default state and the
    /// message as its completed state.
    /// </summary>
    private static Node CategoryPage()
    {
        var banner = Row(
                Icon(out var bannerImage, 96),
                Column(
                        Title().Tint(Palette.Ink).Localized(out var header).Named("BannerHeader"),
                        Note().Localized(out var description).Named("BannerDescription")
                    )
                    .Gap(4)
                    .Flex()
            )
            .OnWash(Palette.Sky)
            .Pad(16)
            .Gap(16)
            .Named("Banner");
        var cards = Column().Gap(10).Items(out var taskItems, TaskCard).Named("TaskCards");
        // The list is 12 narrower than the page because the page pads 6 on both sides: 1560 - 6 -
        // 6 = 1548. The list scrolls within its 350 of height, while the banner stays put above
        // it.
        var list = Scroll(cards).Size(PageWidth - 12, 350).Named("TaskList");
        // An emptied page also says where the pass goes on: the tab whose tasks still wait, or the rewards once none is left.
        var next = Paragraph().Tint(Palette.Quiet).Localized(out var nextText).Named("WhatComesNext");
        var done = Column(Icon("check", 128).Fade(0.5f), Paragraph("bp_category_done").Tint(Palette.Quiet), next)
            .Gap(6)
            .Align(Place.Center)
            .Named("AllDone");
        // The page is 24 lower than the scroll area around it, 500 - 24 = 476, but exactly as
        // wide.
        return Column(banner.Height(120), Stack(list, done))
            .Gap(12)
            .Pad(6, 0, 6, 0)
            .Size(PageWidth, PageHeight - 24)
            // The strip snaps a page's corner to its own, so both are measured from the top left.
            .Pivot(Place.TopLeft)
            .Named("CategoryPage")
            .With(
                new BattlePassCategoryViewModel
                {
                    defaultState = list,
                    allCopmpletedState = done,
                    whatComesNext = nextText,
                    bannerHeader = header,
                    bannerDescription = description,
                    bannerImage = bannerImage,
                    _container = taskItems,
                }
            );
    }

    /// <summary>A task: its text, its progress and the points it pays, and the button that claims it or leads to it.</summary>
    private static Node TaskCard()
    {
        // The label is handed to the card's model twice below: its localized component for the
        // words, and its text component beside the colours for active, locked and claimed.
        var description = Label().Tint(Palette.Ink).Align(Place.Left).Localized(out var descriptionText).Named("Description");
        var progressBar = ProgressBar(Tone.Act, out var progressFill, out var progressCaption).Width(420);
        // The progress bar creates its own caption, so the localized component is added to the
        // caption's node afterwards and its key is set by hand.
        progressCaption.Node.Localized(out var progressText);
        progressText.LocalizationKey = "bp_task_progress";
        var progressView = new BattlePassTaskProgressViewModel { progressText = progressText, progressSlider = progressFill };
        var reason = Note().Localized(out var reasonText).Named("LockedReason").Hidden();
        // The reason for a lock sits inside the progress row, so hiding the row takes the reason
        // with it. The row as a whole shares its place in the card with the completed chip.
        var progress = Row(progressBar, reason).Gap(16).Named("Progress").With(progressView);
        var completed = Chip(Tone.Confirm, Icon("check", 30), Label("bp_task_completed").Light()).Hidden().Named("Completed");
        var pointsText = Title("bp_task_points").Localized(out var pointsCaption).Named("PointsAmount");
        var pointsIcon = Icon("ticket", 44);
        var pointsView = new BattlePassTaskPointRewardViewModel { pointReward = pointsCaption };
        var points = Row(pointsIcon, pointsText).Gap(6).OnWash(Palette.Paper).Pad(12, 6).Named("Points").With(pointsView);
        // Half-transparent paper over the whole card dims a claimed task. It lets clicks through,
        // since it lies over the button and the rest of the card and would otherwise catch their
        // taps.
        var claimedShade = Group("Claimed")
            .With(new Panel { Color = Palette.Paper.WithAlpha(0.5f), Radius = Metrics.CardRadius })
            .Fill()
            .ClickThrough()
            .Hidden();
        var glow = Sparkles("Ready", out _, 60, loop: true).Hidden();
        // One button serves all of a task's states. It is built with the go-to look, and its panel
        // and label are given to the button's model so that both can change.
        var buttonNode = ActionButton("bp_task_goto", Tone.Act, out var button)
            .Width(230)
            .Named("TaskButton")
            .Pointed(TutorialPointers.BattlePassGoTo)
            .Localized(out var buttonLabel);
        // While a lesson waits for a go-to, the press of one goes to the lesson.
        var goToOnly = Group("GoToOnly").Fill().Covered(TutorialButtonType.BattlePassGoTo);
        // Four states each have a text key and a colour. Locked and claimed share the unavailable
        // colour, so only the text tells them apart on the button.
        var buttonFace = new BattlePassTaskButtonViewModel
        {
            vfxCompleted = glow,
            bgButton = buttonNode.Require<Panel>(),
            btnLabel = buttonLabel,
            btnKeyGoTo = "bp_task_goto",
            btnKeyLocked = "bp_task_locked",
            btnKeyCollect = "bp_task_collect",
            btnKeyClaimed = "bp_task_claimed",
            btnColorGoTo = Tone.Act,
            btnColorLocked = Tone.Unavailable,
            btnColorCollect = Tone.Confirm,
            btnColorClaimed = Tone.Unavailable,
            goToOnly = goToOnly,
        };
        // The ring is given as a template, not as a built node, so it is no part of the card's own
        // tree at this point.
        var highlight = new HighlightedDynamicViewModel { reference = new Template(HighlightRing) };
        var flightStart = Group("FlightStart").Size(0);
        var claim = new ClaimBattlePassTaskAnimationService { startVFXPosition = pointsIcon, endVfxPosition = flightStart };
        var category = Icon(out var categoryImage, 64);
        // The same pointer object is attached to the button's stack and given to the card's model,
        // so the model reaches the pointer that sits at the button.
        var cardPointer = new TutorialHandPointer();
        var card = Strip(
                "TaskCard",
                category,
                Column(description, Stack(progress, completed).Align(Place.Left)).Gap(8).Align(Place.Left).Flex(),
                points,
                // A lesson that points at the task points at the button that claims it or leads to it, not at the row's edge.
                Stack(glow, buttonNode, goToOnly).With(cardPointer)
            )
            .Gap(18)
            .Put(claimedShade, flightStart)
            .Height(120);
        // The parts attach in a fixed order: the card's model first, then the claim animation and
        // the highlight, and the button's face last, inside Also. The model already holds
        // references to all three, so they must exist before this chain but need not be attached
        // yet. The white tints leave the points icon's own colours as they are; the locked one
        // only halves its opacity.
        return card.With(
                new BattlePassTaskViewModel
                {
                    taskPointReward = points,
                    taskProgress = progress,
                    taskProgressCompleted = completed,
                    background = claimedShade,
                    lablDescription = description.First<Text>(),
                    lablAmountProgress = progressCaption,
                    imageProgressBackground = progressFill,
                    categoryImage = categoryImage,
                    colorTextActive = Palette.Ink,
                    colorTextLockedAndCompleted = Palette.Quiet,
                    colorTextClaimed = Palette.Quiet,
                    colorProgressBarActive = Tone.Act,
                    colorProgressBarLocked = Tone.Unavailable,
                    colorPointRewardBackgroundActive = Palette.Paper,
                    colorPointRewardBackgroundLocked = Palette.Stone,
                    colorPointRewardIconActive = Color.Hex(0xFFFFFF),
                    colorPointRewardIconLocked = Color.Hex(0xFFFFFF, 0.5f),
                    colorPointRewardLablActive = Palette.Ink,
                    colorPointRewardLablLocked = Palette.Quiet,
                    imagePointRewardBackground = points.Get<Panel>(),
                    imagePointRewardIcon = pointsIcon.Require<Image>(),
                    lablPointRewardAmount = pointsText.First<Text>(),
                    mainButtonViewModel = buttonFace,
                    claimAnimation = claim,
                    highlighted = highlight,
                    pointer = cardPointer,
                    descriptions = [descriptionText],
                    lockedReason = reasonText,
                    _pointRewardViewModels = [pointsView],
                    _progressViewModels = [progressView],
                    buttonMain = button,
                }
            )
            .With(claim)
            .With(highlight)
            .Also(() => buttonNode.With(buttonFace));
    }

    /// <summary>
    /// Runs an action in the middle of a chain and returns the same node, so that work on another
    /// node, here the button, can stay within the one return expression. The action runs at once
    /// and is not passed the node.
    /// </summary>
    private static Node Also(this Node node, Action action)
    {
        action();
        return node;
    }

    /// <summary>A ring round the card rather than a wash over it, so that its button keeps its colours.</summary>
    private static Node HighlightRing() =>
        Group("Highlight")
            .With(
                new Panel
                {
                    Color = Color.Clear,
                    Hollow = true,
                    EdgeColor = Palette.Accent,
                    EdgeWidth = 6,
                    Radius = Metrics.CardRadius,
                }
            )
            .Fill(-6)
            .ClickThrough();
}
