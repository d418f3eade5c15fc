/*
 * Prepares a first save in one of two ways: from the initial config, section by section, or from
 * the text of a whole profile. Both record the newest migration version as the version of the
 * profile. Only the overload that takes the text commits the repository itself.
 */
using Quarrin.Adapters.Core;
using Quarrin.Model;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Quarrin.Profile.Migrations;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Server;

namespace Quarrin.Data.Core;

/// <summary>Fills the saved sections of a player who has no save yet.</summary>
public sealed class CreateNewPlayerService(
    IMigrationVersionProvider versionProvider,
    ISaveDataRepository saveDataRepository,
    IPersistenDataService dataService,
    ICreateNewPlayerHelper helper
) : ICreateNewPlayerService
{
    public Task Create()
    {
        var config = helper.GetInitialConfig();
        var parameters = dataService.Get<PlayerGlobalParameters>();
        parameters.CreationTime = Clock.UtcNow;
        parameters.DeviceId = Device.UniqueId.ToUuid();
        helper.FillInventory(config, dataService.Get<InventoryData>());
        helper.FillWallet(config, dataService.Get<WalletData>(), null);
        helper.FillMapContent(config, dataService.Get<MapContentData>());
        saveDataRepository.UpdateProfileVersion(versionProvider.NewestVersion);
        // Nothing above is awaited, so the sections are already filled when the caller gets the
        // task.
        return Task.CompletedTask;
    }

    public void Create(string rawData)
    {
        saveDataRepository.UpdateProfileVersion(versionProvider.NewestVersion);
        saveDataRepository.StageProfile(rawData);
        // Comes last, when the version and the staged profile are both in place.
        saveDataRepository.CommitData();
    }
}
