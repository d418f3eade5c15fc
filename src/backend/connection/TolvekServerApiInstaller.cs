using Tolvek.Server.Services;

namespace Tolvek.Server;

/// <summary>Binds the profile record and the clients that outlive a channel.</summary>
public sealed class TolvekServerApiInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<ServerProfileInfo>();
        Container.BindAll<ConfigClientService>();
        Container.BindAll<PromoCodeClientService>();
        Container.BindAll<OfferClientService>();
        Container.BindAll<YooMoneyClientService>();
        Container.BindAll<SeasonPassClient>();
    }
}
