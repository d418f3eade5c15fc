/*
 * Connects a payment with its popups: it asks for an email address, shows the wait and reports an
 * error. ProvideEmail opens the prompt and waits on a pending request, which SetEmail or Close
 * ends through Answer. Both popups are loaded on first use, then only hidden and shown again.
 * PaymentStarted shows the wait popup, and PaymentFinished or PaymentError takes it away.
 */
using System.Text.RegularExpressions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Shop;
using Quarrin.IapService;
using Quarrin.Popups;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Core.Ui;

namespace Quarrin.YooMoneyFeature;

/// <summary>Shows the player's side of a pay-in: the prompt for an address, the wait and the error.</summary>
public sealed partial class YooMoneyFlow(
    IPlayer player,
    ISaveEmailUseCase saveEmail,
    IContentLoader contentLoader,
    IInformationPopupPresenter informationPopup
) : IYooMoneyFlow
{
    public const string ConfirmationPopupPath = "UI/YooMoney/ConfirmationEmailPopup";
    public const string WaitPopupPath = "UI/YooMoney/WaitPaymentPopup";

    private const string EMAIL_ADDRESS_PATTERN =
        @"[a-zA-Z0-9\+\\.\\_\\%\\-\\+]{1,256}\@[a-zA-Z0-9][a-zA-Z0-9\\-]{0,64}\.[a-zA-Z0-9][a-zA-Z0-9\\-]{0,25}";

    /// <summary>
    /// The request ProvideEmail is waiting on, or null when none is open.
    /// </summary>
    private TaskCompletionSource<string>? _emailRequest;
    private ViewModelBehaviour? _waitPopup;
    private ViewModelBehaviour? _confirmationPopup;

    public event Action? TryCancelPayment;

    public string? Email => player.Email;
    public bool Saved => player.SaveEmail;

    [GeneratedRegex(EMAIL_ADDRESS_PATTERN)]
    private static partial Regex EmailAddress { get; }

    /// <summary>
    /// A request still open is answered first, so its caller is not left waiting forever. The new
    /// one is kept in a local variable as well, since Answer may clear the field while the popup
    /// loads.
    /// </summary>
    public async Task<string> ProvideEmail()
    {
        Answer("");
        var request = _emailRequest = new();
        _confirmationPopup ??= await contentLoader.Instantiate<ViewModelBehaviour>(ConfirmationPopupPath, null);
        _confirmationPopup.Node.SetActive(true);
        return await request.Task;
    }

    public async Task PaymentStarted()
    {
        _waitPopup ??= await contentLoader.Instantiate<ViewModelBehaviour>(WaitPopupPath, null);
        _waitPopup.Node.SetActive(true);
    }

    public Task PaymentFinished()
    {
        _waitPopup?.Node.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The wait popup goes first, so it does not stay up along with the error.
    /// </summary>
    public async Task PaymentError()
    {
        await PaymentFinished();
        await informationPopup.Show(InformationPopupType.PurchaseError);
    }

    public void SetEmail(string email, bool remember) => SaveAndAnswer(email, remember).Forget();

    public void Close()
    {
        _confirmationPopup?.Node.SetActive(false);
        Answer("");
    }

    /// <summary>
    /// Only raises the event; the wait popup stays until PaymentFinished hides it.
    /// </summary>
    public void CloseWaiting() => TryCancelPayment?.Invoke();

    public bool IsValidEmail(string? email) => email is not null && EmailAddress.IsMatch(email);

    /// <summary>
    /// The address is saved before the request is answered, so the payment goes on only after the
    /// save has completed.
    /// </summary>
    private async Task SaveAndAnswer(string email, bool remember)
    {
        await saveEmail.Execute(email, remember);
        _confirmationPopup?.Node.SetActive(false);
        Answer(email);
    }

    /// <summary>
    /// The field is cleared before the result is set: a waiting caller may resume at once and open
    /// a new request, which must not be wiped. With no open request this does nothing.
    /// </summary>
    private void Answer(string email)
    {
        var request = _emailRequest;
        _emailRequest = null;
        request?.TrySetResult(email);
    }
}

public sealed class YooMoneyFlowInstaller : IGameFeature
{
    /// <summary>
    /// Makes the same binding whether or not isTesting is set.
    /// </summary>
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<YooMoneyFlow>();
}
