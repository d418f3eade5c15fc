/*
 * Builds the popups that inform the player and joins each to its presenter through
 * PopupScreens.Shell. Where a popup has several messages, all are built at once and hidden by
 * Message, and the presenter gets them as a list from which to show one. Buttons and texts that
 * the presenter needs come out of the window's expression through out variables, so the window is
 * always built before the presenter. Link differs in having a single fixed body, into which the
 * presenter writes the address.
 */
using Quarrin.Popups;
using Quarrin.UI.Back;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups that only tell the player something: each shows one message of several, chosen by its presenter.</summary>
internal static class Notices
{
    /// <summary>
    /// The messages share one OK button, which stands beside them in the body, unlike in
    /// NoInternet, where each message brings its own.
    /// </summary>
    public static Node Information()
    {
        // The refusal's words are its reason's, set as it shows; the general clan error stands in until then.
        var refusal = Message("warning", "popup_info_corporation_error");
        // So are the words of what a payment that was under way did, once it is made.
        var made = Message("shop", "popup_info_payment_made");
        // The messages all bear the same name and reach the presenter as a plain list, so their
        // order here matters. Counted from zero, refusal is 12 and made is 13; a message put in
        // before them would move both.
        var window = Window(
                "info",
                "popup_info_title",
                out var close,
                Message("warning", "popup_info_corporation_error"),
                Message("warning", "popup_info_purchase_error"),
                Message("ad", "popup_info_ads_not_loaded"),
                Message("profile", "popup_info_kicked_from_corporation"),
                Message("heart", "popup_info_feedback_sent"),
                Message("warning", "popup_info_save_failed"),
                Message("profile", "popup_info_new_account"),
                Message("warning", "popup_info_server_database"),
                Message("shop", "popup_info_nothing_to_restore"),
                Message("chat", "popup_info_chat_throttled"),
                Message("mine", "popup_info_no_mine_for_quest"),
                Message("factory", "popup_info_no_factory_for_quest"),
                refusal,
                made,
                ActionButton("popup_ok", Tone.Confirm, out var confirm).Hug()
            )
            .EscapeCloses();
        // Lets the Enter key press the OK button, beside the Escape key that the window handles
        // through EscapeCloses.
        confirm.Node.Add(new BackKeyButton { Enter = true });
        // The filter by name keeps the OK button out of the list, since it lies in the same body
        // and must stay visible whichever message shows.
        var states = window.Part("Body").Children.Where(child => child.Name == "Message").ToList();
        // For the two messages whose words change, the presenter also gets the localized piece of
        // their paragraph, found by the node name "Paragraph".
        return PopupScreens.Shell(
            "InformationPopup",
            window,
            new InformationPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _confirmButton = confirm,
                _informationObjects = states,
                _refusalReason = refusal.Find("Paragraph")!.Require<LocalizedProperty>(),
                _paymentMade = made.Find("Paragraph")!.Require<LocalizedProperty>(),
            }
        );
    }

    /// <summary>An address that no browser opened, written out in full with a button that copies it.</summary>
    public static Node Link()
    {
        // Kept in a variable because it stands in the body and is also handed to LinkPopup,
        // together with the copy button it answers to.
        var copied = Note("popup_link_copied").Tint(Tone.Confirm).Named("Copied");
        // The address is a title without a locale key, filled in by the presenter through the out
        // variable; its well hugs it and so follows its length.
        var window = Window(
                "info",
                "popup_link_title",
                out var close,
                Paragraph("popup_link_text").Align(Place.Center).Width(640),
                Well(Title(out var address).Named("Address")).Hug(),
                copied,
                Row(
                        ActionButton("popup_link_copy", Tone.Act, out var copy),
                        ActionButton("popup_ok", Tone.Confirm, out var confirm)
                    )
                    .Gap(24)
                    .Hug()
            )
            .EscapeCloses();
        // The body can only be reached as a part of the finished window, so its alignment is set
        // here and not in the expression above.
        window.Part("Body").Align(Place.Center);
        return PopupScreens.Shell(
            "LinkPopup",
            window,
            new LinkPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _confirmButton = confirm,
                _copyButton = copy,
                _address = address,
                _copied = copied,
            }
        );
    }

    public static Node NoInternet()
    {
        // No close button or close area is taken from this dialog, and EscapeCloses is not called:
        // the presenter is given only the messages' own buttons to react to. Several buttons have
        // the same caption but are separate nodes, so the presenter can tell which message was
        // answered.
        var window = Dialog(
            "popup_no_internet_title",
            Message("offline", "popup_no_internet_confirm", ActionButton("popup_ok", Tone.Confirm, out var confirm).Hug()),
            Message("offline", "popup_no_internet_restart", ActionButton("popup_restart", Tone.Act, out var restart).Hug()),
            Message(
                "offline",
                "popup_no_internet_offline",
                ActionButton("popup_play_offline", Tone.Confirm, out var offline).Hug()
            ),
            Message(
                "offline",
                "popup_no_internet_offline_unsaved",
                ActionButton("popup_play_offline", Tone.Confirm, out var offlineUnsaved).Hug()
            ),
            Message(
                "offline",
                "popup_no_internet_try_later",
                ActionButton("popup_play_offline", Tone.Confirm, out var tryLater).Hug()
            ),
            Message(
                "warning",
                "popup_no_internet_server_key",
                ActionButton("popup_play_offline", Tone.Confirm, out var serverKey).Hug()
            ),
            Message(
                "warning",
                "popup_no_internet_certificate",
                ActionButton("popup_play_offline", Tone.Confirm, out var certificate).Hug()
            ),
            Message("offline", "popup_no_internet_chosen_offline", ActionButton("popup_ok", Tone.Confirm, out var chosen).Hug()),
            Message(
                "offline",
                "popup_no_internet_payment_under_way",
                ActionButton("popup_ok", Tone.Confirm, out var paymentUnderWay).Hug()
            )
        );
        // Each message has its own button, so each button needs its own key handler. A new
        // message's button must be added to this list too, or Enter would do nothing while that
        // message shows.
        foreach (
            var button in new[]
            {
                confirm,
                restart,
                offline,
                offlineUnsaved,
                tryLater,
                serverKey,
                certificate,
                chosen,
                paymentUnderWay,
            }
        )
            button.Node.Add(new BackKeyButton { Enter = true });
        // The body is taken whole, without a filter by name, because the buttons lie inside their
        // messages. The five buttons in _offlineWithCause stand in the same order as the last five
        // states: tryLater is 0 there and 4 among the states, paymentUnderWay 4 and 8. Keep both
        // orders in step.
        return PopupScreens.Shell(
            "NoInternetPopup",
            window,
            new NoInternetPopup
            {
                _confirm = confirm,
                _restart = restart,
                _offlineMode = offline,
                _offlineModeUnsaved = offlineUnsaved,
                _offlineWithCause = [tryLater, serverKey, certificate, chosen, paymentUnderWay],
                _states = [.. window.Part("Body").Children],
                _title = window.Part("Heading").Require<LocalizedProperty>(),
            }
        );
    }

    public static Node WaitingUserInput()
    {
        // Nothing here adds a way to close the popup or a key handler, so the update button is the
        // one control handed to the presenter.
        var window = Dialog(
            "popup_update_title",
            Message("upgrade", "popup_force_update", ActionButton("popup_update", Tone.Confirm, out var update).Hug())
        );
        // The only message is still passed as a list, and like the others it starts hidden, so the
        // presenter has to show it.
        return PopupScreens.Shell(
            "WaitingUserInputPopup",
            window,
            new WaitingUserInputPopup { _button = update, _objects = [.. window.Part("Body").Children] }
        );
    }

    /// <summary>One message of a popup, with its picture and any button that belongs to it alone.</summary>
    private static Node Message(string icon, string key, Node? action = null) =>
        Column(Medallion(Icon(icon, 76)), Paragraph(key).Align(Place.Center).Width(640), action)
            .Align(Place.Center)
            .Gap(24)
            .Named("Message")
            .Hidden();
}
