using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

namespace Quarrin.DataLayer.Glimra.Store.Cta;

public sealed class SoftCta(ICurrencyStoreModel model) : BaseCta<ICurrencyStoreModel>(model)
{
    public override string Id => Model.Id;

    protected override void UpdateStateInternal() => CurrentState = Model.Price.CanPurchase();
}

public sealed class LootBoxCta(ILocomotiveLootBoxStoreModel model) : BaseCta<ILocomotiveLootBoxStoreModel>(model)
{
    public override string Id => Model.Id;

    protected override void UpdateStateInternal() => CurrentState = Model.Price.CanPurchase() && !Model.Lock.IsLocked.Value;
}

public sealed class DetailLootBoxCta(IDetailsLootBoxStoreModel model) : BaseCta<IDetailsLootBoxStoreModel>(model)
{
    public override string Id => Model.Id;

    protected override void UpdateStateInternal() => CurrentState = Model.Price.CanPurchase() && !Model.Lock.IsLocked.Value;
}

public sealed class PermanentDriverCta(IPermanentDriverStoreProductModel model)
    : BaseCta<IPermanentDriverStoreProductModel>(model)
{
    public override string Id => Model.Id;

    protected override void UpdateStateInternal() =>
        CurrentState = Model.Price.CanPurchase() && !Model.LockByLevel.IsLocked.Value;
}

/// <summary>Any price but a short in-game one counts as payable: an ad need not be loaded to earn the badge.</summary>
public sealed class TemporaryDriverCta(ITemporaryDriverStoreProductModel model)
    : BaseCta<ITemporaryDriverStoreProductModel>(model)
{
    public override string Id => Model.Id;

    protected override void UpdateStateInternal() =>
        CurrentState =
            (Model.Price is not IInGamePriceModel inGame || inGame.HasEnough.Value)
            && !Model.LockByTimer.IsLocked.Value
            && !Model.ReloadTimer.IsLocked.Value;
}

public static class CtaServiceExtensions
{
    /// <summary>Counts the badges that show; one that applies anew after it was seen leaves the shown set.</summary>
    public static int Calculate(this IReadOnlySet<string> shown, IEnumerable<IBaseCta> ctas, List<string> toUnmark)
    {
        var count = 0;
        foreach (var cta in ctas)
        {
            cta.UpdateState();
            if (!cta.NeedShow)
                continue;
            if (shown.Contains(cta.Id))
            {
                if (!cta.NeedRemoveFromSave)
                    continue;
                toUnmark.Add(cta.Id);
            }
            // Not seen since it applied anew, so a later look must stay marked rather than be undone.
            cta.NeedRemoveFromSave = false;
            count++;
        }
        return count;
    }
}
