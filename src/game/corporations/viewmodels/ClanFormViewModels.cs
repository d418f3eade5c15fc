/*
 * Binds the clan search filter and the creation and updating forms to their presenters. The
 * presenter holds each value: a field or arrow only calls a setter, and the screen changes when
 * the presenter's reactive property comes back through Subscribe. ChoiceStepper and
 * JoinTypeStepper turn arrow presses into the neighbouring value, counting from the position they
 * last showed, so they step correctly only while each set value is shown again. The creation and
 * updating windows share CorporationEditingWindowViewModel, and their overrides must call its base
 * methods to keep the common parts bound.
 */
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.Corporations;

/// <summary>Arrows that step a value through a list of choices, with the look of each arrow showing whether it can move.</summary>
public sealed class ChoiceStepper
{
    [Wired]
    internal LocalizedProperty _text = null!;

    [Wired]
    internal Node _nextActiveState = null!;

    [Wired]
    internal Node _prevActiveState = null!;

    [Wired]
    internal Node _nextInactiveState = null!;

    [Wired]
    internal Node _prevInactiveState = null!;

    [Wired]
    internal Button _nextButton = null!;

    [Wired]
    internal Button _prevButton = null!;

    /// <summary>
    /// The position last shown, changed only by Show. Step reads it but does not move it, so an
    /// arrow takes effect when the presenter accepts the value and it is shown again.
    /// </summary>
    internal int Index { get; private set; }

    /// <summary>Shows the value at its position (the first choice for a value not in the list); true when the position moved.</summary>
    internal bool Show(IReadOnlyList<int> choices, int value)
    {
        // With choices 10, 20, 30 the value 20 gives position 1 and 25 gives position 0. The
        // position is 0 before the first call, so showing the first choice then returns false.
        var index = Math.Max(0, IndexOf(choices, value));
        var moved = index != Index;
        Index = index;
        Draw(choices);
        return moved;
    }

    internal void Draw(IReadOnlyList<int> choices)
    {
        // Min guards against a list that has become shorter than the position. An empty list
        // leaves the text as it was, and at position 0 both arrows look inactive.
        if (choices.Count > 0)
            _text.AddArgs(choices[Math.Min(Index, choices.Count - 1)]).Build();
        _prevActiveState.SetActive(Index > 0);
        _prevInactiveState.SetActive(Index <= 0);
        _nextActiveState.SetActive(Index < choices.Count - 1);
        _nextInactiveState.SetActive(Index >= choices.Count - 1);
    }

    /// <summary>
    /// The handlers keep this very list and read its content at each press. A presenter that handed
    /// out another list later would not be heard here, so it should keep one list and change its
    /// content.
    /// </summary>
    internal void Bind(SubscriptionHandler handler, IReadOnlyList<int> choices, Action<int> set)
    {
        handler.Bind(_nextButton, () => Step(choices, set, +1));
        handler.Bind(_prevButton, () => Step(choices, set, -1));
    }

    private void Step(IReadOnlyList<int> choices, Action<int> set, int direction)
    {
        // Clamp would throw for an empty list, as its upper bound would be -1. At either end of a
        // filled list the press sets the end value again.
        if (choices.Count == 0)
            return;
        set(choices[Math.Clamp(Index + direction, 0, choices.Count - 1)]);
    }

    /// <summary>
    /// Gives the first match, so the values in a list must differ: in 5, 5, 7 a step to the second
    /// 5 would be shown at the first, and the arrow would not get past it.
    /// </summary>
    private static int IndexOf(IReadOnlyList<int> choices, int value)
    {
        for (var i = 0; i < choices.Count; i++)
            if (choices[i] == value)
                return i;
        return -1;
    }
}

/// <summary>The two join types, stepped round by two arrows; in the search, also the choice of either.</summary>
public sealed class JoinTypeStepper
{
    /// <summary>
    /// The order here is the order in which the arrows go round. SearchChoices keeps the same order
    /// behind its extra first entry, so a new join type belongs in both.
    /// </summary>
    internal static readonly JoinType[] JOIN_TYPES = [JoinType.Open, JoinType.InviteToCorporation];
    private static readonly JoinType?[] SearchChoices = [null, JoinType.Open, JoinType.InviteToCorporation];

    [Wired]
    internal Button _nextJoinTypeButton = null!;

    [Wired]
    internal Button _prevJoinTypeButton = null!;

    [Wired]
    internal Node _joinTypeOpenState = null!;

