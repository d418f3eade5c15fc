/*
 * Runs the player's clan actions as server calls, switching on the answer's status where it has
 * one: success updates the clan node, usually after the members' profiles are registered, and a
 * refusal is thrown. CorporationMenu is the full refresh that founding, joining and leaving end
 * with. Founding takes more steps: the request is kept in the inventory and saved, sent under a
 * fixed request id, and paid once the server confirms it. Found does the sending and paying for
 * the player's call, the background retry and the menu's settling alike, so the kept record and
 * the two flags coordinate them.
 */
using GrpcApi;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Corporations.Commands;
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations.Extensions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using ClanJoinError = Quarrin.GameLogicLayer.Adapters.Api.Corporations.ClanJoinError;
using ClanValidationError = Quarrin.GameLogicLayer.Adapters.Api.Corporations.ClanValidationError;
using InviteError = Quarrin.GameLogicLayer.Adapters.Api.Corporations.InviteError;
using MenuStatus = Tolvek.Server.Internal.ClanMenuResponse.Types.Status;

namespace Quarrin.DataLayer.Corporations;

/// <summary>
/// Talks to the backend's clan service and writes its answers into the read model's clan node. It keeps no state of its
/// own but a founding that is not yet paid, which it keeps in the save: a refused action becomes one of the clan failures, and nothing is
/// written.
/// </summary>
public sealed class CorporationDataProvider(
    Glimra.Corporations corporations,
    IServerInternalServices serverInternalServices,
    ICommandsProcessor commandsProcessor,
    IGlobalTime globalTime,
    PlayerShortProfileProvider playerShortProfileProvider,
    IPurse purse,
    IInventory inventory,
    ISaveProfileUseCase saveProfile
) : ICorporationDataProvider, IExpansionStateDataSource
{
    /// <summary>How long the game waits before it asks again, by itself, for a founding whose answer was lost.</summary>
    public static readonly TimeSpan AskAgainAfter = TimeSpan.FromSeconds(5);

    /// <summary>
    /// With five seconds before each ask, 24 asks mean about two minutes of waiting, plus the time
    /// the calls themselves take.
    /// </summary>
    private const int AskAgainTimes = 24;

    /// <summary>
    /// One fixed inventory id, so there is a single slot for a kept founding.
    /// </summary>
    private const string FoundingId = "clan founding";

    /// <summary>
    /// True while the payment command runs. The founding is still kept during that await, so
    /// without the flag a second answer arriving then would charge the price again.
    /// </summary>
    private bool _paying;
    /// <summary>
    /// True while the background retry loop runs, so that lost answers do not start a second one.
    /// </summary>
    private bool _askingAgain;

    /// <summary>
    /// Raised at the end of each menu refresh that got a known status, after the clan node has been
    /// updated.
    /// </summary>
    public event Action<ExpansionState>? ReceiveEvent;

    private IClanService ClanService => serverInternalServices.ClanService;
    private ICheatsService CheatsService => serverInternalServices.CheatsService;

    public async Task CorporationMenu()
    {
        // Settled before the menu is asked for, so that a clan founded by this call already shows
        // in the answer. Found itself never calls the menu, so the two do not recurse.
        await SettleKeptFounding();
        var answer = await ClanService.ClanMenu();
        switch (answer.Status)
        {
            case MenuStatus.NotInClan:
                corporations.SetMyClan(null);
                corporations.UpdateFeaturedClans(answer.NotInClan.Clans ?? []);
                corporations.UpdateMyInvites(answer.NotInClan.MyInvites ?? []);
                break;
            case MenuStatus.InClan:
                // Profiles go in before the clan, so they are in place when the clan node changes.
                RegisterProfiles(answer.InClan.MyClan);
                corporations.SetMyClan(answer.InClan.MyClan);
                ClearBrowser();
                break;
            default:
                throw new UnexpectedAnswerException($"Clan menu status {answer.Status}");
        }
        PublishExpansionState(answer.ExpansionState);
    }

    public async Task CorporationList(
        string name,
        string language,
        int minMemberCount,
        int maxMemberCount,
        JoinType? joinType,
        int minLevel
    )
    {
        // A null joinType skips the translation table and is sent as null.
        var request = new ClanListRequest
        {
            Name = name,
            Language = language,
            JoinType = joinType is { } type ? JoinTypeXlat.FEATURE_TO_API[type] : null,
            MinMemberCount = minMemberCount,
            MaxMemberCount = maxMemberCount,
            MinLevel = minLevel,
        };
        var answer = await ClanService.ClanList(request);
        corporations.UpdateSelectedClans(answer.Clans ?? []);
    }

    /// <summary>
    /// Only the read model is touched; the completed task is there to fit the asynchronous
    /// signature.
    /// </summary>
    public Task ClearCorporationList()
    {
        corporations.ClearSelectedClans();
        return Task.CompletedTask;
    }

    /// <summary>
    /// The clan asked about is returned to the caller and not written to the clan node; only its
    /// members' profiles go into the shared provider.
    /// </summary>
    public async Task<CorporationInfo> GetCorporationInfo(string id)
    {
        var answer = await ClanService.GetClanInfo(id);
        switch (answer.Status)
        {
            case GetClanInfoResponse.Types.Status.OK:
                var clanInfo = answer.Success.ClanInfo;
                RegisterMembers(clanInfo.Members ?? []);
                var info = new CorporationInfo();
                info.Fill(clanInfo.Clan, clanInfo.Members ?? [], globalTime);
                return info;
            case GetClanInfoResponse.Types.Status.Error:
                throw new CorporationNotFoundException();
            default:
                throw new UnexpectedAnswerException($"Clan info status {answer.Status}");
        }
    }

    public async Task CreateCorporation(
        string name,
        string icon,
        string language,
        string description,
        JoinType joinType,
        int minLevel,
        (string CurrencyId, int Amount) cost,
        Func<Task>? formChecks = null
    )
    {
        // Checked first against the price passed in, so a player who cannot pay causes no form
        // checks, no kept record and no server call.
        if (!purse.HasEnough(cost.CurrencyId, cost.Amount))
            throw new NotEnoughMoneyException("not enough money to create a corporation");
        // Runs before anything is kept, so a check that throws leaves no founding behind to be
        // asked for later.
        if (formChecks is not null)
            await formChecks();
        var request = new CreateClanRequest
        {
            Name = name,
            Icon = icon,
            Language = language,
            Description = description,
            JoinType = JoinTypeXlat.FEATURE_TO_API[joinType],
            MinLevel = minLevel,
        };
        // One kept from before under other words is settled first: when the server made that clan, the player has it, paid.
        if (Kept is { } earlier && RequestOf(earlier) != request)
        {
            // If the earlier founding goes through, the call ends here and the newly worded clan
            // is not requested. The filter below lets the new request go on only when the failure
            // was not a lost answer and nothing is kept any more. Otherwise the exception leaves
            // the method, because the earlier clan may still come to exist and the single slot is
            // still taken.
            try
            {
                await Found(earlier);
                await CorporationMenu();
                return;
            }
            catch (Exception failure) when (!RequestIds.IsAnswerLost(failure) && Kept is null) { }
        }
        // A retry with the same words picks up the kept record, with its request id and its price,
        // so the server sees the same request again. Keep only builds a record; the command below
        // is what stores it.
        var founding = Kept ?? Keep(request, cost);
        if (Kept is null)
        {
            await commandsProcessor.Execute(new KeepClanFoundingCommand(founding));
            // On the disk before its call, whose answer a kill could lose.
            saveProfile.Save();
        }
        await Found(founding);
        await CorporationMenu();
    }

    /// <summary>
    /// Read from the inventory at each use, so a check made after an await sees whether another
    /// call has paid or forgotten the founding meanwhile.
    /// </summary>
    private ClanFounding? Kept => inventory.Get<ClanFounding>(FoundingId);

    /// <summary>
    /// The request id is made once, as 32 hex digits without hyphens, and stays with the record
    /// through each retry. The price is copied as well, so the payment takes the amount agreed when
    /// the founding was kept, even if it is settled after a restart.
    /// </summary>
    private static ClanFounding Keep(CreateClanRequest request, (string CurrencyId, int Amount) cost) =>
        new()
        {
            Id = FoundingId,
            RequestId = Guid.NewGuid().ToString("N"),
            Name = request.Name,
            Icon = request.Icon,
            Language = request.Language,
            Description = request.Description,
            JoinType = request.JoinType,
            MinLevel = request.MinLevel,
            Currency = cost.CurrencyId,
            Amount = cost.Amount,
        };

    /// <summary>
    /// Leaves out the request id, currency and amount: the id travels through RequestIds.Use, and
    /// the price is charged on the device.
    /// </summary>
    private static CreateClanRequest RequestOf(ClanFounding founding) =>
        new()
        {
            Name = founding.Name,
            Icon = founding.Icon,
            Language = founding.Language,
            Description = founding.Description,
            JoinType = founding.JoinType,
            MinLevel = founding.MinLevel,
        };

    /// <summary>
    /// Asks the server for the founding under its own request id; the first answer to come for it, to the player's call, the
    /// game's or a start's, pays it. It stays kept until it is paid, so that a payment refused then (the gems spent meanwhile)
    /// is asked for again with the next menu, and the server answers as before. One that the server turns down is forgotten.
    /// </summary>
    private async Task Found(ClanFounding founding)
    {
        CreateClanResponse answer;
        try
        {
            // The scope covers this one call, so the menu request that follows does not go out
            // under the founding's id.
            using (RequestIds.Use(founding.RequestId))
                answer = await ClanService.CreateClan(RequestOf(founding));
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
        {
            // Started without being awaited, and the failure is still rethrown so that the caller
            // learns of it. When the caller is the retry loop itself, its flag is already set and
            // this call returns at once.
            AskAgainUntilAnswered().Forget();
            throw;
        }
        catch
        {
            // A failure other than a lost answer counts as a refusal, so the record is dropped and
            // later menus do not ask for it again.
            await Forget(founding);
            throw;
        }
        switch (answer.Status)
        {
            // The player's call and a menu can both get an OK for the same founding. The first one
            // here pays; a later one finds the record gone, replaced by another, or being paid,
            // and returns normally without charging.
            case CreateClanResponse.Types.Status.OK:
                // The clan exists from this answer on, so its price is taken now: a refresh that fails after it must not
                // leave the clan unpaid.
                if (Kept?.RequestId != founding.RequestId || _paying)
                    return;
                // No await lies between the check above and this line, so another continuation
                // cannot slip in between them on the same thread.
                _paying = true;
                try
                {
                    // Charge and removal of the record are chained in one command because they
                    // belong together: a charge alone would be repeated at the next menu, and a
                    // removal alone would leave the clan unpaid.
                    var payment = new CompositeCommand();
                    payment.Chain(new RemoveCurrencyCommand(founding.Currency, founding.Amount));
                    payment.Chain(new ForgetClanFoundingCommand(founding.Id));
                    await commandsProcessor.Execute(payment);
                }
                finally
                {
                    // Cleared on failure too; otherwise a refused payment would block each later
                    // attempt to settle the record.
                    _paying = false;
                }
                break;
            case CreateClanResponse.Types.Status.ValidationError:
                await Forget(founding);
                throw ValidationFailure(answer.Failure.Error);
            case CreateClanResponse.Types.Status.JoinError:
                await Forget(founding);
                throw JoinFailure(answer.Failure.Error);
            default:
                // An unknown status is handled like a refusal: the record is dropped before the
                // exception is thrown.
                await Forget(founding);
                throw new UnexpectedAnswerException($"Clan creation status {answer.Status}");
        }
    }

    private async Task Forget(ClanFounding founding)
    {
        // The ids are compared so that a late answer for an old founding cannot drop a newer one
        // kept in the same slot.
        if (Kept?.RequestId == founding.RequestId)
            await commandsProcessor.Execute(new ForgetClanFoundingCommand(founding.Id));
    }

    /// <summary>
    /// A founding whose answer was lost may have founded the clan all the same, as when the server went on after a stall: the
    /// game asks again by itself, under the same request id, so that the server answers as it did the first time, the clan is
    /// paid once and the player finds it, told of no failure. It gives up after a while; the next menu, as at a start, asks
    /// again.
    /// </summary>
    private async Task AskAgainUntilAnswered()
    {
        if (_askingAgain)
            return;
        _askingAgain = true;
        try
        {
            // Ends early once nothing is kept. For example, if the founding is paid but the answer
            // to the menu call after it is lost, the catch swallows that failure and this
            // condition stops the loop.
            for (var ask = 0; ask < AskAgainTimes && Kept is not null; ask++)
            {
                await Wait.RealSeconds(AskAgainAfter);
                // Looked up again because a menu or the player may have settled the founding
                // during the wait.
                if (Kept is not { } founding)
                    break;
                try
                {
                    // If this answer is lost as well, the empty catch below leads into the next
                    // round. Another failure is logged and ends the loop, since no caller awaits
                    // this task to handle it.
                    await Found(founding);
                    await CorporationMenu();
                    break;
                }
                catch (Exception failure) when (RequestIds.IsAnswerLost(failure)) { }
                catch (Exception failure)
                {
                    Log.Warning($"[CorporationDataProvider] the founding asked for again was not settled: {failure.Message}");
                    break;
                }
            }
        }
        finally
        {
            _askingAgain = false;
        }
    }

    /// <summary>Asks again for a founding kept from before, as after a start; a menu that cannot be had follows it anyway.</summary>
    private async Task SettleKeptFounding()
    {
        // Also skipped while a payment is running, as that founding has already been answered and
        // is about to be removed.
        if (Kept is not { } founding || _paying)
            return;
        // Both catches swallow the failure so that the menu is still fetched. After a lost answer,
        // Found has already started the background loop.
        try
        {
            await Found(founding);
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure)) { }
        catch (Exception failure)
        {
            Log.Warning($"[CorporationDataProvider] the founding kept from before was not settled: {failure.Message}");
        }
    }

    /// <summary>
    /// The request carries no name, so a clan's name cannot be changed this way.
    /// </summary>
    public async Task UpdateCorporation(string icon, string language, string description, JoinType joinType, int minLevel)
    {
        var request = new UpdateClanRequest
        {
            Icon = icon,
            Language = language,
            Description = description,
            JoinType = JoinTypeXlat.FEATURE_TO_API[joinType],
            MinLevel = minLevel,
        };
        var answer = await ClanService.UpdateClan(request);
        switch (answer.Status)
        {
            case UpdateClanResponse.Types.Status.OK:
                RegisterProfiles(answer.Success.MyClan);
                corporations.SetMyClan(answer.Success.MyClan);
                break;
            case UpdateClanResponse.Types.Status.ValidationError:
                throw ValidationFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Clan update status {answer.Status}");
        }
    }

    public async Task JoinCorporation(string id)
    {
        var answer = await ClanService.JoinClan(id);
        switch (answer.Status)
        {
            case JoinClanResponse.Types.Status.OK:
                // The clan is not taken from the join answer; the menu call fetches it, registers
                // its profiles and clears the browser lists.
                await CorporationMenu();
                break;
            case JoinClanResponse.Types.Status.JoinError:
                throw JoinFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Clan join status {answer.Status}");
        }
    }

    public async Task LeaveCorporation()
    {
        await ClanService.LeaveClan();
        // The refresh sets the clan to null and fills the featured clans and the player's own
        // invites, as after a start without a clan.
        await CorporationMenu();
    }

    public async Task Kick(string id)
    {
        var answer = await ClanService.Kick(id);
        // The answer brings the member list after the kick, so no menu call is needed. Profiles
        // are registered first, and a null list counts as empty.
        RegisterMembers(answer.Members ?? []);
        corporations.UpdateMyClanMembers(answer.Members ?? []);
    }

    public async Task SetMemberRole(string id, MemberRole role)
    {
        var request = new SetMemberRoleRequest { Id = id, Role = MemberRoleXlat.FEATURE_TO_API[role] };
        var answer = await ClanService.SetMemberRole(request);
        RegisterMembers(answer.Members ?? []);
        corporations.UpdateMyClanMembers(answer.Members ?? []);
    }

    public async Task CreatePlayerInvite(string id)
    {
        var answer = await ClanService.CreatePlayerInvaite(id);
        // Both refusals carry a plain number in the same field, and the status alone tells which
        // table decodes it. The same number read through the wrong table could name an unrelated
        // error.
        switch (answer.Status)
        {
            case CreatePlayerInvaiteResponse.Types.Status.OK:
                corporations.UpdateMyInvites(answer.Success.MyInvites ?? []);
                break;
            case CreatePlayerInvaiteResponse.Types.Status.JoinError:
                throw JoinFailure(answer.Failure.Error);
            case CreatePlayerInvaiteResponse.Types.Status.InviteError:
                throw InviteFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Join request status {answer.Status}");
        }
    }

    public async Task AcceptInvite(string inviteId)
    {
        var answer = await ClanService.AcceptInvite(inviteId);
        switch (answer.Status)
        {
            case AcceptInviteResponse.Types.Status.OK:
                // The answer already holds the joined clan, so this path makes no menu call and
                // raises no expansion state.
                var clan = answer.Success.MyClan;
                RegisterMembers(clan.Members ?? []);
                corporations.SetMyClan(clan);
                ClearBrowser();
                break;
            case AcceptInviteResponse.Types.Status.InviteError:
                throw InviteFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Accept status {answer.Status}");
        }
    }

    public async Task RevokeInvite(string inviteId)
    {
        var answer = await ClanService.RevokeInvite(inviteId);
        switch (answer.Status)
        {
            case RevokeInviteResponse.Types.Status.OK:
                // The invite may belong to the clan or to the player, so both lists are handed on
                // and ApplyInvites sorts out which one came.
                ApplyInvites(answer.Success.ClanInvites, answer.Success.MyInvites);
                break;
            case RevokeInviteResponse.Types.Status.InviteError:
                throw InviteFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Revoke status {answer.Status}");
        }
    }

    public async Task RejectInvite(string inviteId)
    {
        var answer = await ClanService.RejectInvite(inviteId);
        switch (answer.Status)
        {
            case RejectInviteResponse.Types.Status.OK:
                ApplyInvites(answer.Success.ClanInvites, answer.Success.MyInvites);
                break;
            case RejectInviteResponse.Types.Status.InviteError:
                throw InviteFailure(answer.Failure.Error);
            default:
                throw new UnexpectedAnswerException($"Reject status {answer.Status}");
        }
    }

    public Task<string> StartExpansionCheatRegistration(string baseSeasonId) => CheatsService.StartExpRegistration(baseSeasonId);

    public Task<int> CompleteExpansionCheatRegistration() => CheatsService.CompleteExpRegistration();

    public Task<string> StartExpansionCheatEvent(string baseSeasonId) => CheatsService.StartExpEvent(baseSeasonId);

    public Task<string> FinishExpansionCheatEvent(string baseSeasonId) => CheatsService.FinishExpEvent(baseSeasonId);

    /// <summary>
    /// Applies a pushed message without asking the server: the member's profile is stored first,
    /// then the member is added to the clan node.
    /// </summary>
    public void HandleClanMemberJoined(ClanMemberJoinedInboxMessage message)
    {
        playerShortProfileProvider.UpdateProfile(message.ClanMember.Profile);
        corporations.InsertMyClanMember(message.ClanMember);
    }

    public void HandleClanMemberRemoved(ClanMemberRemovedInboxMessage message)
    {
        playerShortProfileProvider.UpdateProfile(message.ClanMember.Profile);
        corporations.RemoveMyClanMember(message.ClanMember);
    }

    /// <summary>
    /// The message's content is not read; its arrival alone drops the clan. The lists a clanless
    /// player browses stay empty until the next menu or search fills them.
    /// </summary>
    public void HandlePlayerKickedInboxMessage(PlayerKickedInboxMessage message)
    {
        corporations.SetMyClan(null);
        ClearBrowser();
    }

    /// <summary>
    /// A null list means the answer says nothing about that side, so what the read model holds
    /// stays as it is. This differs from the menu, where a null list is taken as empty.
    /// </summary>
    private void ApplyInvites(IReadOnlyList<ClanInvite>? clanInvites, IReadOnlyList<MyInvite>? myInvites)
    {
        if (clanInvites is not null)
        {
            playerShortProfileProvider.UpdateProfiles(clanInvites.Select(invite => invite.Profile));
            corporations.UpdateMyClanInvites(clanInvites);
        }
        if (myInvites is not null)
            corporations.UpdateMyInvites(myInvites);
    }

    /// <summary>
    /// Empties the three lists that serve a player without a clan.
    /// </summary>
    private void ClearBrowser()
    {
        corporations.ClearFeaturedClans();
        corporations.ClearSelectedClans();
        corporations.ClearMyInvites();
    }

    private void RegisterProfiles(MyClan clan)
    {
        RegisterMembers(clan.Members ?? []);
        playerShortProfileProvider.UpdateProfiles((clan.Invites ?? []).Select(invite => invite.Profile));
    }

    private void RegisterMembers(IReadOnlyList<ClanMember> members) =>
        playerShortProfileProvider.UpdateProfiles(members.Select(member => member.Profile));

    /// <summary>A failing subscriber is logged and ends this round, but never fails the menu call.</summary>
    private void PublishExpansionState(ExpansionState state)
    {
        try
        {
            ReceiveEvent?.Invoke(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write the throw themselves and
    /// the compiler sees their switch case end there. The number is first translated into the
    /// game's own enum; a listed refusal gets its own exception type and a reason key, and another
    /// value becomes an UnexpectedAnswerException.
    /// </summary>
    private static Exception JoinFailure(int code) =>
        ClanJoinErrorXlat.API_TO_FEATURE[code] switch
        {
            ClanJoinError.NoAvailableSpace => new NoAvailableSpaceException().Because("clan_blocked_full"),
            ClanJoinError.AlreadyInClan => new AlreadyInCorporationException().Because("clan_refused_in_clan"),
            ClanJoinError.ClanNotFound => new CorporationNotFoundException().Because("clan_refused_gone"),
            ClanJoinError.ClanKickDelay => new CorporationKickDelayException().Because("clan_blocked_cooldown"),
            var other => new UnexpectedAnswerException($"Clan join error {other}"),
        };

    /// <summary>
    /// Only a taken name has its own exception; other validation errors surface as unexpected
    /// answers that name the error.
    /// </summary>
    private static Exception ValidationFailure(int code) =>
        ClanValidationErrorXlat.API_TO_FEATURE[code] switch
        {
            ClanValidationError.NameTaken => new NameTakenException(),
            var other => new UnexpectedAnswerException($"Clan validation error {other}"),
        };

    /// <summary>
    /// Shared by asking to join, accepting, revoking and rejecting, so a new invite error needs its
    /// case only here.
    /// </summary>
    private static Exception InviteFailure(int code) =>
        InviteErrorXlat.API_TO_FEATURE[code] switch
        {
            InviteError.AlreadyExists => new AlreadyExistsException().Because("clan_refused_asked"),
            InviteError.Expired => new ExpiredException().Because("clan_refused_request_gone"),
            InviteError.ClanInviteLimit => new CorporationInviteLimitException().Because("clan_refused_clan_requests"),
            InviteError.PlayerInviteLimit => new PlayerInviteLimitException().Because("clan_refused_player_requests"),
            var other => new UnexpectedAnswerException($"Invite error {other}"),
        };
}
