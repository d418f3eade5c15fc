/*
 * Builds the nickname window: a text box, a column of messages for refused names, and a button
 * with three faces. The nodes are created first and then all handed to one
 * ProfileNicknameViewModel on the root, which decides what is shown. Register goes through
 * LevelScreens.State and is called by ProfileScreens.Register, so the window needs no other
 * registration.
 */
using Quarrin.UI.Back;
using Quarrin.ViewModels.Profile.ProfileAvatarViewModels;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Profile;

/// <summary>The window in which the player picks a new nickname, with the reason a name is refused.</summary>
public static class NicknameScreen
{
    /// <summary>The backend takes at most this many characters.</summary>
    private const int MaxLength = 20;

    public static void Register() => LevelScreens.State(nameof(Quarrin.Enums.ViewStates.PlayerNickName), PlayerNickName);

    public static Node PlayerNickName()
    {
        // MaxLength goes to the box itself, so the limit belongs to the input and isn't left to
        // the length message alone.
        var input = TextBox("profile_nickname_placeholder", out var field, MaxLength).Width(560).Named("NicknameInput");
        // The column and each message in it start hidden, one inside the other. A message is seen
        // only when both it and the column are shown, so the view model gets the column as well as
        // the six rows.
        var errors = Column(
                Error("profile_nickname_offline", out var offline, "PlayerOffline"),
                Error("profile_nickname_chosen_offline", out var chosenOffline, "ChosenOffline"),
                Error("profile_nickname_profanity", out var profanity, "NotPassFilter"),
                Error("profile_nickname_taken", out var taken, "NickIsOccupied"),
                Error("profile_nickname_length", out var length, "NickIsShort"),
                Error("profile_nickname_symbols", out var symbols, "UnauthorizedCharacters")
            )
            .Width(880)
            .Named("Error")
            .Out(out var error)
            .Hidden();
        // All three faces are built visible on the one button. The view model must keep one and
        // hide the others, or the captions show together.
        var change = ActionButton(
                Tone.Confirm,
                out var button,
                Title("profile_nickname_change").Light().Named("Active").Out(out var active),
                Title("profile_nickname_change").Light().Fade(0.5f).Named("Disabled").Out(out var disabled),
                Title("profile_nickname_wait").Light().Named("Waiting").Out(out var waiting)
            )
            .Named("Change")
            .Hug();
        var window = Window(
                "edit",
                "profile_nickname_title",
                out var close,
                Paragraph("profile_nickname_rules").Align(Place.Center).Width(880),
                input,
                errors,
                change
            )
            .At("Close", node => node.With(new BackKeyButton()));
        // The exclamation mark only quiets the compiler and checks nothing at run time: the text
        // box must really have a label. The length message fills the field for short names.
        return Group("PlayerNickName", window)
            .With(
                new Widget(),
                new ProfileNicknameViewModel
                {
                    _closeBtns = [close],
                    _nicknameInput = field,
                    _nicknameText = field.Label!,
                    _baseColor = Palette.Ink,
                    _errorColor = Tone.Alert,
                    _changeNicknameBtn = button,
                    _changeNicknameActiveState = active,
                    _changeNicknameDisableState = disabled,
                    _changeNicknameWaitState = waiting,
                    _errorNotification = error,
                    _errorNotificationPlayerOffline = offline,
                    _errorNotificationChosenOffline = chosenOffline,
                    _errorNotificationNotPassFilter = profanity,
                    _errorNotificationNickIsOccupied = taken,
                    _errorNotificationNickIsShort = length,
                    _errorNotificationUnauthorizedCharacters = symbols,
                }
            );
    }

    /// <summary>
    /// Out hands over the whole row, icon and text together, so one switch shows or hides both.
    /// </summary>
    private static Node Error(string key, out Node node, string name) =>
        Row(Icon("warning", 36), Label(key).Tint(Tone.Alert)).Gap(10).Hug().Named(name).Out(out node).Hidden();
}
