/*
 * Builds the clan search filter, the creation and editing windows, and the popups that pick a
 * language or a logotype. The row helpers return a control together with its row: the control goes
 * into a view model field, the row into the layout. Form fills the fields that creation and
 * editing share, and each window then sets its own fields on the same view model before passing it
 * to ClanScreens.Shell. The pickers share PickerPopup, which adds the confirm and close buttons
 * around a grid of entries. Widths are shared between the row helpers so that the controls line
 * up.
 */
using Quarrin.Corporations.ViewLayer.ViewModelsLayer;
using Quarrin.Enums;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Tolvek.Core.Ui;

namespace Quarrin.Content.Screens.Corporations;

/// <summary>The clan search filter, the forms of a new clan and of the player's own, and the two pickers.</summary>
internal static class ClanFormScreens
{
    /// <summary>
    /// Windows and popups are registered by different calls and end differently: the windows are
    /// wrapped by ClanScreens.Shell, while PickerPopup makes its own group, widget and back key.
    /// </summary>
    public static void Register()
    {
        ClanScreens.RegisterWindow(ViewStates.CorporationFilterWindow, FilterWindow);
        ClanScreens.RegisterWindow(ViewStates.CorporationCreationWindow, CreationWindow);
        ClanScreens.RegisterWindow(ViewStates.CorporationUpdatingWindow, UpdatingWindow);
        ClanScreens.RegisterPopup(ViewStates.CorporationLanguagePopup, LanguagePopup);
        ClanScreens.RegisterPopup(ViewStates.CorporationLogotypePopup, LogotypePopup);
    }

    /// <summary>
    /// Uses the same row helpers as the clan forms, but with a plain name box and no error lines.
    /// </summary>
    private static Node FilterWindow()
    {
        var name = TextBox("clan_filter_name", out var nameEdit).Width(520).Named("NameInput");
        // With search set, the stepper gets a third label, for either join type; the forms below
        // have only two.
        var (joinType, joinRow) = JoinTypeRow(search: true);
        var (language, languageRow) = LanguageRow(out var languageName, out var languageIcon);
        // The first key is the row's caption and the second the text of the value itself. The last
        // argument names the nodes: MinLevel for the value and MinLevelRow for the row.
        var (minLevel, minLevelRow) = StepperRow("clan_form_min_level", "clan_min_level", "MinLevel");
        var (minCount, minCountRow) = StepperRow("clan_filter_min_members", "clan_count", "MinMembers");
        var (maxCount, maxCountRow) = StepperRow("clan_filter_max_members", "clan_count", "MaxMembers");
        var buttons = Row(
                ActionButton("clan_filter_reset", Tone.Alert, out var reset).Named("Reset").Hug(),
                ActionButton("clan_filter_apply", Tone.Confirm, out var apply).Named("Apply").Hug()
            )
            .Gap(20)
            .Hug();
        var window = Window(
            "clan",
            "clan_filter_title",
            out var close,
            Column(FormRow("clan_form_name", name), joinRow, languageRow, minLevelRow, minCountRow, maxCountRow)
                .Gap(14)
                .Width(1000),
            buttons
        );
        // Each stepper is an object of its own holding its arrows and text, so the view model
        // needs one field per row.
        return ClanScreens.Shell(
            "CorporationFilterWindow",
            window,
            new CorporationFilterWindowViewModel
            {
                _nameEdit = nameEdit,
                _joinType = joinType,
                _languageNameLocalizedProperty = languageName,
                _languageIcon = languageIcon,
                _selectLanguageButton = language,
                _minLevel = minLevel,
                _minMemberCount = minCount,
                _maxMemberCount = maxCount,
                _applyButton = apply,
                _resetButton = reset,
                _cancelButton = close,
            }
        );
    }

