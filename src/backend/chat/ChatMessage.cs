/*
 * Models a chat line as a tag plus a union, nested twice: Type picks player or system content, and
 * for system content Event picks the info. The unions are plain structs with a field for each
 * case, so nothing stops a reader from taking the wrong one; check the tag first. Fields outside
 * the chosen case keep their defaults.
 */
namespace Tolvek.Server.Internal;

/// <summary>One line of a clan chat, written by a player or by the server.</summary>
public record struct ChatMessage
{
    public string Id;
    public Types.Type Type;
    /// <summary>
    /// A mutable field, not a property, because the code that fills it sets one member through a
    /// nested initializer, which C# refuses on a property of a struct type.
    /// </summary>
    public Types.Union Union;

    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    public long Timestamp;

    public static class Types
    {
        public enum Type
        {
            /// <summary>
            /// The zero value, so a default message claims to be a player's, with null strings
            /// inside.
            /// </summary>
            Player,
            System,
        }

        /// <summary>Holds the one content that the type names.</summary>
        public record struct Union
        {
            public PlayerInfo PlayerInfo;
            public SystemInfo SystemInfo;
        }

        public readonly record struct PlayerInfo(string SenderProfileId, string Text);

        public record struct SystemInfo
        {
            public Types.Event Event;
            public Types.Union Union;

            public static class Types
            {
                public enum Event
                {
                    ClanJoin,
                    ClanLeave,
                    ClanSetRole,
                    ClanKick,
                }

                /// <summary>Holds the one info that the event names.</summary>
                public record struct Union
                {
                    public ClanJoinInfo ClanJoinInfo;
                    public ClanLeaveInfo ClanLeaveInfo;
                    public ClanSetRoleInfo ClanSetRoleInfo;
                    public ClanKickInfo ClanKickInfo;
                }

                public readonly record struct ClanJoinInfo(string TargetPlayerProfileId);

                public readonly record struct ClanLeaveInfo(string TargetPlayerProfileId);

                /// <summary>
                /// The parameters are all strings, so a swapped pair still compiles; keep the order
                /// of old role, new role, acting player, changed player.
                /// </summary>
                public readonly record struct ClanSetRoleInfo(
                    string PrevRole,
                    string NextRole,
                    string ActionPlayerProfileId,
                    string TargetPlayerProfileId
                );

                public readonly record struct ClanKickInfo(string ActionPlayerProfileId, string TargetPlayerProfileId);
            }
        }
    }
}