    [Wired]
    internal Node _joinTypeInviteToCorporationState = null!;

    /// <summary>Only the search has it: the choice that takes clans of either join type.</summary>
    [Wired]
    internal Node? _joinTypeAnyState;

    private int _joinTypeIndex;

    /// <summary>
    /// Whether the node for either type is wired decides the list: two choices without it, three
    /// with it. Both arrows and ShowChoice use this property, so positions mean the same in each.
    /// </summary>
    private JoinType?[] Choices => _joinTypeAnyState is null ? [.. JOIN_TYPES.Select(type => (JoinType?)type)] : SearchChoices;

    /// <summary>
    /// For windows that need a definite type; should none arrive, it is passed on as Open.
    /// </summary>
    internal void Bind(SubscriptionHandler handler, Action<JoinType> set) =>
        BindChoice(handler, joinType => set(joinType ?? JoinType.Open));

    /// <summary>Where the choice of either join type is offered, it comes as none.</summary>
    internal void BindChoice(SubscriptionHandler handler, Action<JoinType?> set)
    {
        // Unlike ChoiceStepper, the arrows wrap round. Adding Length - 1 steps back without a
        // negative remainder: from position 0 of 3, (0 + 2) % 3 gives 2, the last choice.
        handler.Bind(_nextJoinTypeButton, () => set(Choices[(_joinTypeIndex + 1) % Choices.Length]));
        handler.Bind(_prevJoinTypeButton, () => set(Choices[(_joinTypeIndex + Choices.Length - 1) % Choices.Length]));
    }

    internal void Show(JoinType joinType) => ShowChoice(joinType);

    internal void ShowChoice(JoinType? joinType)
    {
        var choices = Choices;
        // None is found at position 0 in the search list. In the two-type list it is not found,
        // and -1 is raised to 0, so Open is shown.
        _joinTypeIndex = Math.Max(0, Array.IndexOf(choices, joinType));
        // The looks follow the choice found and not the argument, so what is seen and what the
        // arrows count from agree even for a value outside the list.
        var shown = choices[_joinTypeIndex];
        _joinTypeOpenState.SetActive(shown == JoinType.Open);
        _joinTypeInviteToCorporationState.SetActive(shown == JoinType.InviteToCorporation);
        _joinTypeAnyState?.SetActive(shown is null);
    }
}

public sealed class CorporationFilterWindowViewModel : CorporationWindowViewModel<ICorporationFilterWindowPresenter>
{
    [Wired]
    internal InputField _nameEdit = null!;

    [Wired]
    internal JoinTypeStepper _joinType = null!;

    [Wired]
    internal LocalizedProperty _languageNameLocalizedProperty = null!;

    [Wired]
    internal Image _languageIcon = null!;

    [Wired]
    internal Button _selectLanguageButton = null!;

    [Wired]
    internal ChoiceStepper _minLevel = null!;

    [Wired]
    internal ChoiceStepper _minMemberCount = null!;

    [Wired]
    internal ChoiceStepper _maxMemberCount = null!;

    [Wired]
    internal Button _applyButton = null!;