    /// <summary>
    /// The view model is made before the layout because two places fill it: Form sets the shared
    /// fields, and the lines at the end set those that only a new clan has, such as its name and
    /// price.
    /// </summary>
    private static Node CreationWindow()
    {
        var nameEdit = TextBox("clan_form_name_hint", out var nameField).Width(520).Named("NameInput");
        // Written out instead of calling FormRow, because the view model needs the caption as well
        // as the field.
        var nameRow = Row(FormLabel("clan_form_name").Out(out var nameLabel), nameEdit).Gap(16).Align(Place.Left);
        // The order of these pairs is a contract: the view model's states are taken from Items by
        // position further down. A kind inserted in the middle would shift the ones after it.
        var nameErrors = Errors(
            "NameError",
            out var nameGroup,
            ("clan_error_short", "TooShort"),
            ("clan_error_symbols", "InvalidSymbol"),
            ("clan_error_taken", "Taken"),
            ("clan_error_profanity", "Profanity")
        );
        // An empty view model is enough here, since Form only writes to it.
        var view = new CorporationCreationWindowViewModel();
        var form = Form(view, out var descriptionEdit);
        // The check mark and the warning stand in the same row and are both handed over as states,
        // so the view model can show the one that fits the player's money.
        var price = Row(
                Label("clan_create_price"),
                Icon(out var currency, 44),
                Title(out var cost).Named("Cost"),
                Icon("check", 40).Named("Enough").Out(out var enough),
                Label("clan_create_not_enough").Tint(Tone.Alert).Named("NotEnough").Out(out var notEnough)
            )
            .Gap(12)
            .Hug();
        var window = Window(
            "clan",
            "clan_create_title",
            out var close,
            Column(nameRow, nameGroup).Gap(6).Width(1000),
            form,
            price,
            ActionButton("clan_create", Tone.Confirm, out var create).Named("Create").Hug()
        );
        view._nameEdit = nameField;
        // Out gave the caption's node, while the field takes the Text component on it; Require
        // fetches that component.
        view._nameLable = nameLabel.Require<Text>();
        // Positions follow the list given to Errors: 0 too short, 1 invalid symbol, 2 taken, 3
        // profanity.
        view._nameTooShortState = nameErrors.Items[0];
        view._nameInvalidSymbolState = nameErrors.Items[1];
        view._nameAlreadyTakenState = nameErrors.Items[2];
        view._nameProfanityState = nameErrors.Items[3];
        view._nameErrorGroups = [nameGroup];
        view._costLabels = [cost];
        view._currencyIcon = currency;
        view._enoughMoneyState = enough;
        view._notEnoughMoneyState = notEnough;
        view._createButton = create;
        view._cancelButton = close;
        return ClanScreens.Shell("CorporationCreationWindow", window, view);
    }

    /// <summary>
    /// The editing window shows the clan's name as a heading and not as an input, so it has no name
    /// errors and no price. All the fields that can be edited come from Form.
    /// </summary>
    private static Node UpdatingWindow()
    {
        var view = new CorporationUpdatingWindowViewModel();
        var form = Form(view, out _);
        var window = Window(
            "edit",
            "clan_update_title",
            out var close,
            Heading(out var name).NoMarkup().Tint(Palette.Ink).Named("ClanName"),
            form,
            ActionButton("clan_save", Tone.Confirm, out var save).Named("Save").Hug()
        );
        // Here the field holds the heading with the clan's name, whereas the creation window puts
        // the caption of its name box in it.
        view._nameLable = name;
        view._saveButton = save;
        view._cancelButton = close;
        return ClanScreens.Shell("CorporationUpdatingWindow", window, view);
    }

