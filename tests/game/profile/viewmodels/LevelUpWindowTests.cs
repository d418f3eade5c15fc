/*
 * Plays the level-up window through real pointer input: levels are queued on the player feature,
 * the window is built from its template, and each click on the continue button moves it one page
 * on. The queue has to be filled before Open, since the window starts on it when activated. A
 * subscription counts the closed event, which shows that the window ends once, and only after its
 * last page.
 */
using Quarrin.Content.Screens.Profile;
using Quarrin.Content.Theme;
using Quarrin.Profile;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Game.Ui.Profile;

public sealed class LevelUpWindowTests : IDisposable
{
    // The controller that follows the closed window goes back a state, which this window alone does not have.
    private readonly GameFixture _game = new(bind: container =>
        container.Replace(Inert.Create<Quarrin.ViewStateMachine.IViewStateMachine>())
    );
    private int _closed;
    private readonly IDisposable _watch;

    public LevelUpWindowTests()
    {
        _ = new LocalizationService(_game.Config);
        _watch = PlayerFeatureEvents.LevelUpWindowClosed.Subscribe(() => _closed++);
        Screen.Resize(1920, 1080);
    }

    public void Dispose()
    {
        // The event is reached through a static class, so a subscription left behind would go on
        // counting after this test.
        _watch.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void EachLevelShowsItsPagesInOrderAndTheWindowClosesOnceAfterTheLast()
    {
        var queue = _game.Get<IPlayerFeature>().UnacceptedLevels;
        // No row, and the last row, are passed over: either would leave the window empty for ever.
        foreach (var level in new[] { 1, 999, 3 })
            queue.Enqueue(level);
        var window = Open();

        // The number shown is one above the queued one: 1 gives "2" and 3 gives "4". Level 1 has a
        // single page and level 3 has three, which makes four clicks in all.
        Assert.Equal(("DefaultRewardViewModel", "2"), (Page(window), Level(window)));
        Assert.Equal(2, window.Part("Rewards").Children.Count(child => child.ActiveSelf));
        Continue(window);
        Assert.Equal(("DefaultRewardViewModel", "4"), (Page(window), Level(window)));
        Assert.Equal(4, window.Part("Rewards").Children.Count(child => child.ActiveSelf));
        Continue(window);
        Assert.Equal("FactoryRewardViewModel", Page(window));
        Continue(window);
        Assert.Equal("NewResourceRewardViewModel", Page(window));
        Assert.Equal(0, _closed);
        Continue(window);

        Assert.Equal(1, _closed);
        Assert.Empty(queue);
    }

    [Fact]
    public void AQueueOfLevelsWithoutRewardsEndsTheWindowAtOnce()
    {
        _game.Get<IPlayerFeature>().UnacceptedLevels.Enqueue(999);
        Open();
        Assert.Equal(1, _closed);
    }

    private Node Open()
    {
        var page = _game.Engine.Spawn(Pieces.Page("Page", 0));
        var window = new Template(LevelScreens.LevelUpWindow).Instantiate(page, _game.Container);
        window.SetActive(true);
        _game.Engine.Play(0.5);
        return window;
    }

    /// <summary>
    /// Single throws unless exactly one page is active, so each click also checks that pages never
    /// overlap.
    /// </summary>
    private void Continue(Node window)
    {
        var button = window.Part("Pages").Children.Single(child => child.ActiveSelf).Part("levelup_continue");
        Input.MovePointer(button.Rect().ScreenArea.Center);
        Input.PressPointer();
        Input.ReleasePointer();
        _game.Engine.Step(2);
    }

    private static string Page(Node window) => window.Part("Pages").Children.Single(child => child.ActiveSelf).Name;

    private static string Level(Node window) => window.Part("Number").Require<Text>().Value;
}
