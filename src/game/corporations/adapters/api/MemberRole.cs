namespace Quarrin.GameLogicLayer.CommonTypes;

/// <summary>A member's standing in a clan.</summary>
public enum MemberRole
{
    None = 0,
    Participant = 1,
    Leader = 2,
    Moderator = 3,
}
