using Quarrin.Popups;

namespace Quarrin.ViewLayer.ViewServices.ErrorsService;

/// <summary>Shows the generic error notices; each completes when the player has dismissed it.</summary>
public sealed class ErrorsService(IInformationPopupPresenter informationPopupPresenter) : IErrorsService
{
    public Task ShowErrorSomethingWentWrong()
    {
        Log.Info("Show something went wrong error popup");
        return informationPopupPresenter.Show(InformationPopupType.CorporationError);
    }

    public Task ShowPurchaseError()
    {
        Log.Info("Show purchase error popup");
        return informationPopupPresenter.Show(InformationPopupType.PurchaseError);
    }
}

public sealed class ErrorsServiceInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.BindAll<ErrorsService>();
}

/// <summary>An error notice that removes itself when its button is pressed.</summary>
public sealed class SomethingWentWrongPopup : Component
{
    [Wired]
    internal Button _okButton = null!;

    protected override void Awake() => _okButton.OnClick.AddListener(Node.Destroy);
}
