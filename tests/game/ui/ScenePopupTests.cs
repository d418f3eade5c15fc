/*
 * Tests two popups by clicking on them as a player would, and the choice of the node to which a
 * claimed currency flies. The constructor sets up localization from the game's config and a fixed
 * screen size before a window is built. Show instantiates a popup under a page, activates it and
 * lets half a second pass; Click then turns a node's place on the screen into pointer input.
 */
using Quarrin.Content.Screens.Popups;
using Quarrin.Content.Theme;
using Quarrin.Views.ViewModels;
using Tolvek.Core.Optional.Localization;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Tests.Game.Ui;

public sealed class ScenePopupTests : IDisposable
{
    /// <summary>
    /// The test of the mail link expects this address as the recipient, so the two must be changed
    /// together.
    /// </summary>
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<MetaConfig>("""{"Id": "MailUrl", "Value": "help@quarrin.example"}""")
    );

    public ScenePopupTests()
    {
        // The instance is dropped at once because only the effect of constructing it is needed,
        // and it has to happen before a window shows its texts.
        _ = new LocalizationService(_game.Config);
        Screen.Resize(1920, 1080);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheEndOfTheContentOffersAMailToSupport()
    {
        var opened = new List<Uri>();
        Application.UrlOpened += opened.Add;
        var window = Show(ScenePopupScreens.EndGame);
        Assert.Contains("You have seen it all", window.GetAllInChildren<Text>().Select(text => text.Value));

        Click(window.Part("WriteToUs"));
        // Only the beginning is compared, which leaves the rest of the mail free to vary. Single
        // also proves that one click opens one address.
        Assert.StartsWith("mailto:help@quarrin.example?subject=SUPPORT", Assert.Single(opened).OriginalString);
    }

    [Fact]
    public void APrivacyAcceptanceIsKept()
    {
        var window = Show(ScenePopupScreens.Privacy);
        Click(window.Part("Accept"));
        // The second click would undo the first if the button were a toggle; acceptance has to
        // stay true.
        Click(window.Part("Accept"));
        Assert.True(window.Require<GDPRPopup>().Confirm);
    }

    [Fact]
    public void ACurrencyWithoutATargetFliesToTheDefaultOneAndSaysSo()
    {
        var fallback = new Node("Default");
        var soft = new Node("Soft");
        var animations = new ClaimRewardsAnimations { _targets = [new("Soft", soft)], _defaultTarget = fallback };
        Assert.Same(soft, animations.GetTarget("Soft"));
        // An unknown id is no failure: the default node is returned and one log entry names the
        // id.
        Assert.Same(fallback, animations.GetTarget("Keys"));
        Assert.Single(_game.Engine.Logged, entry => entry.Message == "[ClaimRewardsAnimations] Target with id: Keys not found");
    }

    private Node Show(Func<Node> template)
    {
        var page = _game.Engine.Spawn(Pieces.Page("Page", 0));
        var window = new Template(template).Instantiate(page, _game.Container);
        window.SetActive(true);
        _game.Engine.Play(0.5);
        return window;
    }

    private void Click(Node node)
    {
        // The press and release carry no position, so the pointer has to be moved onto the node
        // first.
        Input.MovePointer(node.Rect().ScreenArea.Center);
        Input.PressPointer();
        Input.ReleasePointer();
        _game.Engine.Step(2);
    }
}
