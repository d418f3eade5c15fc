namespace Tolvek.Server.Internal;

/// <summary>The service clients of the current channel.</summary>
/// <remarks>They are null until the connection has started and are replaced at every start, so take one for each use.</remarks>
public interface IServerInternalServices
{
    IInAppService InAppService { get; }
    IYooKassaService YooKassaService { get; }
    IClaimService ClaimService { get; }
    IOfferService OfferService { get; }
    IBinConfigService BinConfigService { get; }
    ITolvekProfileService TolvekProfileService { get; }
    ITolvekProfileCreateService ProfileCreateService { get; }
    IItemsService ItemsService { get; }
    ICheatsProfileService CheatsProfileService { get; }
    IIdentityService IdentityService { get; }
    ITolvekIdentityService TolvekIdentityService { get; }
    IProfileService ProfileService { get; }
    IIdleBattlePassService BattlePassService { get; }
    IClanService ClanService { get; }
    IInboxService InboxService { get; }
    IChatService ChatService { get; }
    ICheatsService CheatsService { get; }
}
