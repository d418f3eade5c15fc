using System.Reflection;
using Tolvek.Core.Cheats.Api;

namespace Tolvek.Core.Cheats;

/// <summary>
/// The base of an entry's view: its label, and the refresh that each listener the entry depends on calls while the view lives.
/// Cheat texts are shown as they stand, never looked up as text keys.
/// </summary>
public abstract class CheatEntryView : CheatViewBase
{
    [Wired]
    internal Text _cheatNameText = null!;

    protected CheatMethodReference _cheatReference = null!;
    protected Action _refreshCallback = () => { };

    public virtual void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        Initialize(viewBuilder);
        _cheatReference = entry;
        _cheatNameText.Value = entry.Name;
        _refreshCallback += Refresh;
        foreach (var listener in Listeners())
            listener.Execute([_refreshCallback, true]);
        Refresh();
    }

    public abstract void Refresh();

    protected override void OnDestroy()
    {
        if (_cheatReference is null)
            return;
        foreach (var listener in Listeners())
            listener.Execute([_refreshCallback, false]);
    }

    /// <summary>The first getter the entry depends on, or none.</summary>
    protected CheatMethodReference? Getter() =>
        _cheatReference.Dependencies.FirstOrDefault(dependency => dependency.MethodType == CheatMethodTypes.DataGetter);

    private IEnumerable<CheatMethodReference> Listeners() =>
        _cheatReference.Dependencies.Where(dependency => dependency.MethodType == CheatMethodTypes.Listener);
}

/// <summary>An input for each parameter and a button that calls the method once every input holds a valid value.</summary>
public sealed class CheatOperationView : CheatEntryView
{
    [Wired]
    internal Button _applyButton = null!;

    [Wired]
    internal Node _root = null!;

    internal readonly List<ACheatInputView> _inputFields = [];

    public override void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        base.Initialize(entry, viewBuilder);
        _applyButton.OnClick.AddListener(Apply);
        _applyButton.Node.Name = entry.Name;
        // A per-item entry gets its item, not an input, for the first parameter.
        foreach (var parameter in entry.ParametersInfo.Skip(entry.Link is null ? 0 : 1))
        {
            ACheatInputView input =
                parameter.ParameterType == typeof(bool)
                    ? viewBuilder.BuildView<CheatBooleanInputView>(_root, null)
                    : viewBuilder.BuildView<CheatTextInputView>(_root, null);
            input.Initialize(parameter);
            _inputFields.Add(input);
        }
        _applyButton.Node.SiblingIndex = int.MaxValue;
    }

    public override void Refresh() { }

    internal void Apply()
    {
        if (_inputFields.All(input => input.IsValid))
            _cheatReference.Execute([.. _inputFields.Select(input => input.InputValue)]);
    }
}

/// <summary>The text form of what the entry's method answers.</summary>
public class CheatDataGetterView : CheatEntryView
{
    [Wired]
    internal Text _dataText = null!;

    public override void Refresh() => _dataText.Value = _cheatReference.Execute()?.ToString() ?? "";
}

/// <summary>A line styled by its type, hidden while the type is none.</summary>
public sealed class CheatMessageView : CheatDataGetterView
{
    internal Node? _infoStyle;
    internal Node? _warningStyle;
    internal Node? _errorStyle;

    public override void Refresh()
    {
        var message = (CheatMessageData?)_cheatReference.Execute() ?? new(CheatMessageTypes.None, "");
        Node.SetActive(message.MessageType != CheatMessageTypes.None);
        if (message.MessageType == CheatMessageTypes.None)
            return;
        _dataText.Value = message.Message;
        _infoStyle?.SetActive(message.MessageType == CheatMessageTypes.Info);
        _warningStyle?.SetActive(message.MessageType == CheatMessageTypes.Warning);
        _errorStyle?.SetActive(message.MessageType == CheatMessageTypes.Error);
    }
}

/// <summary>The picture at the resource path that the method answers, or a note that there is none.</summary>
public sealed class CheatImageGetterView : CheatEntryView
{
    [Wired]
    internal Image _image = null!;

    [Wired]
    internal Text _errorText = null!;

    public override void Refresh()
    {
        var path = _cheatReference.Execute()?.ToString() ?? "";
        var picture = Sprite.Load(path);
        _image.Sprite = picture;
        _errorText.Value = $"Image \"{path}\" not found!";
        _image.Node.SetActive(picture is not null);
        _errorText.Node.SetActive(picture is null);
    }
}

