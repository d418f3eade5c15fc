/*
 * Builds the settings window whose dropdowns take effect as soon as a value is picked, and
 * registers it under the name of SettingsViewModel. That model sits on the root and serves the
 * audio switches, the language, the account card and the feedback button, while the quality strip
 * carries a QualityViewModel of its own. Data runs both ways for a dropdown: bindings push options
 * and the current value into it, and a listener writes the user's pick back to the model. The
 * switches only show their flags, and a click on the strip calls the toggle method by name.
 */
using Quarrin.Quality.Views;
using Quarrin.UI.Back;
using Quarrin.Views.ViewModels;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Settings;

/// <summary>The classic settings window: the two audio switches, the language, the player's id and the build, and support.</summary>
public static class ClassicSettingsScreen
{
    /// <summary>
    /// Unlike a popup's registration, this one leaves uiLayer unset, so the window gets the
    /// configuration's default layer. Window here is this class's own builder, passed as a method
    /// and run only when makeWidgets is called.
    /// </summary>
    public static void Register() =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{nameof(SettingsViewModel)}",
            () =>
                new ViewStateConfiguration(nameof(SettingsViewModel))
                {
                    makeWidgets = () => [Node.Template(Window).Require<Widget>()],
                }
        );

    public static Node Window()
    {
        // The dropdown is taken out of its node because both the listener and the bindings further
        // down need the control itself, while the node is what goes into the strip.
        var language = Choice(out var dropdown).Named("LanguageChoice");
        // This one instance is captured by the listener and also added to the root at the end.
        // Creating a second one for the root would send the picks to a model that the window does
        // not show.
        var model = new SettingsViewModel();
        // Carries the user's pick to the model. The opposite direction uses SetValueWithoutNotify,
        // so a value coming from the model does not fire this listener and get written straight
        // back.
        dropdown.OnValueChanged.AddListener(index =>
        {
            // The index is not used; the name is read from the dropdown, and nothing is written
            // while no option is selected.
            if (dropdown.Selected is { } name)
                model.Language = name;
        });
        // Pieces has to be named, because a bare Window would mean this class's own method, which
        // takes no arguments. In the language bindings the index is looked up in the dropdown's
        // current options: with "en", "fr" and "de", the name "de" gives 2, while an unlisted name
        // gives -1, which Math.Max turns into 0, the first option. The lookup can find a name only
        // after the options are in place. The offline chip is bound with BindHidden, so it shows
        // while IsOnline is false.
        var window = Pieces
            .Window(
                "settings",
                "settings_title",
                Row(
                        Column(
                                Switched(
                                    "music",
                                    "settings_music",
                                    nameof(SettingsViewModel.HasMusic),
                                    nameof(SettingsViewModel.ToggleMusic)
                                ),
                                Switched(
                                    "sound",
                                    "settings_sound",
                                    nameof(SettingsViewModel.HasVolume),
                                    nameof(SettingsViewModel.ToggleVolume)
                                ),
                                Strip(
                                        "Language",
                                        Icon("language", 56),
                                        Title("settings_language").Align(Place.Left).Flex(),
                                        language
                                            .Bind<string[]>(
                                                nameof(SettingsViewModel.Languages),
                                                names => dropdown.Options = names
                                            )
                                            .Bind<string>(
                                                nameof(SettingsViewModel.Language),
                                                name =>
                                                    dropdown.SetValueWithoutNotify(
                                                        Math.Max(0, Array.IndexOf([.. dropdown.Options], name))
                                                    )
                                            )
                                    )
                                    .Gap(20)
                                    .Height(104),
                                QualityStrip()
                            )
                            .Width(760),
                        Column(
                                Card(
                                    "Account",
                                    Row(
                                        Column(
                                                Note("settings_player_id").Align(Place.Left),
                                                Title()
                                                    .NoMarkup()
                                                    .Align(Place.Left)
                                                    .BindText(nameof(SettingsViewModel.UserId))
                                                    .Named("UserId")
                                            )
                                            .Gap(2)
                                            .Flex(),
                                        Chip(Tone.Unavailable, Icon("offline", 34), Label("settings_offline").Light())
                                            .Named("Offline")
                                            .BindHidden(nameof(SettingsViewModel.IsOnline))
                                    ),
                                    Divider(),
                                    Note()
                                        .Align(Place.Left)
                                        .BindFormat("settings_version", nameof(SettingsViewModel.Version))
                                        .Named("Version"),
                                    Note()
                                        .Align(Place.Left)
                                        .BindFormat("settings_build", nameof(SettingsViewModel.BundleVersion))
                                        .Named("Build")
                                ),
                                ActionButton(Tone.Confirm, out _, Icon("mail", 46), Title("settings_mail").Light())
                                    .Named("settings_mail")
                                    .OnClick(nameof(SettingsViewModel.SendFeedback))
                            )
                            .Width(760)
                    )
                    .Gap(40)
                    .Align(Place.Top)
            )
            .OnClose(nameof(SettingsViewModel.CallClose))
            .At("Close", close => close.With(new BackKeyButton()));
        // The root carries the Widget that registration requires and the model whose members the
        // window's bindings name. OnClose calls CallClose on that model, so this window needs no
        // BackToPreviousStateViewModel.
        return Group("SettingsViewModel", window).With(new Widget(), model, new OldUiWindowExtension());
    }

    /// <summary>The graphics level as a dropdown, which sets the picked level at once.</summary>
    private static Node QualityStrip()
    {
        // Choice gives both the node to place and the control to drive, and the two must stay a
        // pair: the listener and the bindings below work on this dropdown.
        var choice = Choice(out var dropdown).Named("QualityChoice");
        var model = new QualityViewModel();
        // Writes the pick by name to CurrentQuality. The same model is added to the strip at the
        // end, so the value written here is the one that the bindings read.
        dropdown.OnValueChanged.AddListener(_ =>
        {
            // Without a selected option the model keeps its present level instead of receiving
            // null.
            if (dropdown.Selected is { } name)
                model.CurrentQuality = name;
        });
        // CurrentQuality is shown by its position among the options, with -1 for an unknown name
        // raised to 0, so the dropdown then shows its first entry. Setting it without notifying
        // leaves the model's level as it was even in that case. The model sits on the strip, not
        // on the window's root, which keeps its members apart from those of SettingsViewModel.
        return Strip(
                "Quality",
                Icon("quality", 56),
                Title("settings_quality").Align(Place.Left).Flex(),
                choice
                    .Bind<string[]>(nameof(QualityViewModel.Qualities), names => dropdown.Options = names)
                    .Bind<string>(
                        nameof(QualityViewModel.CurrentQuality),
                        name => dropdown.SetValueWithoutNotify(Math.Max(0, Array.IndexOf([.. dropdown.Options], name)))
                    )
            )
            .Gap(20)
            .Height(104)
            .With(model);
    }

    /// <summary>A switch that shows the flag; a click anywhere on its strip calls the toggle, which writes the flag once saved.</summary>
    private static Node Switched(string icon, string key, string flag, string toggle)
    {
        // The switch lets clicks pass to the strip, which holds the only handler. Its position
        // changes solely through the flag's binding, so it cannot run ahead of the model: if the
        // toggle leaves the flag alone, the switch stays where it was.
        var control = Switch(out var toggleControl).ClickThrough();
        return Strip(
                key,
                Icon(icon, 56),
                Title(key).Align(Place.Left).Flex(),
                control.Bind<bool>(flag, on => toggleControl.IsOn = on)
            )
            .Gap(20)
            .Height(104)
            .OnClick(toggle);
    }
}