    /// <summary>Description, join type, language, logotype and minimum level, shared by both forms.</summary>
    private static Node Form<T>(CorporationEditingWindowViewModel<T> view, out Node descriptionEdit)
        where T : class, ViewLayer.PresentersLayer.Corporations.ICorporationEditingWindowPresenter
    {
        // The parts are made in the order in which they stand in the form, and the view model is
        // filled only after all of them exist.
        descriptionEdit = TextBox("clan_form_description_hint", out var description).Width(520).Named("DescriptionInput");
        var descriptionRow = Row(FormLabel("clan_form_description").Out(out var descriptionLabel), descriptionEdit)
            .Gap(16)
            .Align(Place.Left);
        // Two kinds only, so Items has the positions 0 and 1. The group is placed in the form
        // straight under the description.
        var errors = Errors(
            "DescriptionError",
            out var errorGroup,
            ("clan_error_symbols", "DescriptionInvalidSymbol"),
            ("clan_error_profanity", "DescriptionProfanity")
        );
        var (joinType, joinRow) = JoinTypeRow();
        var (language, languageRow) = LanguageRow(out var languageName, out var languageIcon);
        // Has no helper of its own, as the filter doesn't search by logotype. ChosenValue gives
        // the medallion the same width as the language's value, which puts the two Choose buttons
        // in one column.
        var logotypeRow = Row(
                FormLabel("clan_form_logotype"),
                ChosenValue(Medallion(Icon(out var logotype, 80), 96)),
                ActionButton("clan_form_choose", Tone.Act, out var chooseLogotype).Named("ChooseLogotype").Hug()
            )
            .Gap(16)
            .Align(Place.Left);
        var (minLevel, minLevelRow) = StepperRow("clan_form_min_level", "clan_min_level", "MinLevel");
        // The two colors go in with the description's caption and error states: ink for the normal
        // look and the alert tone for an error.
        view._defaultColor = Palette.Ink;
        view._errorColor = Tone.Alert;
        view._descriptionEdit = description;
        view._descriptionLabel = descriptionLabel.Require<Text>();
        view._descriptionInvalidSymbolState = errors.Items[0];
        view._descriptionProfanityState = errors.Items[1];
        view._descriptionErrorGroups = [errorGroup];
        view._joinType = joinType;
        view._languageNameLocalizedProperty = languageName;
        view._languageIcon = languageIcon;
        view._logotypeIcon = logotype;
        view._selectLanguageButton = language;
        view._selectLogotypeButton = chooseLogotype;
        view._minLevel = minLevel;
        return Column(descriptionRow, errorGroup, joinRow, languageRow, logotypeRow, minLevelRow).Gap(10).Width(1000);
    }

    /// <summary>A field's name, in a column of its own and beside its field, as in a printed form.</summary>
    private static Node FormLabel(string key) => Label(key).Width(300).Align(Place.Right);

    // A choice row: the label, then what is chosen in one width, then the control that changes it. The value of a stepper is
    // its left arrow and the words beside it, so every row's right-hand control, arrow or Choose, stands in one column.
    private const float ChoiceGap = 16;
    /// <summary>
    /// With the caption at 300, a stepper's right arrow begins at 300 + 16 + 56 + 16 + 260 + 16 =
    /// 664, and a Choose button at 300 + 16 + 332 + 16 = 664. The rows with a Choose button write
    /// their outer gap as a plain 16, so changing ChoiceGap means changing those too.
    /// </summary>
    private const float StepperArrow = 56;
    /// <summary>
    /// Wide enough for the longest value is what matters here: the join type labels and the number
    /// steppers share this width, and ChosenValue adds it to its own.
    /// </summary>
    private const float StepperValue = 260;

    /// <summary>What a row's Choose button has chosen, as wide in every row, so that the buttons stand one under another.</summary>
    private static Node ChosenValue(params Node[] value) =>
        Row(value).Gap(16).Width(StepperArrow + ChoiceGap + StepperValue).Align(Place.Left);

    /// <summary>
    /// For a control whose caption is never needed again; rows that hand their caption to a view
    /// model are built by hand.
    /// </summary>
    private static Node FormRow(string key, Node control) => Row(FormLabel(key), control).Gap(16).Align(Place.Left);

    /// <summary>The error lines of a field: the group shows while an error is visible, and one line per kind in it.</summary>
    private static (Node[] Items, Node Group) Errors(string name, out Node group, params (string Key, string Name)[] kinds)
    {
        // ToArray builds each line once, so the nodes returned in Items are the very ones placed
        // in the group. A lazy sequence would build new nodes each time it was read.
        var items = kinds
            .Select(kind => Row(Icon("warning", 34), Label(kind.Key).Tint(Tone.Alert)).Gap(8).Hug().Named(kind.Name).Hidden())
            .ToArray();
        // The group is hidden as well as its lines, so an error is seen only when both the group
        // and its line are shown. Callers receive the group through the out parameter, which they
        // place in the form and give to the view model.
        group = Column(items).Gap(4).Align(Place.Left).Named(name).Hidden();
        return (items, group);
    }

