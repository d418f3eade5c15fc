/*
 * Builds the language and quality popups from one shared frame and registers both on the popup
 * layer. Each popup has a column whose rows come from an item builder, and the container of that
 * column goes to the popup's own view model. Rows and buttons reach their view models by member
 * name: a row's names belong to the item model on that row, the Apply names to the popup model
 * that the public builder adds last. Closing goes through BackToPreviousStateViewModel, which the
 * frame adds itself.
 */
using Quarrin.Localization.Views;
using Quarrin.Quality.Views;
using Quarrin.UI.Back;
using Quarrin.ViewStateMachine;
using Quarrin.ViewStateMachine.Impl;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Settings;

/// <summary>
/// The language and graphics popups over the settings window: a pick shows at once, "Apply" keeps it, and closing goes back to
/// what was there before.
/// </summary>
public static class ChoicePopups
{
    /// <summary>
    /// The nameof strings become both asset key and configuration id, and they match the root names
    /// that the two builders pass to Popup.
    /// </summary>
    public static void Register()
    {
        State(nameof(Quarrin.Enums.ViewStates.LanguageSettingsPopup), LanguagePopup);
        State(nameof(Quarrin.Enums.ViewStates.QualitySettingsPopup), QualityPopup);
    }

    public static Node LanguagePopup()
    {
        // LanguageItem is passed as a method, not called: the list uses it to build its rows. The
        // container that comes out is kept for the view model below, which is the only link
        // between that model and the list.
        var list = Column().Gap(Metrics.Gap).Items(out var items, LanguageItem);
        return Popup(
                "LanguageSettingsPopup",
                "language",
                "language_popup_title",
                list,
                nameof(LanguageSettingsPopup.IsApplyLanguageActive),
                nameof(LanguageSettingsPopup.ApplyLanguageChange)
            )
            .With(new LanguageSettingsPopup { collectionContainer = items });
    }

    public static Node QualityPopup()
    {
        // Same wiring as the language list, but the rows carry QualityViewModelTemplate, so the
        // item builder and the popup model have to be changed as a pair.
        var list = Column().Gap(Metrics.Gap).Items(out var items, QualityItem);
        return Popup(
                "QualitySettingsPopup",
                "quality",
                "quality_popup_title",
                list,
                nameof(QualitySettingsPopup.IsApplyQualityActive),
                nameof(QualitySettingsPopup.ApplyQuality)
            )
            .With(new QualitySettingsPopup { collectionContainer = items });
    }

    /// <summary>
    /// The names given to Choosable are members of the model added to the same row. A name from
    /// another type would still compile, because Choosable takes plain strings.
    /// </summary>
    private static Node LanguageItem() =>
        Choosable(
                nameof(LanguageViewModelTemplate.IconPath),
                nameof(LanguageViewModelTemplate.LocalizationName),
                nameof(LanguageViewModelTemplate.IsSelected),
                nameof(LanguageViewModelTemplate.ChangeLanguageToCurrent)
            )
            .With(new LanguageViewModelTemplate());

    private static Node QualityItem() =>
        Choosable(
                nameof(QualityViewModelTemplate.IconPath),
                nameof(QualityViewModelTemplate.LocalizationName),
                nameof(QualityViewModelTemplate.IsSelected),
                nameof(QualityViewModelTemplate.ChangeQualityToCurrent)
            )
            .With(new QualityViewModelTemplate());

    /// <summary>
    /// applyActive and apply are only names here; the caller must add a model that has both members
    /// to the node returned. Apply and close therefore end in different components: Apply in the
    /// popup's model, close in BackToPreviousStateViewModel.
    /// </summary>
    private static Node Popup(string name, string icon, string titleKey, Node list, string applyActive, string apply) =>
        Group(
                name,
                Window(
                        icon,
                        titleKey,
                        list.Width(620),
                        Note("settings_choice_hint"),
                        ActionButton("settings_apply", Tone.Confirm)
                            .Named("Apply")
                            .Hug()
                            .BindInteractable(applyActive)
                            .OnClick(apply)
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new BackToPreviousStateViewModel());

    /// <summary>A strip with the option's picture and name; the chosen one carries a tick and the word "Chosen".</summary>
    private static Node Choosable(string icon, string name, string selected, string choose)
    {
        // The image is taken out so that the binding can replace its sprite whenever a path
        // arrives. The path may be null and is handed to Sprite.Load as it is.
        var picture = Icon(out var image, 64);
        return Strip(
                "Option",
                picture.Bind<string?>(icon, path => image.Sprite = Sprite.Load(path)),
                Title().Align(Place.Left).Flex().BindKey(name),
                Row(Icon("check", 40), Label("settings_chosen").Tint(Tone.Confirm)).Gap(8).Named("Chosen").BindActive(selected)
            )
            .Gap(20)
            .Height(96)
            .OnClick(choose);
    }

    /// <summary>
    /// The template is built inside makeWidgets, not at registration, so registering creates no
    /// nodes. Require finds the Widget that Popup adds to the root.
    /// </summary>
    private static void State(string id, Func<Node> template) =>
        Assets.Register(
            $"{ViewStateService.ConfigurationsPath}/{id}",
            () =>
                new ViewStateConfiguration(id)
                {
                    uiLayer = ViewStateUiLayer.Popup,
                    makeWidgets = () => [Node.Template(template).Require<Widget>()],
                }
        );
}
