/*
 * Checks how a second list of sources is merged into the deals already on a board. B and C are
 * followed by A and B: B keeps its model and place, C goes and its price is disposed, and A is
 * appended. Repeating the same input reports no change, though its order differs from the board's.
 */
using Quarrin.DataLayer.Glimra.DealsCommon;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Data;

public sealed class DealsBuilderTests
{
    [Fact]
    public void RemainingDealsKeepTheirModelsAndNewOnesGoLast()
    {
        using var board = new AllDealsModel("Fair");
        var builder = new Builder();
        builder.UpdateDeals(board, [("B", 1), ("C", 1)]);
        var (kept, dropped) = (board.Deals[0], (Cost)board.Deals[1].SpeedUpPrice);

        Assert.True(builder.UpdateDeals(board, [("A", 1), ("B", 2)]));

        Assert.Equal([("B", 2), ("A", 1)], board.Deals.Select(deal => (deal.Id, deal.SourceCount)));
        Assert.Same(kept, board.Deals[0]);
        Assert.Equal((true, false), (dropped.IsDisposed, ((Cost)kept.SpeedUpPrice).IsDisposed));
        Assert.False(builder.UpdateDeals(board, [("A", 1), ("B", 2)]));
        Assert.True(builder.UpdateDeals(board, []));
    }

    private sealed class Builder : DealsBuilderBase<(string Id, int Count)>
    {
        protected override string GetId((string Id, int Count) source) => source.Id;

        protected override bool UpdateDeal(DealModel model, (string Id, int Count) source)
        {
            // Compared before the assignment below overwrites the old count; B going from 1 to 2
            // gives true.
            var changed = model.SourceCount != source.Count;
            (model.Id, model.SourceCount) = source;
            // Only a model without a price gets one, so a kept deal holds the same Cost through
            // later updates.
            model.SpeedUpPrice ??= new Cost();
            return changed;
        }
    }

    private sealed class Cost : IInGamePriceModel, IDisposable
    {
        public ICountableModel CountableModel => null!;

        public int Amount => 0;

        public IReactiveProperty<bool> HasEnough => null!;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
