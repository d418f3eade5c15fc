namespace Tolvek.Server.Internal;

/// <summary>A road of the event map with each clan's progress on it.</summary>
public record struct ExpansionMapEdge
{
    public string Id;
    public Types.EdgeStatus Status;
    public IReadOnlyList<Types.EdgeProgress> ClansProgress;

    public static class Types
    {
        public enum EdgeStatus
        {
            Free,
            Busy,
            InProcess,
        }

        public record struct EdgeProgress
        {
            public string ClanId;
            public int TargetValue;
            public int CurrentValue;
        }
    }
}
