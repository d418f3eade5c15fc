/*
 * Checks the popups that tell or ask one thing: the information notice, the lost connection and
 * the confirmation of spending gems. Each presenter's Show returns a task that ends when the popup
 * is answered, replaced or closed by its price. The tests play past the opening, read the texts,
 * act as the player would and then look at the task. Several of them call the same presenter
 * again, since its popup must carry nothing over from the request before.
 */
using Quarrin.Popups;
using Quarrin.Presenters.Popups;
using Tolvek.Core.Optional.Localization;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Ui.Popups;

public sealed class NoticeTests : IDisposable
{
    private readonly PopupStage _stage = new(container =>
    {
        container.BindAll<InformationPopupPresenter>();
        container.BindAll<NoInternetPresenter>();
        container.BindAll<HardConfirmationPurchasePresenter>();
    });

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("popup_ok")]
    [InlineData("Close")]
    [InlineData("Backdrop")]
    [InlineData("Escape")]
    public void TheMessageShowsAloneAndAnyWayOutEndsIt(string way)
    {
        var shown = _stage.Get<IInformationPopupPresenter>().Show(InformationPopupType.Feedback);
        _stage.Settle();
        Assert.Equal(["InformationPopup"], _stage.Showing);
        Assert.Equal(["Notice", "Thank you for your feedback!", "OK"], _stage.Texts("InformationPopup"));

        // Click aims at the middle of a node, and whatever covers that point takes the click. The
        // backdrop is therefore hit near a corner of the 1920 by 1080 screen, and Escape goes
        // through the keyboard.
        if (way == "Escape")
            _stage.PressEscape();
        else if (way == "Backdrop")
            _stage.ClickAt(new(20, 20));
        else
            _stage.Click("InformationPopup", way);

        // The task is not run to its end here; it must have finished by itself within these
        // frames.
        _stage.Engine.Step(2);
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.Empty(_stage.Showing);
    }

    [Fact]
    public void ARefusalIsToldInTheWordsOfItsReasonAndTheNextNoticeInItsOwn()
    {
        var presenter = _stage.Get<IInformationPopupPresenter>();
        var refused = presenter.ShowRefusal("clan_blocked_full");
        _stage.Settle();
        Assert.Equal(["Notice", "This clan is full.", "OK"], _stage.Texts("InformationPopup"));
        _stage.Click("InformationPopup", "popup_ok");
        _stage.Engine.Step(2);
        Assert.True(refused.IsCompletedSuccessfully);

        // The task is dropped because only the text counts: nothing of the refusal may remain in a
        // popup shown by the same presenter.
        _ = presenter.Show(InformationPopupType.CorporationError);
        _stage.Settle();
        Assert.Equal(
            ["Notice", "Something went wrong with the clan. Please try again later.", "OK"],
            _stage.Texts("InformationPopup")
        );
    }

    [Fact]
    public void APopupOfTheMainSceneGoesWithIt()
    {
        _ = _stage.Get<IHardConfirmationPurchasePresenter>().Show(5, CancellationToken.None);
        _stage.Settle();
        // Kept from before the restart, since looking it up by name afterwards would throw once it
        // is gone.
        var popup = _stage.Popup("HardConfirmationPurchasePopup");

        // The popup root is kept across scenes, so the popup does not vanish along with its
        // parent; it has to be removed from a root that lives on.
        _stage.Game.Restart();
        _stage.Engine.Step();
        _stage.Engine.Step(3);
        Assert.False(popup.IsAlive());
        Assert.Empty(_stage.Root.PopupsRoot.Children);
    }

    [Fact]
    public void ASecondNoticeChangesTheMessageAndOneClickEndsBoth()
    {
        var presenter = _stage.Get<INoInternetPresenter>();
        var first = presenter.Show(NoInternetType.Confirm);
        // Asked while the first request is still open. The popup takes on the later type, and both
        // tasks wait for the same click, unlike the gem confirmation, where a second request ends
        // the first.
        var second = presenter.Show(NoInternetType.OfflineMode);
        _stage.Settle();
        Assert.Contains("Play offline", _stage.Texts("NoInternetPopup"));
        Assert.DoesNotContain("OK", _stage.Texts("NoInternetPopup"));

        _stage.Click("NoInternetPopup", "popup_play_offline");
        _stage.Engine.Step(2);
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Empty(_stage.Showing);
    }

    [Fact]
    public void TheGemConfirmationFollowsAChangingPriceAndClosesWhenItIsGone()
    {
        var presenter = _stage.Get<IHardConfirmationPurchasePresenter>();
        var price = new ReactiveProperty<int>(5);
        var answer = presenter.Show(price, CancellationToken.None);
        _stage.Settle();
        // No frame is played before the text is read, so the new price must be written as soon as
        // it changes.
        price.Value = 7;
        Assert.Contains("7", _stage.Texts("HardConfirmationPurchasePopup"));

        // A price of zero leaves nothing to confirm: the popup closes without a click and the
        // answer is false, as if the player had declined.
        price.Value = 0;
        _stage.Engine.Step();
        Assert.False(_stage.Engine.Run(answer));
        Assert.Empty(_stage.Showing);
    }

    [Fact]
    public void TheGemConfirmationAnswersOnceAndASecondRequestClosesTheFirst()
    {
        var presenter = _stage.Get<IHardConfirmationPurchasePresenter>();
        using var cancel = new CancellationTokenSource();
        var first = presenter.Show(12, cancel.Token);
        var second = presenter.Show(30, CancellationToken.None);
        _stage.Settle();
        // Nobody has clicked yet; the second request alone ends the first one with false.
        Assert.False(_stage.Engine.Run(first));
        Assert.Contains("30", _stage.Texts("HardConfirmationPurchasePopup"));

        _stage.Click("HardConfirmationPurchasePopup", "popup_spend");
        // The token belongs to the first request, which is already over. Cancelling it before the
        // second answer is read shows that it cannot turn that answer into a refusal.
        cancel.Cancel();
        Assert.True(_stage.Engine.Run(second));

        // The presenter can be used again after an answer, and declining gives false.
        var third = presenter.Show(3, CancellationToken.None);
        _stage.Settle();
        _stage.Click("HardConfirmationPurchasePopup", "popup_cancel");
        Assert.False(_stage.Engine.Run(third));
    }

    [Theory]
    [InlineData("English", "Spend these gems to speed up “Chesapeake” now?", "Spend these gems to renew all the deals now?")]
    [InlineData(
        "Russian",
        "Потратить самоцветы, чтобы ускорить «Чесапик» прямо сейчас?",
        "Потратить самоцветы, чтобы обновить все сделки сейчас?"
    )]
    public void TheGemConfirmationSaysWhatTheGemsAreSpentOn(string language, string speedUp, string renewDeals)
    {
        var localization = LocalizationService.Instance;
        // Set before any popup is shown, so every question below is asked in this language.
        localization.Locale = language;
        var presenter = _stage.Get<IHardConfirmationPurchasePresenter>();
        // Shows the confirmation, takes its texts while it is open and then declines it, so that
        // the next call starts with no request pending.
        string[] Asked(HardPurchase? purchase)
        {
            var answer = presenter.Show(new ReactiveProperty<int>(9), CancellationToken.None, purchase);
            _stage.Settle();
            var texts = _stage.Texts("HardConfirmationPurchasePopup");
            _stage.Click("HardConfirmationPurchasePopup", "popup_cancel");
            Assert.False(_stage.Engine.Run(answer));
            return texts;
        }

        // The purchase is given a localization key, and the sentence must hold the name it stands
        // for in the chosen language, not the key.
        Assert.Contains(speedUp, Asked(HardPurchase.SpeedUp("locomotive_7_name")));
        Assert.Contains(renewDeals, Asked(HardPurchase.RenewDeals()));
        // A caller that names nothing still asks plainly, and no question is left from the one before.
        var plain = Asked(null);
        Assert.Contains(localization.GetString("popup_hard_confirm_text"), plain);
        Assert.DoesNotContain(renewDeals, plain);
    }
}
