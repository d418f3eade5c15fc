namespace Quarrin.GameLogicLayer.CommonTypes;

/// <summary>How a player gets into a clan.</summary>
public enum JoinType
{
    /// <summary>A player joins at once.</summary>
    Open = 0,

    /// <summary>A player sends a request that the clan accepts or rejects.</summary>
    InviteToCorporation = 1,
}
