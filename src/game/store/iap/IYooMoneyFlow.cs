namespace Quarrin.IapService;

/// <summary>The steps of a pay-in that the player sees.</summary>
public interface IYooMoneyFlow
{
    event Action? TryCancelPayment;

    /// <summary>Gives an empty text when the player closes the prompt.</summary>
    Task<string> ProvideEmail();
    Task PaymentStarted();
    Task PaymentFinished();
    Task PaymentError();
}
