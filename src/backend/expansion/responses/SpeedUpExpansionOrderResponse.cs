namespace Tolvek.Server.Internal;

/// <summary>The outcome of finishing a delivery early.</summary>
public record struct SpeedUpExpansionOrderResponse
{
    public Types.Status Status;
    public Types.Success Success;
    public Types.Failure Failure;
    public RawResponse Raw;

    public static class Types
    {
        public enum Status
        {
            OK,
            Error,
        }

        public record struct Success
        {
            public IReadOnlyList<ExpansionEventOrder> Orders;
        }

        public record struct Failure
        {
            public ExpansionOrderProcessError Error;
        }
    }
}
