/*
 * Adds 200 keys to the wallet of players at level 40 or above, and leaves the save alone when it
 * has no wallet.
 */
using Tolvek.Core;
using Tolvek.Core.Model;

namespace Quarrin.Profile.Migrations;

/// <summary>Gives players of high level the keys that the third region's opening granted.</summary>
public sealed class MigrationStrategy25To26([Inject(Key = Constants.Migrations)] ISimpleLogger logger)
    : BaseMigrationStrategy(logger, 25, 26)
{
    private const int PENSILVANIA_OPENNING_LEVEL = 40;
    private const string LEVEL_CURRENCY = "Level";
    private const string KEYS_CURRENCY = "Keys";

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(WalletData)) is not WalletData wallet)
        {
            _logger.Error("Unable to migrate Wallet. There is no WalletData in save data.");
            return true;
        }
        // A failed lookup leaves level at 0, so after the log entry the test below fails and no
        // keys are given.
        if (!wallet.Currencies.TryGetValue(LEVEL_CURRENCY, out var level))
            _logger.Error("Unable to give keys. There is no Level in save data.");
        // At level 40, a wallet without keys ends with 200 and one with 30 ends with 230; at level
        // 39 nothing changes.
        if (level >= PENSILVANIA_OPENNING_LEVEL)
            wallet.Currencies[KEYS_CURRENCY] = wallet.Currencies.GetValueOrDefault(KEYS_CURRENCY) + 200;
        return true;
    }
}
