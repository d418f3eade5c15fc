/*
 * Fills two reusable widgets from their DTOs: the countdown of the event's stage and the clan
 * header. Setup binds each one through the caller's SubscriptionHandler, which is given the
 * subscriptions to hold. The countdown keeps its DTO and reads the state again on each change,
 * while the header is driven by its bindings alone.
 */
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;

/// <summary>The countdown of the clan event's current stage; each part of it may be left out of the layout.</summary>
public sealed class ExpansionTimerWidget : Component
{
    [Wired]
    internal Node? timerNotExistState;

    [Wired]
    internal UntilDateTimeWidget? awaitStartState;

    [Wired]
    internal UntilDateTimeWidget? registrationState;

    [Wired]
    internal UntilDateTimeWidget? eventState;

    private ExpansionTimerDto? _timerDto;

    public void Setup(SubscriptionHandler handler, ExpansionTimerDto timer)
    {
        _timerDto = timer;
        awaitStartState?.Setup(handler, timer.AwaitTimer);
        registrationState?.Setup(handler, timer.RegistrationTimer);
        eventState?.Setup(handler, timer.EventTimer);
        // Later changes come through this subscription; the direct call after it shows the right
        // stage at once, without waiting for one.
        handler.Handle(timer.Changed.Subscribe(UpdateTimerState));
        UpdateTimerState();
    }

    private void UpdateTimerState()
    {
        // A missing DTO counts as NoEvent. Each node is compared with the same state, so at most
        // one is shown: in Registration the registration countdown is on and the other three are
        // off.
        var state = _timerDto?.State.Value ?? ExpansionTimerState.NoEvent;
        timerNotExistState?.SetActive(state == ExpansionTimerState.NoEvent);
        awaitStartState?.Node.SetActive(state == ExpansionTimerState.Awaiting);
        registrationState?.Node.SetActive(state == ExpansionTimerState.Registration);
        eventState?.Node.SetActive(state == ExpansionTimerState.Event);
    }
}

/// <summary>A clan's header: logotype, name, league icon and league name.</summary>
public sealed class CorporationWidget : Component
{
    [Wired]
    internal Image? corporationIcon;

    [Wired]
    internal LocalizedProperty? corporationName;

    [Wired]
    internal Image? corporationClassIcon;

    [Wired]
    internal LocalizedProperty? corporationClassName;

    [Wired]
    internal Button? corporationClicked;

    /// <summary>
    /// Null when the layout has no button, so subscribers must check.
    /// </summary>
    public UiEvent? CorporationLogoClicked => corporationClicked?.OnClick;

    public void Setup(SubscriptionHandler handler, CorporationInfoDto corporation)
    {
        handler.Bind(corporation.Logo, corporationIcon);
        handler.Bind(corporation.LeagueIcon, corporationClassIcon);
        // The clan's name is the players' own text, never a key.
        handler.Subscribe(corporation.Name, name => corporationName?.AddArgs(new Verbatim(name)).Build());
        handler.Subscribe(corporation.LeagueName, league => corporationClassName?.AddArgs(league).Build());
    }
}
