/*
 * Presents a player's pay-ins as rewards: GetUnclaimed lists the open ones, and Claim takes the
 * ids that the game sends back. Both go through ToReward, so the RewardId in the list is the
 * pay-in id that a claim has to name.
 */
namespace Quarrin.Server;

/// <summary>Holds the reward of a paid pay-in until the game has granted it.</summary>
internal sealed class ClaimEndpoint(Payins payins, Database database, Retries retries) : ClaimService.ClaimServiceBase
{
    public override Task<DtoGetUnclaimed.Types.Response> GetUnclaimed(
        DtoGetUnclaimed.Types.Request request,
        ServerCallContext context
    ) =>
        Task.FromResult(
            new DtoGetUnclaimed.Types.Response { Rewards = { payins.Unclaimed(context.PlayerId()).Select(ToReward) } }
        );

    /// <summary>
    /// Retries.Once runs inside the same transaction as the claim, so what the two write to the
    /// database is kept or dropped together.
    /// </summary>
    public override Task<DtoClaim.Types.Response> Claim(DtoClaim.Types.Request request, ServerCallContext context) =>
        Task.FromResult(
            database.InTransaction(() =>
                retries.Once(
                    context,
                    request,
                    () =>
                        new DtoClaim.Types.Response
                        {
                            Rewards = { payins.Claim(context.PlayerId(), request.RewardIds).Select(ToReward) },
                        }
                )
            )
        );

    /// <summary>
    /// The sku is the only thing here that tells the game what to grant.
    /// </summary>
    private static DtoUnclaimedReward ToReward(Payin payin) =>
        new()
        {
            RewardId = payin.Id,
            Attributes =
            {
                new DtoKeyValue { Key = "sku", Value = payin.Sku },
            },
        };
}
