namespace Tolvek.Engine.Ui;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnView
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }
    public Node? OffView
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>The group above this toggle, in which only one is on.</summary>
    public ToggleGroup? Group => Node?.Parent?.Get<ToggleGroup>();

    public void SetIsOnWithoutNotify(bool value) => Switch(value, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsInteractable || (_isOn && Group is { AllowSwitchOff: false }))
            return;
        AnnounceUse();
        IsOn = !_isOn;
    }

    private void Switch(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        Show();
        if (value && Group is { } group)
            foreach (var sibling in group.Node.Children.ToArray())
                if (sibling != Node)
                    sibling.Get<Toggle>()?.Switch(false, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void Show()
    {
        OnView?.SetActive(_isOn);
        OffView?.SetActive(!_isOn);
    }
}

/// <summary>Lets only one of the toggles among its node's children be on.</summary>
public sealed class ToggleGroup : Component
{
    public bool AllowSwitchOff { get; set; }
}
