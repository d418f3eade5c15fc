namespace Tolvek.Server.Internal;

/// <summary>The outcome of sending a locomotive to a shared order.</summary>
public record struct ProcessExpansionOrderResponse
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
            public string DeliveryId;
            public IReadOnlyList<ExpansionEventOrder> Orders;
        }

        public record struct Failure
        {
            public ExpansionOrderProcessError Error;
        }
    }
}