    [Wired]
    internal Button _resetButton = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnValueChanged(_nameEdit, _presenter.SetName);
        _joinType.BindChoice(handler, _presenter.SetJoinType);
        // The selection runs on its own and nothing here waits for it; the language shown changes
        // through the LanguageLocalizationName and LanguageIcon properties.
        handler.Bind(_selectLanguageButton, () => _presenter.SelectLanguage().Forget());
        _minLevel.Bind(handler, _presenter.MinLevelCollection, _presenter.SetMinLevel);
        // Both member counts step through the same list. That lets their positions be compared in
        // Subscribe, which keeps the minimum from passing the maximum as long as the list is in
        // rising order.
        _minMemberCount.Bind(handler, _presenter.MemberCountCollection, _presenter.SetMinMemberCount);
        _maxMemberCount.Bind(handler, _presenter.MemberCountCollection, _presenter.SetMaxMemberCount);
        handler.Bind(_applyButton, _presenter.OnApplyClick);
        handler.Bind(_resetButton, _presenter.OnResetClick);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
        _nameEdit.CharacterLimit = _presenter.MaxNameLength;
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(
            _presenter.Name,
            name =>
            {
                // The name typed by the player comes back here. An equal text is not written
                // again, and a different one, as after a reset, is written without notice, so
                // SetName is not called in a loop.
                if (_nameEdit.Value != name)
                    _nameEdit.SetValueWithoutNotify(name);
            }
        );
        handler.Subscribe(_presenter.JoinType, _joinType.ShowChoice);
        handler.Subscribe(_presenter.LanguageLocalizationName, name => _languageNameLocalizedProperty.AddArgs(name).Build());
        handler.Bind(_presenter.LanguageIcon, _languageIcon);
        handler.Subscribe(_presenter.MinLevel, level => _minLevel.Show(_presenter.MinLevelCollection, level));
        handler.Subscribe(
            _presenter.MinMemberCount,
            count =>
            {
                // Show must stand first, because it updates the Index that the second test reads.
                // With choices 10, 20, 30 and both counts at 20, stepping the minimum to 30 puts
                // it at position 2 above 1, so the maximum is set to 30 as well. The maximum's
                // handler then finds the positions equal and stops there.
                if (
                    _minMemberCount.Show(_presenter.MemberCountCollection, count)
                    && _maxMemberCount.Index < _minMemberCount.Index
                )
                    _presenter.SetMaxMemberCount(count);
            }
        );
        handler.Subscribe(
            _presenter.MaxMemberCount,
            count =>
            {
                // The mirror case: a maximum lowered below the minimum pulls the minimum down with
                // it. The push is made only when the position has moved, so showing the same count
                // again changes nothing.
                if (
                    _maxMemberCount.Show(_presenter.MemberCountCollection, count)
                    && _maxMemberCount.Index < _minMemberCount.Index
                )
                    _presenter.SetMinMemberCount(count);
            }
        );
    }

    /// <summary>
    /// Closing by other means takes the path of the cancel button, so the presenter sees one kind
    /// of leaving.
    /// </summary>
    protected override void Close() => _presenter.OnCancelClick();
}

/// <summary>The parts that the creation and the updating window share.</summary>
public abstract class CorporationEditingWindowViewModel<T> : CorporationWindowViewModel<T>
    where T : class, ICorporationEditingWindowPresenter
{
    [Wired]
    internal Color _defaultColor;

    [Wired]
    internal Color _errorColor;

    [Wired]
    internal InputField _descriptionEdit = null!;

    [Wired]
    internal Text _descriptionLabel = null!;

    [Wired]
    internal Node _descriptionInvalidSymbolState = null!;

    [Wired]
    internal Node _descriptionProfanityState = null!;

    [Wired]
    internal Node[] _descriptionErrorGroups = [];

    [Wired]
    internal JoinTypeStepper _joinType = null!;

    [Wired]
    internal LocalizedProperty _languageNameLocalizedProperty = null!;

    [Wired]
    internal Image _languageIcon = null!;

    [Wired]
    internal Image _logotypeIcon = null!;

    [Wired]
    internal Button _selectLanguageButton = null!;

    [Wired]
    internal Button _selectLogotypeButton = null!;

    [Wired]
    internal ChoiceStepper _minLevel = null!;

    [Wired]
    internal Button _cancelButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnValueChanged(_descriptionEdit, _presenter.OnDescriptionChange);
        _joinType.Bind(handler, _presenter.SetJoinType);
        handler.Bind(_selectLanguageButton, () => _presenter.SelectLanguage().Forget());
        handler.Bind(_selectLogotypeButton, () => _presenter.SelectLogotype().Forget());
        _minLevel.Bind(handler, _presenter.MinLevelCollection, _presenter.SetMinLevel);
        handler.Bind(_cancelButton, _presenter.OnCancelClick);
        // Sets the limit on the input field itself; the content of the text is judged apart from
        // it, through DescriptionError.
        _descriptionEdit.CharacterLimit = _presenter.MaxDescriptionLength;
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(_presenter.Description, text => Show(_descriptionEdit, text));
        // The error and its visibility change separately, so either one redraws the whole state
        // from both current values.
        handler.Subscribe(_presenter.DescriptionError, _ => DrawDescriptionError());
        handler.Subscribe(_presenter.DescriptionErrorVisible, _ => DrawDescriptionError());
        handler.Subscribe(_presenter.JoinType, _joinType.Show);
        handler.Subscribe(_presenter.LanguageLocalizationName, name => _languageNameLocalizedProperty.AddArgs(name).Build());
        handler.Bind(_presenter.LanguageIcon, _languageIcon);
        handler.Bind(_presenter.LogotypeIcon, _logotypeIcon);
        handler.Subscribe(_presenter.MinLevel, level => _minLevel.Show(_presenter.MinLevelCollection, level));
    }

    protected override void Close() => _presenter.OnCancelClick();

    /// <summary>
    /// Only a differing text is written, and without notice. Otherwise each typed character would
    /// go to the presenter, come back and be reported as a new change.
    /// </summary>
    protected static void Show(InputField field, string text)
    {
        if (field.Value != text)
            field.SetValueWithoutNotify(text);
    }

    private void DrawDescriptionError()
    {
        var error = _presenter.DescriptionError.Value;
        var visible = _presenter.DescriptionErrorVisible.Value;
        // The kind of error and its visibility are drawn apart. With InvalidSymbol not yet
        // visible, its node is already on, but the error groups are off and the label keeps its
        // default colour. An error of another kind turns both nodes off.
        _descriptionInvalidSymbolState.SetActive(error == DescriptionError.InvalidSymbol);
        _descriptionProfanityState.SetActive(error == DescriptionError.Profanity);
        foreach (var group in _descriptionErrorGroups)
            group.SetActive(visible);
        _descriptionLabel.Color = visible ? _errorColor : _defaultColor;
    }
}

