namespace Quarrin.ViewLayer.ViewServices.ErrorsService;

/// <summary>Tells the player that something failed.</summary>
public interface IErrorsService
{
    Task ShowErrorSomethingWentWrong();
    Task ShowPurchaseError();
}
