/*
 * Builds the six category models that StoreInstaller hands to StoreImpl. They come without
 * products; StoreUpdateService fills them and passes the player's level to their locks later. The
 * locks are fields, so categories share one only when the same factory instance makes them.
 */
using Quarrin.DataLayer.Glimra.Lockers;
using Quarrin.DataLayer.Glimra.Store.Categories;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Makes the shop's categories. Hard, soft, drivers and spare parts share one lock, so they open together.</summary>
public sealed class StoreCategoryFactory(IConfigService config)
{
    /// <summary>
    /// The required level is read once, when the factory is made.
    /// </summary>
    private readonly LockByLevelModel _storeLock = new(config.GetInt("LevelToUnlockStoreCategories"));
    private readonly LockByLevelModel _lootBoxLock = new(config.GetInt("LevelToUnlockLootBoxes"));
    private readonly LockByLevelModel _offersLock = new(config.GetInt("LevelToUnlockOffersCategory"));

    public HardPromoModel GetHardCategory() => new(_storeLock);

    public SoftPromoModel GetSoftCategory() => new(_storeLock);

    public LootBoxPromoModel GetLootBoxCategory() => new(_lootBoxLock);

    public DailyOfferPromoModel GetOffersCategory() => new(_offersLock);

    public DetailsLootBoxesPromoModel GetDetailsLootBoxCategory() => new(_storeLock);

    /// <summary>
    /// Makes one temporary store for each pack number found in the rows, in ascending order: rows
    /// of packs 2, 1, 2 give stores 1 and 2.
    /// </summary>
    public DriversPromoModel GetDriversCategory() =>
        new(
            _storeLock,
            new PermanentDriverStoreModel(),
            [
                .. config
                    .Get<TemporaryDriverProductConfig>()
                    .Select(row => row.Pack)
                    .Distinct()
                    .Order()
                    .Select(pack => new TemporaryDriverStoreModel(pack)),
            ]
        );
}
