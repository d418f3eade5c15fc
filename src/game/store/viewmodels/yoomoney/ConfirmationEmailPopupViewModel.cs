/*
 * Holds the state of the popup that asks for an email address before a payment. Enabling it clears
 * the error mark and offers the address that the flow has saved, if any. Typing goes through
 * Email, and Confirm lets the flow judge the address and passes it on only when accepted. The
 * verdict is pushed on to the input field's view model, which recolours the text.
 */
using Tolvek.Core.Ui;

namespace Quarrin.YooMoneyFeature.ViewModels;

/// <summary>Asks for the address that a pay-in needs, and whether to offer it again next time.</summary>
public sealed class ConfirmationEmailPopupViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly YooMoneyFlow _flow = null!;

    [Wired]
    internal ConfirmationEmailInputFieldViewModel? inputField;

    private string _email = "";
    private bool _fillCheckmark = true;
    private bool _isValid = true;
    private bool _isEmpty = true;

    public string Email
    {
        get => _email;
        set
        {
            // A null from the view is stored as an empty string, so the comparison and Length
            // below need no null check.
            value ??= "";
            if (value == _email)
                return;
            _email = value;
            OnPropertyChanged();
            // The error mark goes while the player types.
            IsValid = true;
            IsEmpty = value.Length == 0;
        }
    }

    public bool FillCheckmark
    {
        get => _fillCheckmark;
        private set => SetField(ref _fillCheckmark, value);
    }

    public bool IsValid
    {
        get => _isValid;
        private set
        {
            SetField(ref _isValid, value);
            // Forwarded even when the value here is unchanged; the field filters out repeats
            // itself.
            inputField?.IsValid = value;
        }
    }

    public bool IsEmpty
    {
        get => _isEmpty;
        private set => SetField(ref _isEmpty, value);
    }

    protected override void OnEnable()
    {
        IsValid = true;
        FillCheckmark = true;
        Email = _flow.Saved ? _flow.Email ?? "" : "";
        IsEmpty = Email.Length == 0;
    }

    public void CheckmarkClick() => FillCheckmark = !FillCheckmark;

    public void Confirm()
    {
        IsValid = _flow.IsValidEmail(Email);
        if (IsValid)
            _flow.SetEmail(Email, FillCheckmark);
    }

    public void Close() => _flow.Close();
}

/// <summary>Colours the typed address by whether it was accepted.</summary>
public sealed class ConfirmationEmailInputFieldViewModel : ViewModelBehaviour
{
    [Wired]
    internal Text? text;

    [Wired]
    internal Color validColor;

    [Wired]
    internal Color invalidColor;

    private bool _isValid = true;

    public bool IsValid
    {
        get => _isValid;
        set
        {
            // Both sides start as valid, so the text keeps its own colour until the first rejected
            // address.
            if (!SetField(ref _isValid, value))
                return;
            text?.Color = value ? validColor : invalidColor;
        }
    }
}
