/*
 * Shows the season's four windows: the announcement, the settlement, the instruction and the
 * completed story. The first three bind their presenter's values in Subscribe, and all four pass
 * Close to the presenter without calling the base, so taking the window down is up to the
 * presenter. The announcement and the settlement also drive an EventBgLoader: the season's id
 * picks the background, then a state picks which of its parts show.
 */
using Quarrin.Presenters.EventPass;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

/// <summary>The window that announces a running season.</summary>
public sealed class EventPassStartedWindow : WindowWidget
{
    [Inject]
    private readonly IEventPassStartedWindowPresenter _presenter = null!;

    [Wired]
    internal Image seasonArt = null!;

    [Wired]
    internal LocalizedProperty seasonName = null!;

    [Wired]
    internal LocalizedProperty seasonDesc = null!;

    [Wired]
    internal FormattedTimeSpanProperty timerProperty = null!;

    [Wired]
    internal EventBgLoader eventBgLoader = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // Read once for each Subscribe. Later changes reach the window through the values inside
        // this object, not through a new SeasonInfo.
        var season = _presenter.SeasonInfo;
        subscriptionHandler.Bind(season.ArtSprite, seasonArt);
        subscriptionHandler.BindToTextKey(season.SeasonName, seasonName);
        subscriptionHandler.BindToTextKey(season.SeasonDescription, seasonDesc);
        timerProperty.Subscribe(subscriptionHandler, season.TimeToEnd);
        subscriptionHandler.Subscribe(
            _presenter.EventId,
            id =>
            {
                // Load first, state second: SetState acts on the background held at that moment,
                // so the other order would switch the old one and leave the new one as its prefab
                // has it. A null id clears the background, and SetState then does nothing.
                eventBgLoader.LoadContent(id);
                eventBgLoader.SetState(EventBgType.Start);
            }
        );
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Close() => _presenter.Close();
}

/// <summary>The window that settles a finished season.</summary>
public sealed class EventPassFinishedWindow : WindowWidget
{
    [Inject]
    private readonly IEventPassFinishedWindowPresenter _presenter = null!;

    [Wired]
    internal Image seasonArt = null!;

    [Wired]
    internal LocalizedProperty seasonName = null!;

    [Wired]
    internal EventBgLoader eventBgLoader = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(_presenter.ArtSprite, seasonArt);
        subscriptionHandler.BindToTextKey(_presenter.SeasonName, seasonName);
        subscriptionHandler.Subscribe(
            _presenter.EventId,
            id =>
            {
                // The state is applied after each load because a newly spawned background does not
                // know the state of the one before. An id with no row in the loader's table throws
                // here, so SetState is not reached.
                eventBgLoader.LoadContent(id);
                eventBgLoader.SetState(EventBgType.Finish);
            }
        );
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Close() => _presenter.Close();
}

/// <summary>The season's own instruction.</summary>
public sealed class EventPassInstructionPopup : WindowWidget
{
    [Inject]
    private readonly IEventPassInstructionPopupPresenter _presenter = null!;

    [Inject]
    private readonly Container _container = null!;

    [Wired]
    internal Node backgroundWidget = null!;

    /// <summary>
    /// The instruction's content is the presenter's prefab, placed under backgroundWidget, so the
    /// window itself holds no season text or picture.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindTemplateAsChild(_presenter.Prefab, backgroundWidget, _container);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Close() => _presenter.Close();
}

/// <summary>The popup that tells that the event region's story is complete.</summary>
public sealed class EventPassCompletedStoryPopup : WindowWidget
{
    [Inject]
    private readonly IEventPassCompletedStoryPopupPresenter _presenter = null!;

    /// <summary>
    /// Nothing in this popup depends on presenter data, so there is nothing to bind; the presenter
    /// is needed only for closing.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler) { }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    protected override void Close() => _presenter.Close();
}