    /// <summary>The search's row also offers clans of either join type, which it shows first.</summary>
    private static (JoinTypeStepper Stepper, Node Row) JoinTypeRow(bool search = false)
    {
        // Null in the clan forms, and then both the stack and _joinTypeAnyState below receive
        // null; code that uses that field has to allow for it.
        var any = search ? Label("clan_join_any").Named("JoinAny") : null;
        // The labels lie in one stack of fixed width, so the right arrow doesn't move when a
        // longer or shorter label is shown. Unlike StepperRow, the arrows have no gray twins.
        var row = Row(
                FormLabel("clan_form_join"),
                IconButton("arrow_left", Tone.Act, out var previous, StepperArrow).Named("PrevJoinType"),
                Stack(
                        Label("clan_join_open").Named("JoinOpen").Out(out var open),
                        Label("clan_join_request").Named("JoinRequest").Out(out var request),
                        any
                    )
                    .Width(StepperValue),
                IconButton("arrow_right", Tone.Act, out var next, StepperArrow).Named("NextJoinType")
            )
            .Gap(ChoiceGap)
            .Align(Place.Left);
        return (
            new JoinTypeStepper
            {
                _nextJoinTypeButton = next,
                _prevJoinTypeButton = previous,
                _joinTypeOpenState = open,
                _joinTypeInviteToCorporationState = request,
                _joinTypeAnyState = any,
            },
            row
        );
    }

    /// <summary>
    /// Returns only the button that opens the choice; the name and icon come out separately because
    /// the view model changes them when another language is chosen.
    /// </summary>
    private static (Button Choose, Node Row) LanguageRow(out LocalizedProperty name, out Image icon)
    {
        // The icon, the gap and the name take 52 + 16 + 200 = 268, which fits in the 332 of
        // ChosenValue.
        var row = Row(
                FormLabel("clan_form_language"),
                ChosenValue(
                    Icon(out icon, 52).Named("LanguageIcon"),
                    Label("clan_language").Localized(out name).Named("LanguageName").Width(200)
                ),
                ActionButton("clan_form_choose", Tone.Act, out var choose).Named("ChooseLanguage").Hug()
            )
            .Gap(16)
            .Align(Place.Left);
        return (choose, row);
    }

    /// <summary>
    /// A stepper for a number. Each arrow is a pair, a working one and a gray one in the same
    /// place, so the row keeps its shape when an end of the range is reached.
    /// </summary>
    private static (ChoiceStepper Stepper, Node Row) StepperRow(string titleKey, string valueKey, string name)
    {
        // The working arrow must come first in each stack, as the gray one is looked up by its
        // position below. Both pairs use the names Active and Inactive, so a name alone doesn't
        // tell left from right.
        var row = Row(
                FormLabel(titleKey),
                Stack(
                    IconButton("arrow_left", Tone.Act, out var previous, StepperArrow).Named("Active"),
                    IconButton("arrow_left", Tone.Unavailable, StepperArrow).Named("Inactive")
                ),
                Title(valueKey).Localized(out var text).Width(StepperValue).Named(name),
                Stack(
                    IconButton("arrow_right", Tone.Act, out var next, StepperArrow).Named("Active"),
                    IconButton("arrow_right", Tone.Unavailable, StepperArrow).Named("Inactive")
                )
            )
            .Gap(ChoiceGap)
            .Align(Place.Left)
            .Named(name + "Row");
        // The gray arrows give no out variable, so they are reached through the stack that holds
        // the working one. The parent is there because the stacks are already built, and
        // Children[1] is the gray arrow, second in its stack.
        var prevStack = previous.Node.Parent!;
        var nextStack = next.Node.Parent!;
        return (
            new ChoiceStepper
            {
                _text = text,
                _prevActiveState = previous.Node,
                _prevInactiveState = prevStack.Children[1],
                _nextActiveState = next.Node,
                _nextInactiveState = nextStack.Children[1],
                _prevButton = previous,
                _nextButton = next,
            },
            row
        );
    }