/// <summary>An on/off switch whose state its getter answers; a press calls the method.</summary>
public sealed class CheatToggleView : CheatEntryView
{
    [Wired]
    internal Button _toggleButton = null!;

    [Wired]
    internal Node _toggleOn = null!;

    [Wired]
    internal Node _toggleOff = null!;

    public override void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        base.Initialize(entry, viewBuilder);
        _toggleButton.OnClick.AddListener(Press);
        _toggleButton.Node.Name = entry.Name;
    }

    public bool IsOn { get; private set; }

    public override void Refresh()
    {
        IsOn =
            Getter() is { } getter
            && System.Convert.ToBoolean(getter.Execute(), System.Globalization.CultureInfo.InvariantCulture);
        _toggleOn.SetActive(IsOn);
        _toggleOff.SetActive(!IsOn);
    }

    internal void Press() => _cheatReference.Execute();
}

/// <summary>A slider whose position its getter answers; a change calls the method with the value.</summary>
public sealed class CheatSliderView : CheatEntryView
{
    [Wired]
    internal Slider _slider = null!;

    public override void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        base.Initialize(entry, viewBuilder);
        _slider.OnValueChanged.AddListener(value => _cheatReference.Execute([value]));
        _slider.Node.Name = entry.Name;
    }

    public override void Refresh()
    {
        if (Getter() is not { } getter)
        {
            Log.Error($"Cheat slider {_cheatReference.Name} missing getter method dependency!");
            return;
        }
        _slider.SetValueWithoutNotify(
            System.Convert.ToSingle(getter.Execute(), System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}

/// <summary>The base of both dropdowns: options from the getter, and a refresh when the pointer comes onto the list.</summary>
public abstract class CheatDropdownViewBase : CheatEntryView
{
    [Wired]
    internal Dropdown _dropdown = null!;

    private bool _wasHovered;

    /// <summary>The getter's options, or none after the error that it is missing.</summary>
    protected DropdownData? Options()
    {
        if (Getter() is { } getter)
            return (DropdownData)getter.Execute()!;
        Log.Error($"Cheat dropdown {_cheatReference.Name} missing getter method dependency!");
        return null;
    }

    protected override void Update()
    {
        if (_dropdown.IsHovered && !_wasHovered)
            Refresh();
        _wasHovered = _dropdown.IsHovered;
    }
}

/// <summary>A list of options from its getter; choosing one calls the method with its index.</summary>
public sealed class CheatDropdownView : CheatDropdownViewBase
{
    public override void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        base.Initialize(entry, viewBuilder);
        _dropdown.OnValueChanged.AddListener(index => _cheatReference.Execute([index]));
        _dropdown.Node.Name = entry.Name;
    }

    public override void Refresh()
    {
        if (Options() is not { } data)
            return;
        var value = Math.Min(data.Value, data.Options.Count - 1);
        _dropdown.Options = [.. data.Options.Select(option => option.Text)];
        _dropdown.SetValueWithoutNotify(Math.Max(0, value));
    }
}

/// <summary>A list of options filtered by a text field: the method hears the filter, lower-cased.</summary>
public sealed class CheatSearchableDropdownView : CheatDropdownViewBase
{
    [Wired]
    internal InputField _inputField = null!;

    public override void Initialize(CheatMethodReference entry, CheatViewBuilder viewBuilder)
    {
        // The field is heard before the first refresh, which reads it.
        _inputField.OnValueChanged.AddListener(_ => Refresh());
        _dropdown.OnValueChanged.AddListener(index => _inputField.Value = _dropdown.Options[index]);
        base.Initialize(entry, viewBuilder);
        _dropdown.Node.Name = entry.Name;
    }

    public IReadOnlyList<string> Offered => _dropdown.Options;

    public override void Refresh()
    {
        if (Options() is not { } data)
            return;
        var filter = _inputField.Value.ToLowerInvariant();
        _dropdown.Options =
        [
            .. data
                .Options.Select(option => option.Text)
                .Where(text => text.ToLowerInvariant().Contains(filter, StringComparison.Ordinal)),
        ];
        _cheatReference.Execute([filter]);
    }
}

/// <summary>One parameter's input of an operation.</summary>
public abstract class ACheatInputView : CheatEntryView, ISelectHandler, IDeselectHandler, IPointerDownHandler
{
    /// <summary>The label's rectangle, which grows and rises while the input is selected.</summary>
    [Wired]
    internal Rect? _cheatNameContainer;

    internal Vector2 _defaultNamePos;
    internal Vector2 _selectedNamePos;
    internal Vector2 _defaultNameSize;
    internal Vector2 _selectedNameSize;

    public abstract object? InputValue { get; }
    public abstract bool IsValid { get; }

    public virtual void OnSelect() => PlaceName(_selectedNamePos, _selectedNameSize);

    public virtual void OnDeselect() => PlaceName(_defaultNamePos, _defaultNameSize);

    public virtual void OnPointerDown(PointerEvent pointer) => Input.Select(Node);

    public virtual void Initialize(ParameterInfo parameter) => _cheatNameText.Value = parameter.Name ?? "";

    public override void Refresh() { }

    protected override void Awake()
    {
        if (_cheatNameContainer is null)
            return;
        (_defaultNamePos, _defaultNameSize) = (_cheatNameContainer.AnchoredPosition, _cheatNameContainer.SizeDelta);
        _selectedNameSize = _defaultNameSize with { Y = _defaultNameSize.Y * 2 };
        _selectedNamePos = _defaultNamePos with { Y = _defaultNamePos.Y + _selectedNameSize.Y / 2 };
    }

    private void PlaceName(Vector2 position, Vector2 size)
    {
        if (_cheatNameContainer is null)
            return;
        (_cheatNameContainer.AnchoredPosition, _cheatNameContainer.SizeDelta) = (position, size);
    }
}

/// <summary>An on/off input; it starts as the parameter's default says.</summary>
public sealed class CheatBooleanInputView : ACheatInputView
{
    [Wired]
    internal Button _button = null!;

    [Wired]
    internal Node _toggleOn = null!;

    [Wired]
    internal Node _toggleOff = null!;

    private bool _isOn;

    public override object? InputValue => _isOn;
    public override bool IsValid => true;

    public override void Initialize(ParameterInfo parameter)
    {
        base.Initialize(parameter);
        _isOn = string.Equals(parameter.RawDefaultValue?.ToString(), "true", StringComparison.OrdinalIgnoreCase);
        _button.OnClick.AddListener(Flip);
        Show();
    }

    internal void Flip()
    {
        _isOn = !_isOn;
        Show();
    }

    private void Show()
    {
        _toggleOn.SetActive(_isOn);
        _toggleOff.SetActive(!_isOn);
    }
}

/// <summary>A text input for a number, a character or a text; an unsupported type is never valid.</summary>
public sealed class CheatTextInputView : ACheatInputView
{
    [Wired]
    internal InputField _inputField = null!;

    internal bool _canBeEmpty;
    internal bool _isTypeSupported = true;

    /// <summary>What the field accepts.</summary>
    public CheatInputKind Kind { get; private set; }

    public override object? InputValue => _inputField.Value;

    public override bool IsValid => (_inputField.Value.Length > 0 || _canBeEmpty) && _isTypeSupported && Parses();

    public override void Initialize(ParameterInfo parameter)
    {
        base.Initialize(parameter);
        var defaultValue = parameter.RawDefaultValue is DBNull or System.Reflection.Missing ? null : parameter.RawDefaultValue;
        _inputField.Value = defaultValue is null
            ? ""
            : System.Convert.ToString(defaultValue, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        Kind = Type.GetTypeCode(type) switch
        {
            TypeCode.SByte
            or TypeCode.Byte
            or TypeCode.Int16
            or TypeCode.UInt16
            or TypeCode.Int32
            or TypeCode.UInt32
            or TypeCode.Int64
            or TypeCode.UInt64 => CheatInputKind.Integer,
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => CheatInputKind.Decimal,
            TypeCode.Char or TypeCode.String => CheatInputKind.Text,
            _ => CheatInputKind.Unsupported,
        };
        _canBeEmpty = Kind == CheatInputKind.Text;
        if (Kind != CheatInputKind.Unsupported)
            return;
        _isTypeSupported = false;
        Log.Warning($"CheatTextInput: unsupported input type: {type.Name}");
    }

    /// <summary>An integer field takes whole numbers only, a decimal one any number, in the invariant culture.</summary>
    private bool Parses() =>
        Kind switch
        {
            CheatInputKind.Integer => long.TryParse(
                _inputField.Value,
                System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture,
                out _
            ),
            CheatInputKind.Decimal => double.TryParse(
                _inputField.Value,
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out _
            ),
            _ => true,
        };
}

public enum CheatInputKind
{
    Integer,
    Decimal,
    Text,
    Unsupported,
}

/// <summary>A dropdown's options and the index of the chosen one.</summary>
public sealed record DropdownData(int Value, IReadOnlyList<DropdownOption> Options);

/// <summary>One option of a dropdown: its text and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
