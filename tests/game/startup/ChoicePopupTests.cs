/*
 * Exercises the quality and language popups through pointer input on a full game fixture. Open
 * records the current choice, builds the popup on a page and activates it; Click then presses
 * options by screen position. The tests read the effect in the quality feature or localization
 * service, and close the popup by deactivating its node, which undoes a pick that was not applied.
 */
using Quarrin.Content.Screens.Settings;
using Quarrin.Content.Theme;
using Quarrin.Model.Quality;
using Quarrin.Quality;
using Quarrin.UiContext;
using Quarrin.ViewStateMachine;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Game.Startup;

public sealed class ChoicePopupTests : IDisposable
{
    private readonly GameFixture _game;
    private LocalizationService _localization = null!;

    public ChoicePopupTests()
    {
        // The binding callback also fills the field, so the tests and the popup work with the same
        // localization service.
        _game = new GameFixture(bind: container =>
        {
            container.Replace<ILocalizationService>(_localization = new(container.Resolve<IConfigService>()));
            container.Replace(Inert.Create<IViewStateMachine>());
        });
        Screen.Resize(1920, 1080);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PicksPreviewTheLevelAndClosingWithoutApplyGoesBackToTheFirst()
    {
        var quality = _game.Get<IQualityFeature>();
        // Levels follow the order of the options: 0 is Low, 1 Medium, 2 High. Starting at 1 leaves
        // a different level on either side to pick.
        quality.SetQuality(1, isManual: false);
        var popup = Open(ChoicePopups.QualityPopup, () => Select(quality.CurrentQualityLevel));
        Assert.Equal(["Low", "Medium", "High"], Options(popup));
        Assert.False(Apply(popup).Interactable);

        Click(Option(popup, "High"));
        Assert.Equal(2, quality.CurrentQualityLevel);
        Click(Option(popup, "Low"));
        Assert.Equal(0, quality.CurrentQualityLevel);
        Assert.True(Apply(popup).Interactable);
        Assert.True(Option(popup, "Low").Part("Chosen").ActiveInHierarchy);

        // Two previews, 2 and then 0, have passed. Closing must return to 1, the level at opening,
        // and not to the preview before the last.
        popup.SetActive(false);
        Assert.Equal(1, quality.CurrentQualityLevel);
        Assert.False(_game.Saved<ApplicationQualitySetup>().IsManualSetup);
    }

    [Fact]
    public void AnAppliedPickIsKeptByHandAndNotRevertedOnClose()
    {
        var quality = _game.Get<IQualityFeature>();
        quality.SetQuality(1, isManual: false);
        var popup = Open(ChoicePopups.QualityPopup, () => Select(quality.CurrentQualityLevel));

        Click(Option(popup, "High"));
        Click(popup.Part("Apply"));
        // Once applied, the pick counts as the current choice, so there is nothing left to apply.
        Assert.False(Apply(popup).Interactable);
        popup.SetActive(false);

        Assert.Equal(2, quality.CurrentQualityLevel);
        Assert.True(_game.Saved<ApplicationQualitySetup>().IsManualSetup);
    }

    [Fact]
    public void ALanguagePickShowsAtOnceAndClosingBringsTheEarlierBack()
    {
        var localization = _localization;
        localization.Locale = "English";
        var popup = Open(
            ChoicePopups.LanguagePopup,
            () =>
            {
                var selection = _game.Get<IUiContext>().LanguageSelection;
                selection.SetupBeforeSelectionLanguage("English");
                selection.SetupNewLanguage("English");
            }
        );
        // Options carry each language's own name, while the locale is set by its English one, so
        // "Русский" stands for "Russian".
        Assert.Equal(["English", "Русский"], Options(popup));

        Click(Option(popup, "Русский"));
        Assert.Equal("Russian", localization.Locale);
        // The Russian label for Apply shows that the open popup is translated at once, without
        // being reopened.
        Assert.Contains("Применить", Texts(popup));

        popup.SetActive(false);
        Assert.Equal("English", localization.Locale);
    }

    /// <summary>
    /// Old and new level are set alike, so the popup opens with no pending pick and Apply stays
    /// disabled until another option is clicked.
    /// </summary>
    private void Select(int level)
    {
        var selection = _game.Get<IUiContext>().QualitySelection;
        selection.SetupBeforeSelectionQualityLevel(level);
        selection.SetupNewQualityLevel(level);
    }

    private Node Open(Func<Node> build, Action select)
    {
        // The selection has to be in place before the popup is activated, since the popup starts
        // from it.
        select();
        var page = _game.Engine.Spawn(Pieces.Page("Page", 0));
        var popup = new Template(build).Instantiate(page, _game.Container);
        popup.SetActive(true);
        _game.Engine.Play(0.5);
        return popup;
    }

    private void Click(Node node)
    {
        // The click goes to a point on the screen, not to the node itself, so the node must be
        // laid out, visible and uncovered.
        Input.MovePointer(node.Rect().ScreenArea.Center);
        Input.PressPointer();
        Input.ReleasePointer();
        _game.Engine.Step(2);
    }

    /// <summary>
    /// Drops option nodes that exist in the tree but are not shown, so they are neither listed nor
    /// clicked.
    /// </summary>
    private static Node[] Items(Node popup) =>
        [
            .. popup
                .GetAllInChildren<Button>()
                .Select(button => button.Node)
                .Where(node => node.Name == "Option" && node.ActiveInHierarchy),
        ];

    private static string[] Options(Node popup) => [.. Items(popup).Select(item => item.GetInChildren<Text>()!.Value)];

    /// <summary>
    /// Single throws when no option or more than one bears the name, so a wrong label fails right
    /// here.
    /// </summary>
    private static Node Option(Node popup, string name) => Items(popup).Single(item => item.GetInChildren<Text>()!.Value == name);

    private static Button Apply(Node popup) => popup.Part("Apply").Require<Button>();

    private static IEnumerable<string> Texts(Node popup) =>
        popup.GetAllInChildren<Text>().Where(text => text.Node.ActiveInHierarchy).Select(text => text.Value);
}