    /// <summary>
    /// Three cards of 280 with two gaps of 16 make a row 872 wide. The container of the entries
    /// goes into the view model here, and PickerPopup adds the buttons.
    /// </summary>
    private static Node LanguagePopup() =>
        PickerPopup(
            "CorporationLanguagePopup",
            "language",
            "clan_language_title",
            Grid(3).Gap(16).Items(out var entries, LanguageEntry).Named("Languages"),
            new CorporationLanguagePopupViewModel { _corporationLanguageViewModelContainer = entries }
        );

    /// <summary>
    /// One language in the grid, built by the container for each entry. The click is bound by
    /// method name, and nameof makes the compiler catch a rename.
    /// </summary>
    private static Node LanguageEntry()
    {
        var view = new CorporationLanguageViewModel();
        // The view model switches between a selected and a common state. The common look adds
        // nothing to the card, so an empty group of zero size stands in for it.
        return Stack(
                Card(
                        "LanguageCard",
                        Icon(out var image, 72),
                        Title("clan_language").Localized(out var name).Named("LanguageName")
                    )
                    .Align(Place.Center),
                Chip(Tone.Confirm, Icon("check", 36)).Anchor(Place.TopRight, -6, -6).Named("Selected").Out(out var selected),
                Group("Plain").Size(0, 0).Out(out var plain)
            )
            .Size(280, 180)
            .OnClick(nameof(CorporationLanguageViewModel.OnClick))
            .With(view)
            .Set<CorporationLanguageViewModel>(model =>
            {
                // Set reaches the view model that With has just attached; by then the chain has
                // assigned every part used here.
                model._selectedState = selected;
                model._commonState = plain;
                model._nameLocalizedProperties = [name];
                model._languageImage = image;
            });
    }

    /// <summary>
    /// Four medallions of 160 with three gaps of 16 make a row 688 wide, in the same kind of popup
    /// as the languages.
    /// </summary>
    private static Node LogotypePopup() =>
        PickerPopup(
            "CorporationLogotypePopup",
            "clan",
            "clan_logotype_title",
            Grid(4).Gap(16).Items(out var entries, LogotypeEntry).Named("Logotypes"),
            new CorporationLogotypePopupViewModel { _corporationLogotypeViewModelContainer = entries }
        );

    /// <summary>A picker's popup: its entries, and a button that confirms; the close button and Escape cancel.</summary>
    private static Node PickerPopup<TDto>(
        string name,
        string icon,
        string titleKey,
        Node entries,
        CorporationPickerPopupViewModel<TDto> viewModel
    )
        where TDto : Quarrin.ViewLayer.PresentersLayer.Corporations.CorporationPickerDto
    {
        // The window comes first because it produces the close and confirm buttons that the view
        // model needs.
        var window = Window(
            icon,
            titleKey,
            out var close,
            entries,
            ActionButton("clan_choose", Tone.Confirm, out var select).Named("Select").Hug()
        );
        // Looks up the node named Close inside the window and adds the back key to it, so the key
        // and the close button lead to the same cancel.
        window.At("Close", node => node.With(new UI.Back.BackKeyButton()));
        (viewModel._selectButton, viewModel._cancelButton) = (select, close);
        // The view model is attached last, when the caller has set its container and both its
        // buttons are known.
        return Group(name, window).With(new Tolvek.Widgets.Widget(), viewModel);
    }

    /// <summary>
    /// The same pattern as LanguageEntry, with an empty group for the common state, but a logotype
    /// has no name to show.
    /// </summary>
    private static Node LogotypeEntry()
    {
        var view = new CorporationLogotypeViewModel();
        return Stack(
                Medallion(Icon(out var image, 110), 140),
                Chip(Tone.Confirm, Icon("check", 36)).Anchor(Place.TopRight, -2, -2).Named("Selected").Out(out var selected),
                Group("Plain").Size(0, 0).Out(out var plain)
            )
            .Size(160)
            .Named("Logotype")
            .OnClick(nameof(CorporationLogotypeViewModel.OnClick))
            .With(view)
            .Set<CorporationLogotypeViewModel>(model =>
            {
                // The selected state is the check mark chip alone; the medallion stays as it is in
                // both states.
                model._selectedState = selected;
                model._commonState = plain;
                model._logotypeImage = image;
            });
    }
}
