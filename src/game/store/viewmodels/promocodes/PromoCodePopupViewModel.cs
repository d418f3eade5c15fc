/*
 * Passes the typed or pasted code into a shared status model and draws the popup from that model.
 * Every edit goes through the PromoCodeValue setter, which shortens and capitalises the text,
 * stores it and resets the status to None. Update then reads the status each frame and derives the
 * state, the text colour and the input lock from it. Sending is left to the states, which fire a
 * static event with the code held in the model. Awake has to run first, since it supplies both the
 * model and the code length.
 */
using System.Globalization;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.UiContext;
using Quarrin.UiContext.Impl;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.PromoCodeViewFeature.ViewModels;

/// <summary>
/// The promo-code popup: the code as typed or pasted, and one look per status of the code, which the controller sets while it
/// checks and pays out.
/// </summary>
public sealed class PromoCodePopupViewModel : StatefulWidget<PromoCodeStatusInfo>
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal Color defaultColor;

    [Wired]
    internal Color errorColor;

    /// <summary>
    /// Longest code accepted, read in Awake. At 0, which is also the fallback given to the config
    /// lookup, every entry is cut to nothing.
    /// </summary>
    private int _codeLength;
    private string _promoCodeValue = "";
    private Color _promoCodeColor;
    private bool _isInputLocked;

    public string PromoCodeValue
    {
        get => _promoCodeValue;
        set
        {
            value ??= "";
            // Extra characters are dropped from the end: with a length of 8, "abcdefghij" is
            // stored as "ABCDEFGH".
            if (value.Length > _codeLength)
                value = value[.._codeLength];
            // The invariant culture keeps the result independent of the device's language; under
            // Turkish rules "i" would not become a plain "I".
            _promoCodeValue = value.ToUpper(CultureInfo.InvariantCulture);
            OnPropertyChanged();
            // A pasted code ends no editing, yet it is the one that the player then activates.
            SetupPromoCodeValue();
        }
    }

    public Color PromoCodeColor
    {
        get => _promoCodeColor;
        private set => SetField(ref _promoCodeColor, value);
    }

    public bool IsInputLocked
    {
        get => _isInputLocked;
        private set => SetField(ref _isInputLocked, value);
    }

    protected override void Awake()
    {
        _codeLength = _configService.GetInt(Constants.MetaConfigs.PromoCodeSize, 0);
        SetModel(_uiContext.PromoCodeInfo);
        WhenInState<DefaultPromoCodeState>(state => state.Setup(Model, _codeLength));
        WhenInState<UnknownPromoCodeState>(state => state.Setup(Model));
        WhenInState<AlreadyActivatedPromoCodeState>(state => state.Setup(Model));
        WhenInState<ExpiredPromoCodeState>(state => state.Setup(Model));
        WhenInState<ConnectionErrorPromoCodeState>(state => state.Setup(Model));
    }

    protected override void OnEnable()
    {
        // Writes the field directly, because the setter would also reset the status to None and so
        // wipe the result of a check. The bound input therefore has to be notified by hand.
        _promoCodeValue = Model.EnteredPromoCode ?? "";
        OnPropertyChanged(nameof(PromoCodeValue));
    }

    /// <summary>
    /// Resetting the status along with the code takes away the error look of the previous attempt
    /// as soon as the text changes.
    /// </summary>
    public void SetupPromoCodeValue()
    {
        Model.SetPromoCodeValue(PromoCodeValue);
        Model.SetPromoCodeStatus(PromoCodeStatus.None);
    }

    public void PasteFromClipboard() => PromoCodeValue = Input.Clipboard.Text ?? "";

    /// <summary>
    /// Left empty because Update reads the model every frame.
    /// </summary>
    public override void UpdateModel() { }

    protected override void Update()
    {
        var status = Model.PromoCodeStatus;
        switch (status)
        {
            case PromoCodeStatus.Pending:
                SelectState<PendingPromoCodeState>();
                break;
            case PromoCodeStatus.UnknownPromoCode:
                SelectState<UnknownPromoCodeState>();
                break;
            case PromoCodeStatus.AlreadyActivated:
                SelectState<AlreadyActivatedPromoCodeState>();
                break;
            case PromoCodeStatus.ExpiredTime:
                SelectState<ExpiredPromoCodeState>();
                break;
            case PromoCodeStatus.ConnectionError:
                SelectState<ConnectionErrorPromoCodeState>();
                break;
            // Takes None and Success, and any status not named above.
            default:
                SelectState<DefaultPromoCodeState>();
                break;
        }
        // Lists the statuses without an error, so a new status gets the error colour until it is
        // added here, although the switch above would show it in the default state.
        PromoCodeColor = status is PromoCodeStatus.None or PromoCodeStatus.Success or PromoCodeStatus.Pending
            ? defaultColor
            : errorColor;
        IsInputLocked = status == PromoCodeStatus.Pending;
    }
}

/// <summary>A state of the popup from which the entered code can be sent.</summary>
public abstract class ActivatablePromoCodeState : BaseViewModelStateTemplate
{
    /// <summary>
    /// Null until Setup runs; activating before that sends an empty code.
    /// </summary>
    protected PromoCodeStatusInfo? Model { get; private set; }

    public void Setup(PromoCodeStatusInfo model) => Model = model;

    public void ActivatePromoCode() => PromoCodeViewFeatureEvents.ActivatePromoCode.Fire(Model?.EnteredPromoCode ?? "");
}

/// <summary>No status yet: the code can be sent once it has its full length.</summary>
public sealed class DefaultPromoCodeState : ActivatablePromoCodeState
{
    private bool _isEmptyPromoCode = true;

    public bool IsEmptyPromoCode
    {
        get => _isEmptyPromoCode;
        private set => SetField(ref _isEmptyPromoCode, value);
    }

    /// <summary>
    /// Despite its name, the flag also covers unfinished codes: with a length of 8, five characters
    /// still count as empty. It is worked out only when Setup runs, not on each keystroke by
    /// itself.
    /// </summary>
    public void Setup(PromoCodeStatusInfo model, int codeLength)
    {
        Setup(model);
        IsEmptyPromoCode = string.IsNullOrEmpty(model.EnteredPromoCode) || model.EnteredPromoCode.Length < codeLength;
    }
}

/// <summary>
/// Adds nothing to its base; like the three types below, it exists so that SelectState can choose a
/// separate look by type while sending again stays possible.
/// </summary>
public sealed class UnknownPromoCodeState : ActivatablePromoCodeState;

public sealed class AlreadyActivatedPromoCodeState : ActivatablePromoCodeState;

public sealed class ExpiredPromoCodeState : ActivatablePromoCodeState;

public sealed class ConnectionErrorPromoCodeState : ActivatablePromoCodeState;

/// <summary>The code is being checked: nothing can be sent meanwhile.</summary>
public sealed class PendingPromoCodeState : BaseViewModelStateTemplate;
