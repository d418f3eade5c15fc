/*
 * Builds the popup in which the player picks one of two profile copies and then confirms the pick.
 * MergeProfile makes two cards with Side and a hidden panel with ConfirmPanel, then gives their
 * models and buttons to the view. Labels and icons are bound by property name to view models
 * attached to the enclosing node, so filling a model updates the screen. Info is built three
 * times, once per card and once for the confirmation, each with a model of its own.
 */
using System.Globalization;
using Quarrin.Popups;
using Quarrin.ViewModels.Profile;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The choice between the device's and the server's copy of the profile, and the panel that confirms it.</summary>
internal static class SaveChoice
{
    /// <summary>
    /// Uses Dialog and plain Shell, with no close button, backdrop or Escape handling passed on:
    /// the view is given only the pick, confirm and cancel buttons.
    /// </summary>
    public static Node MergeProfile()
    {
        var local = Side("LocalCard", "popup_save_choice_device", "computer", out var localCard, out var chooseLocal);
        var remote = Side("RemoteCard", "popup_save_choice_server", "cloud", out var remoteCard, out var chooseRemote);
        var choice = Dialog(
            "popup_save_choice_title",
            Paragraph("popup_save_choice_text").Align(Place.Center).Width(900),
            Row(local, remote).Gap(32).Align(Place.Top)
        );
        // Comes after the choice in the group below, so it is drawn over the cards once shown.
        var confirm = ConfirmPanel(out var panel, out var yes, out var no);
        return PopupScreens.Shell(
            "MergeProfilePopup",
            Group("Layers", choice, confirm),
            new MergeProfilePopup
            {
                _localButton = chooseLocal,
                _remoteButton = chooseRemote,
                _confurmButton = yes,
                _cancvelButton = no,
                _localCard = localCard,
                _remoteCard = remoteCard,
                _confirmPopup = panel,
            }
        );
    }

    /// <summary>
    /// The lists given out by Items are the same ones stored in the card model, and Currency and
    /// Locomotive are passed as builders for their entries. The model goes on the card's node at
    /// the end, where the binding in Better finds IsBetter.
    /// </summary>
    private static Node Side(string name, string titleKey, string icon, out MergeCardViewModel card, out Button choose)
    {
        var info = Info(out var infoModel);
        var currencies = Row().Gap(20).Items(out var currencyList, Currency).Named("Currencies");
        var locomotives = Row().Gap(20).Items(out var locomotiveList, Locomotive).Named("Locomotives");
        var node = Card(
                name,
                Row(Icon(icon, 56), Title(titleKey).Align(Place.Left).Flex(), Better()).Gap(16),
                info,
                Divider(),
                currencies,
                locomotives,
                ActionButton("popup_save_choice_pick", Tone.Confirm, out choose)
            )
            .Width(560);
        card = new MergeCardViewModel
        {
            infoViewModel = infoModel,
            currencies = currencyList,
            locomotiveTypes = locomotiveList,
        };
        return node.With(card);
    }

    /// <summary>
    /// Cancel is wired twice: by name to the model's Cancel method, and through the out button that
    /// the view receives. A change to either path must take the other into account.
    /// </summary>
    private static Node ConfirmPanel(out MergeConfirmViewModel panel, out Button yes, out Button no)
    {
        var window = Dialog(
            "popup_save_choice_confirm_title",
            Paragraph("popup_save_choice_confirm_text").Align(Place.Center).Width(640),
            Info(out var info),
            Row(
                    ActionButton("popup_cancel", Tone.Act, out no).OnClick(nameof(MergeConfirmViewModel.Cancel)),
                    ActionButton("popup_save_choice_keep", Tone.Confirm, out yes)
                )
                .Gap(24)
                .Hug()
        );
        window.Part("Body").Align(Place.Center);
        panel = new MergeConfirmViewModel { infoViewModel = info };
        return Group("ConfirmPanel", window).With(panel).Hidden();
    }

    /// <summary>The level and the last time the copy was played, and which copy it is.</summary>
    private static Node Info(out MergeInfoViewModel info)
    {
        // The time is converted to the device's zone and shown as short date and time in the
        // current culture. For example, 12:00 UTC appears as 14:00 on a device two hours ahead.
        // DateTime treats a value of unspecified kind as UTC here.
        var node = Column(
                Row(
                        Icon("level", 48),
                        Label().BindFormat("popup_save_choice_level", nameof(MergeInfoViewModel.Level)).Named("Level")
                    )
                    .Gap(12)
                    .Hug(),
                Note()
                    .BindText<DateTime>(
                        nameof(MergeInfoViewModel.LastActivity),
                        time => time.ToLocalTime().ToString("g", CultureInfo.CurrentCulture)
                    )
                    .Named("LastActivity")
            )
            .Gap(4)
            .Align(Place.Center)
            .Named("Info");
        return node.With(info = new MergeInfoViewModel());
    }

    private static Node Currency()
    {
        // The icon property holds an asset path, which is loaded when the binding runs. The
        // invariant culture writes the amount as bare digits, so 1250000 stays "1250000" with no
        // separators or shortening.
        var item = Item(out var icon, out _)
            .Bind<string>(nameof(MergeCurrencyViewModel.Icon), path => icon.Sprite = Assets.Load<Sprite>(path))
            .BindText<BigInteger>(nameof(MergeCurrencyViewModel.Amount), amount => amount.ToString(CultureInfo.InvariantCulture))
            .Put(Icon("check", 30).Anchor(Place.TopRight).BindActive(nameof(MergeCurrencyViewModel.IsBetter)));
        return item.With(new MergeCurrencyViewModel());
    }

    private static Node Locomotive()
    {
        var item = Item(out var icon, out _)
            .BindText<int>(nameof(MergeLocomotiveViewModel.Amount), amount => amount.ToString(CultureInfo.InvariantCulture))
            .Put(Icon("check", 30).Anchor(Place.TopRight).BindActive(nameof(MergeLocomotiveViewModel.IsBetter)));
        // Each type shows the same train picture; the bound tint and the amount are what tell the
        // entries apart.
        icon.Sprite = Icons.Get("train");
        item.Part("Icon").BindTint(nameof(MergeLocomotiveViewModel.Color));
        return item.With(new MergeLocomotiveViewModel());
    }

    private static Node Better() =>
        Chip(Tone.Confirm, Icon("star", 30), Label("popup_save_choice_better").Light())
            .Named("Better")
            .BindActive(nameof(MergeCardViewModel.IsBetter));
}
