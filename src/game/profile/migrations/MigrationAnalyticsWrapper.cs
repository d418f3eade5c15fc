/*
 * Reads the version from the repository each time parameters are appended, so an event carries the
 * value held at that moment; an existing "profile_version" entry is overwritten.
 */
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Profile.Migrations;

/// <summary>Puts the local profile's version on every analytics event.</summary>
public sealed class MigrationAnalyticsWrapper(LocalSaveDataRepository profileData) : IGlobalAnalyticsParametersProvider
{
    private readonly ISaveDataRepository _profileData = profileData;

    public void AppendParameters(Dictionary<string, object> dataToAppend) =>
        dataToAppend["profile_version"] = _profileData.ProfileVersion;
}