public sealed class CorporationCreationWindowViewModel : CorporationEditingWindowViewModel<ICorporationCreationWindowPresenter>
{
    [Wired]
    internal InputField _nameEdit = null!;

    [Wired]
    internal Text _nameLable = null!;

    [Wired]
    internal Node _nameTooShortState = null!;

    [Wired]
    internal Node _nameInvalidSymbolState = null!;

    [Wired]
    internal Node _nameAlreadyTakenState = null!;

    [Wired]
    internal Node _nameProfanityState = null!;

    [Wired]
    internal Node[] _nameErrorGroups = [];

    [Wired]
    internal Text[] _costLabels = [];

    [Wired]
    internal Image _currencyIcon = null!;

    [Wired]
    internal Node _enoughMoneyState = null!;

    [Wired]
    internal Node _notEnoughMoneyState = null!;

    [Wired]
    internal Button _createButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnValueChanged(_nameEdit, _presenter.OnNameChange);
        // The base binds the description, join type, language, logotype, level and cancel
        // controls; without this call they would not respond.
        base.SubscribeUi(handler);
        handler.Bind(_createButton, _presenter.OnCreateClick);
        _nameEdit.CharacterLimit = _presenter.MaxNameLength;
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        base.Subscribe(handler);
        handler.Subscribe(_presenter.Name, text => Show(_nameEdit, text));
        handler.Subscribe(_presenter.NameError, _ => DrawNameError());
        handler.Subscribe(_presenter.NameErrorVisible, _ => DrawNameError());
        handler.Subscribe(
            _presenter.CreationCost,
            cost =>
            {
                foreach (var label in _costLabels)
                    label.Value = $"{cost.Amount}";
            }
        );
        handler.Bind(_presenter.CurrencyIcon, _currencyIcon);
        // One of the two nodes is on at a time. This changes only the look: OnCreateClick is bound
        // without regard to the money or to the errors shown.
        handler.BindActivity(_presenter.EnoughMoney, _enoughMoneyState, _notEnoughMoneyState);
    }

    private void DrawNameError()
    {
        var error = _presenter.NameError.Value;
        var visible = _presenter.NameErrorVisible.Value;
        // At most one reason is on, since the error holds a single value. As with the description,
        // the groups and the label's colour wait for NameErrorVisible.
        _nameTooShortState.SetActive(error == NameError.TooFewLetters);
        _nameInvalidSymbolState.SetActive(error == NameError.InvalidSymbol);
        _nameAlreadyTakenState.SetActive(error == NameError.AlreadyTaken);
        _nameProfanityState.SetActive(error == NameError.Profanity);
        foreach (var group in _nameErrorGroups)
            group.SetActive(visible);
        _nameLable.Color = visible ? _errorColor : _defaultColor;
    }
}

public sealed class CorporationUpdatingWindowViewModel : CorporationEditingWindowViewModel<ICorporationUpdatingWindowPresenter>
{
    /// <summary>
    /// A label and not an input field: in this window the name is only shown, and the editable
    /// parts are those of the base class.
    /// </summary>
    [Wired]
    internal Text _nameLable = null!;

    [Wired]
    internal Button _saveButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        base.SubscribeUi(handler);
        // Passes no values along: each edit has already reached the presenter through its own
        // setter.
        handler.Bind(_saveButton, _presenter.OnSaveClick);
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        base.Subscribe(handler);
        handler.Subscribe(_presenter.Name, name => _nameLable.Value = name);
    }
}
