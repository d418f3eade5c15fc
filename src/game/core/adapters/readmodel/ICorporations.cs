using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The clans: the rules from the design values, the player's clan, the browser and the chat.</summary>
public interface ICorporations
{
    bool FeatureEnabled { get; }
    uint MinPlayerLevel { get; }
    (string CurrencyId, int Amount) CreationCost { get; }
    uint MinNameLength { get; }
    uint MaxNameLength { get; }
    uint MaxDescriptionLength { get; }
    uint MaxChatMessageLength { get; }

    /// <summary>0 means no limit.</summary>
    uint ChatMessageLimit { get; }
    uint ModeratorLimit { get; }

    /// <summary>Ascending.</summary>
    IReadOnlyList<uint> MinPlayerLevelCollection { get; }

    /// <summary>Ascending.</summary>
    IReadOnlyList<uint> MemberCountCollection { get; }
    string DefaultName { get; }
    string DefaultDescription { get; }
    JoinType DefaultJoinType { get; }
    string DefaultLanguage { get; }
    string DefaultLogotype { get; }
    string DefaultPlayerAvatar { get; }
    int DefaultMinLevel { get; }
    int DefaultMinMemberCount { get; }
    int DefaultMaxMemberCount { get; }

    /// <summary>Null while the player has no clan.</summary>
    IMyCorporationModel? MyCorporation { get; }
    ICorporationMenuModel CorporationMenu { get; }
    IChatModel Chat { get; }

    event Action<IMyCorporationModel>? MyCorporationCreateEvent;
    event Action<IMyCorporationModel>? MyCorporationRemoveEvent;
}
