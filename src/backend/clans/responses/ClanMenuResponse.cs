namespace Tolvek.Server.Internal;

/// <summary>The player's clan, or the clans on offer, with the state of the clan event.</summary>
public record struct ClanMenuResponse
{
    public Types.Status Status;
    public Types.NotInClan NotInClan;
    public Types.InClan InClan;
    public ExpansionState ExpansionState;
    public RawResponse Raw;

    public static class Types
    {
        public enum Status
        {
            NotInClan,
            InClan,
        }

        public record struct NotInClan
        {
            public IReadOnlyList<Clan> Clans;
            public IReadOnlyList<MyInvite> MyInvites;
        }

        public record struct InClan
        {
            public MyClan MyClan;
        }
    }
}
