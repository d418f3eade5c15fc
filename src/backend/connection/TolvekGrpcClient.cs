/*
 * Keeps the service clients that belong to the open channel and finds them by interface. When the
 * base class opens a channel it calls CreateServices, which fills one shared list; when it
 * replaces the channel it first calls RemoveServices, which disposes the clients and empties that
 * list. The properties search the list at each read, so they follow the current channel, and a
 * client kept by a caller across a restart is a disposed one.
 */
using Orvane.ZodiDovovodez.Meta.Protocol;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Services;
using Tolvek.Server.Internal;
using Wire = Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc;

/// <summary>The registry: one client for each backend service, over the current channel.</summary>
public sealed class TolvekGrpcClient(Container container) : TolvekGrpcClientBase(container), IServerInternalServices
{
    /// <summary>
    /// Filled only while a channel is open. A service missing from this list makes its property
    /// return null, so a new property needs a matching entry in CreateServices.
    /// </summary>
    private readonly List<IDisposable> _services = [];

    public IInAppService InAppService => Get<IInAppService>();
    public IYooKassaService YooKassaService => Get<IYooKassaService>();
    public IClaimService ClaimService => Get<IClaimService>();
    public IOfferService OfferService => Get<IOfferService>();
    public IBinConfigService BinConfigService => Get<IBinConfigService>();
    public ITolvekProfileService TolvekProfileService => Get<ITolvekProfileService>();
    public ITolvekProfileCreateService ProfileCreateService => Get<ITolvekProfileCreateService>();
    public IItemsService ItemsService => Get<IItemsService>();
    public ICheatsProfileService CheatsProfileService => Get<ICheatsProfileService>();
    public IIdentityService IdentityService => Get<IIdentityService>();
    public ITolvekIdentityService TolvekIdentityService => Get<ITolvekIdentityService>();
    public IProfileService ProfileService => Get<IProfileService>();
    public IIdleBattlePassService BattlePassService => Get<IIdleBattlePassService>();
    public IClanService ClanService => Get<IClanService>();
    public IInboxService InboxService => Get<IInboxService>();
    public IChatService ChatService => Get<IChatService>();
    public ICheatsService CheatsService => Get<ICheatsService>();

    /// <summary>
    /// Runs after the base class has stored the new channel, which CreateServiceClient needs, as it
    /// throws when there is none. An offline channel gets the same services; their calls then fail
    /// as unavailable.
    /// </summary>
    protected override void CreateServices()
    {
        Log.Info("[GRPC] Creating services");
        _services.Add(CreateService<TolvekInAppService, Wire.InAppService.InAppServiceClient>());
        _services.Add(
            CreateService<TolvekYooMoneyService, Wire.Payment.Yookassa.YookassaPayinService.YookassaPayinServiceClient>()
        );
        _services.Add(CreateService<TolvekClaimService, Wire.ClaimService.ClaimServiceClient>());
        _services.Add(CreateService<TolvekOffersService, Wire.OfferService.OfferServiceClient>());
        _services.Add(CreateService<TolvekConfigService, Wire.ConfigService.ConfigServiceClient>());
        _services.Add(CreateService<TolvekProfileService, Wire.Idle.IdleProfileService.IdleProfileServiceClient>());
        _services.Add(
            CreateService<TolvekProfileCreateService, Wire.Idle.IdleProfileCreateService.IdleProfileCreateServiceClient>()
        );
        _services.Add(CreateService<TolvekItemsService, Wire.ItemsService.ItemsServiceClient>());
        _services.Add(CreateService<TolvekCheatsProfileService, Wire.CheatsProfileService.CheatsProfileServiceClient>());
        // The Services prefix is needed because the imported protocol namespace has an
        // IdentityService of its own; ProfileService below is the same case.
        _services.Add(CreateService<Services.IdentityService, Wire.IdentityService.IdentityServiceClient>());
        _services.Add(CreateService<TolvekIdentityService, Wire.Idle.IdleIdentityService.IdleIdentityServiceClient>());
        _services.Add(CreateService<Services.ProfileService, Wire.ProfileService.ProfileServiceClient>());
        _services.Add(CreateService<IdleBattlePassService, Wire.Idle.IdleBattlePassService.IdleBattlePassServiceClient>());
        _services.Add(CreateService<TolvekClanService, Wire.Idle.IdleClanService.IdleClanServiceClient>());
        // Services built on GrpcInboxService use the overload that also names the request and
        // response types of their stream.
        _services.Add(
            CreateService<
                TolvekInboxService,
                Wire.InboxService.InboxServiceClient,
                DtoListen.Types.Request,
                DtoListen.Types.Response
            >()
        );
        _services.Add(
            CreateService<
                TolvekChatService,
                Wire.Chat.ChatService.ChatServiceClient,
                DtoConnect.Types.Request,
                DtoConnect.Types.Response
            >()
        );
        _services.Add(CreateService<TolvekCheatsService, Wire.Idle.IdleCheatService.IdleCheatServiceClient>());
    }

    protected override void RemoveServices()
    {
        Log.Info("[GRPC] Removing services");
        _services.ForEach(service => service.Dispose());
        // Without this, the next CreateServices would append behind the disposed clients, and Get,
        // which takes the first match, would keep returning the old ones.
        _services.Clear();
    }

    /// <summary>
    /// The services go first, while the channel they use is still open; the base then disposes it.
    /// If no channel was ever opened, the list is empty and both steps do nothing.
    /// </summary>
    protected override void OnDispose()
    {
        RemoveServices();
        base.OnDispose();
    }

    /// <summary>
    /// Returns the first entry that implements T. The null-forgiving mark only quiets the compiler:
    /// before the first start, or after disposal, the result is null in spite of the non-null type.
    /// If two listed services implemented the same interface, the one added earlier would win.
    /// </summary>
    private T Get<T>()
        where T : class => _services.OfType<T>().FirstOrDefault()!;
}
