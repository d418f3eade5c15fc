/*
 * Holds the player's own clan, the clan menu and the chat as models, which readers see through
 * interfaces and writers change through the methods here. The constructor reads the rules, then
 * picks the default language, logotype and avatar from the catalogues. SetMyClan alone creates and
 * drops the own clan's model and raises the matching event. It has to supply a clan before member
 * or invite lists are updated, since those calls throw without one. The menu and chat models live
 * as long as the node and are only filled and cleared.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl.Chats;
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;
using Tolvek.Core.Api;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using ZodiDovovodez.Core.Configs;
using Keys = Quarrin.Model.Constants.MetaConfigs;

namespace Quarrin.DataLayer.Glimra;

/// <summary>
/// The clans' node of the read model. Clan state lives on the server, so the clan data providers write every answer
/// here; the node itself only holds the models and the rules read once from the design values.
/// </summary>
public sealed class Corporations : ICorporations
{
    private const string LOG_TAG = "Corporations";
    private const string DEFAULT_LOCALE = "English";
    private const string DEFAULT_NAME = "";
    private const string DEFAULT_DESCRIPTION = "";
    private const JoinType DEFAULT_JOIN_TYPE = JoinType.Open;

    private readonly CorporationMenuModel _corporationMenu;
    private readonly ChatModel _chat = new();
    /// <summary>
    /// Null while the player has no clan.
    /// </summary>
    private MyCorporationModel? _myCorporation;

    public Corporations(
        ICorporationLanguageProvider languages,
        ICorporationLogotypeProvider logotypes,
        IPlayerAvatarProvider avatars,
        IConfigService configService,
        IGlobalTime globalTime
    )
    {
        ReadRules(configService);
        _corporationMenu = new CorporationMenuModel(globalTime);
        // Takes the first language in display order for the default locale, else the first of all
        // languages. The sorted list holds key-value structs, so FirstOrDefault on an empty list
        // yields a null key rather than failing, and the default becomes empty text.
        DefaultLanguage =
            languages.GetLanguageCollectionForLocale(DEFAULT_LOCALE, out var forLocale) && forLocale is [var first, ..]
                ? first
                : languages.SortedByOrderLanguages.FirstOrDefault().Key ?? "";
        DefaultLogotype = logotypes.SortedByOrderLogotypes.FirstOrDefault().Key ?? "";
        DefaultPlayerAvatar = avatars.SortedByOrderAvatars.FirstOrDefault().Key ?? "";
    }

    /// <summary>
    /// Raised once the new model is filled and stored, so a handler that reads MyCorporation finds
    /// the same instance.
    /// </summary>
    public event Action<IMyCorporationModel>? MyCorporationCreateEvent;
    /// <summary>
    /// Raised after MyCorporation has become null; the removed model reaches handlers only as the
    /// argument.
    /// </summary>
    public event Action<IMyCorporationModel>? MyCorporationRemoveEvent;

    public bool FeatureEnabled { get; private set; }
    /// <summary>
    /// This initial value and those of the rules below stay in force when reading the design values
    /// fails.
    /// </summary>
    public uint MinPlayerLevel { get; private set; } = 5;
    public (string CurrencyId, int Amount) CreationCost { get; private set; } = ("Hard", 25);
    public uint MinNameLength { get; private set; } = 2;
    public uint MaxNameLength { get; private set; } = 8;
    public uint MaxDescriptionLength { get; private set; } = 100;
    public uint MaxChatMessageLength { get; private set; } = 100;
    public uint ChatMessageLimit { get; private set; }
    public uint ModeratorLimit { get; private set; } = 2;
    public IReadOnlyList<uint> MinPlayerLevelCollection { get; private set; } = [5];
    public IReadOnlyList<uint> MemberCountCollection { get; private set; } = [1];
    public string DefaultName => DEFAULT_NAME;
    public string DefaultDescription => DEFAULT_DESCRIPTION;
    public JoinType DefaultJoinType => DEFAULT_JOIN_TYPE;
    public string DefaultLanguage { get; }
    public string DefaultLogotype { get; }
    public string DefaultPlayerAvatar { get; }
    /// <summary>
    /// The defaults index the lists directly, which works because neither list is ever empty and
    /// both are sorted ascending. Member counts of 30, 10 and 20 are kept as 10, 20, 30, giving a
    /// minimum of 10 and a maximum of 30.
    /// </summary>
    public int DefaultMinLevel => (int)MinPlayerLevelCollection[0];
    public int DefaultMinMemberCount => (int)MemberCountCollection[0];
    public int DefaultMaxMemberCount => (int)MemberCountCollection[^1];
    public IMyCorporationModel? MyCorporation => _myCorporation;
    public ICorporationMenuModel CorporationMenu => _corporationMenu;
    public IChatModel Chat => _chat;

    /// <summary>
    /// Compares the held model with the server's answer: both present updates, only one present
    /// removes or creates, and neither present does nothing.
    /// </summary>
    public void SetMyClan(MyClan? myClan)
    {
        switch (_myCorporation, myClan)
        {
            case ({ } current, { } clan):
                // The same instance is updated in place, so references to it stay valid, and
                // neither the create nor the remove event is raised.
                current.Update(clan);
                break;
            case ({ } current, null):
                _myCorporation = null;
                Log.Info($"[{LOG_TAG}] My corporation instance removed -> '{current.Id}'");
                Raise(MyCorporationRemoveEvent, current);
                break;
            case (null, { } clan):
                // Filled before it is stored, so that a failing update leaves no half-built clan
                // behind.
                var created = new MyCorporationModel();
                created.Update(clan);
                _myCorporation = created;
                Log.Info($"[{LOG_TAG}] My corporation instance created -> '{created.Id}'");
                Raise(MyCorporationCreateEvent, created);
                break;
        }
    }

    /// <summary>
    /// Throws InvalidOperationException when there is no clan, as does the invite update.
    /// </summary>
    public void UpdateMyClanMembers(IReadOnlyList<ClanMember> members) => RequireMyClan().UpdateMembers(members);

    public void UpdateMyClanInvites(IReadOnlyList<ClanInvite> invites) => RequireMyClan().UpdateInvites(invites);

    public void UpdateFeaturedClans(IReadOnlyList<Clan> clans) => _corporationMenu.UpdateFeaturedClans(clans);

    public void UpdateSelectedClans(IReadOnlyList<Clan> clans) => _corporationMenu.UpdateSelectedClans(clans);

    public void UpdateMyInvites(IReadOnlyList<MyInvite> invites) => _corporationMenu.UpdateMyInvites(invites);

    public void ClearFeaturedClans() => _corporationMenu.ClearFeaturedClans();

    public void ClearSelectedClans() => _corporationMenu.ClearSelectedClans();

    public void ClearMyInvites() => _corporationMenu.ClearMyInvites();

    /// <summary>
    /// Without a clan this does nothing, unlike the whole-list updates, and so does the removal.
    /// </summary>
    public void InsertMyClanMember(ClanMember member) => _myCorporation?.InsertMember(member);

    public void RemoveMyClanMember(ClanMember member) => _myCorporation?.RemoveMember(member);

    public bool TryAddChatHeadMessage(IMessageModel message) => _chat.TryAddHeadMessage(message);

    public bool TryAddChatTailMessage(IMessageModel message) => _chat.TryAddTailMessage(message);

    public bool TryRemoveTailMessage() => _chat.TryRemoveTailMessage();

    public void ClearChat() => _chat.Clear();

    private MyCorporationModel RequireMyClan() => _myCorporation ?? throw new InvalidOperationException("The player has no clan");

    /// <summary>All rules or none: a missing key or a bad list entry leaves every rule at its built-in value.</summary>
    private void ReadRules(IConfigService config)
    {
        // Everything is read into locals first and assigned only after the last read has
        // succeeded, which is what keeps a failure from mixing read and built-in rules.
        try
        {
            // A missing entry or null value throws, which ends the whole reading in the catch
            // below.
            string Read(string key) =>
                config.Get<MetaConfig>(key)?.Value ?? throw new KeyNotFoundException($"No design value '{key}'");
            // Text that is present but no valid unsigned number counts as 0 and does not stop the
            // reading: "12" gives 12, "abc" gives 0.
            uint Number(string key) => uint.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : 0;
            // A list that is missing or empty takes the fallback instead of throwing. A part that
            // does not parse does throw, and so discards all the rules.
            uint[] Numbers(string key, uint[] fallback)
            {
                var row = config.Get<MetaConfig>(key);
                if (row?.Value is not { Length: > 0 } text)
                    return fallback;
                return [.. text.Split(App.ListDivider).Select(part => uint.Parse(part, CultureInfo.InvariantCulture))];
            }

            // Text other than a readable true leaves the feature off.
            var featureEnabled = bool.TryParse(Read(Keys.Corporations_FeatureEnabled), out var enabled) && enabled;
            var minPlayerLevel = Number(Keys.Corporations_MinPlayerLevel);
            var creationCost = int.TryParse(Read(Keys.Corporations_CreationCost), out var cost) ? cost : 0;
            var creationCurrency = Read(Keys.Corporations_CreationCurrency);
            var minNameLength = Number(Keys.Corporations_MinNameLength);
            var maxNameLength = Number(Keys.Corporations_MaxNameLength);
            var maxDescriptionLength = Number(Keys.Corporations_MaxDescriptionLength);
            var maxChatMessageLength = Number(Keys.Corporations_MaxChatMessageLength);
            var chatMessageLimit = Number(Keys.Corporations_ChatMessageLimit);
            var moderatorLimit = Number(Keys.Corporations_ModeratorLimit);
            // The fallback is the level just read, not the built-in one: with a minimum level of 7
            // and no list, the collection is [7].
            var levels = Numbers(Keys.Corporations_MinPlayerLevelCollection, [minPlayerLevel]);
            var memberCounts = Numbers(Keys.Corporations_MemberCountCollection, [1]);

            FeatureEnabled = featureEnabled;
            MinPlayerLevel = minPlayerLevel;
            CreationCost = (creationCurrency, creationCost);
            MinNameLength = minNameLength;
            MaxNameLength = maxNameLength;
            MaxDescriptionLength = maxDescriptionLength;
            MaxChatMessageLength = maxChatMessageLength;
            ChatMessageLimit = chatMessageLimit;
            ModeratorLimit = moderatorLimit;
            // Sorted here because the default minimum and maximum are taken from the ends of the
            // lists.
            MinPlayerLevelCollection = [.. levels.Order()];
            MemberCountCollection = [.. memberCounts.Order()];
        }
        catch (Exception exception)
        {
            Log.Error($"[{LOG_TAG}] Clan rules could not be read, the built-in ones apply: {exception.Message}");
        }
    }

    /// <summary>
    /// Logs a handler's exception instead of passing it on, so the clan change already made stands
    /// and SetMyClan returns normally.
    /// </summary>
    private static void Raise(Action<IMyCorporationModel>? handler, IMyCorporationModel model)
    {
        try
        {
            handler?.Invoke(model);
        }
        catch (Exception exception)
        {
            Log.Error($"[{LOG_TAG}] {exception}");
        }
    }
}
