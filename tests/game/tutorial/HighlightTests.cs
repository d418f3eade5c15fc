/*
 * Tests highlighting from both ends: the service that highlights a story order which the stock can
 * fill, and the view that shows the highlight of its id. The fixture binds the test's own
 * HighlightPresenter in place of the registered one, so the service, the view and the assertions
 * share the same highlighted ids.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Model.Configs;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

namespace Quarrin.Tests.Game.Tutorial;

public sealed class HighlightTests : IDisposable
{
    private readonly HighlightPresenter _highlights = new();
    private readonly GameFixture _game;

    public HighlightTests() =>
        _game = new(
            bind: container => container.Replace<IHighlightPresenter>(_highlights),
            rows: GameFixture.Rows<ScenarioDeliveryConfig>(
                """
                {"Id": "coal_mine_1", "GroupId": "coal_mine", "NumberInGroup": 1, "Region": "baltimore", "PersonId": "gus", "TargetResourceId": "Coal", "TargetResourceCount": 10, "LeadTime": "18s", "RequiredLevel": 1, "Rewards": "Soft_reward=50,Experience_reward=10", "DialogueIds": ["coal_mine_1_dialogue"], "AppearancePointId": "coal_mine_point", "OpenFocusPointId": "coal_mine_focus", "CloseFocusPointId": "coal_mine_unfocus", "ShowTutorialHighlight": true}
                """
            )
        );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_story_order_is_highlighted_while_the_stock_covers_it_and_let_go_once_it_does_not()
    {
        _game.Engine.Run(_game.Get<IOpenAvailableScenarioOrdersUseCase>().Execute());
        var highlights = _highlights;
        var service = new HighlightOrdersService();
        _game.Container.Inject(service);

        service.CheckToHighlight();
        Assert.True(highlights.IsHighlighted("coal_mine_1"));

        // 3 Coal is below the TargetResourceCount of 10 in the config row, so the next check has
        // to remove the highlight.
        _game.Edit(context => context.Wallet.SetCurrency("Coal", 3));
        service.CheckToHighlight();
        Assert.False(highlights.IsHighlighted("coal_mine_1"));
    }

    [Fact]
    public void A_view_that_wakes_under_a_highlighted_id_shows_it_and_an_emptied_id_keeps_its_state()
    {
        var highlights = _highlights;
        highlights.Highlight("locomotive_1");
        // The highlight and the id are both set before Spawn, so the view must pick up an existing
        // state on waking, not a later change.
        var view = new HighlightedViewModel { _id = "locomotive_1" };
        new Node("Card").With(view).Spawn(null, _game.Container);

        Assert.True(view.IsHighlighted);
        // Clearing the id cuts the view off from its former id, so the Unhighlight that follows
        // must leave it lit.
        view.Id = "";
        highlights.Unhighlight("locomotive_1");
        Assert.True(view.IsHighlighted);
        // A new id makes the view take over the state of that id, which was not highlighted.
        view.Id = "locomotive_2";
        Assert.False(view.IsHighlighted);
    }
}
