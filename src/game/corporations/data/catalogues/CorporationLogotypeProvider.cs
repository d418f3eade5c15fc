/*
 * Reads the logotype configs once, at construction, into a catalogue that answers both by id and
 * in display order. The icon getters share the catalogue's lookup, which tries the wanted id, then
 * the default one. A path that neither id yields comes back as empty text, not as an exception.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Corporations;

/// <summary>The logotypes a clan can choose.</summary>
public sealed class CorporationLogotypeProvider(IConfigService configService) : ICorporationLogotypeProvider
{
    private readonly Catalogue<CorporationLogotype> _logotypes = new(
        configService
            .Get<CorporationLogotypeConfig>()
            .Select(config =>
                (config.Id, new CorporationLogotype(config.DisplayOrder, config.Code, config.IconPath, config.BigIconPath))
            ),
        logotype => logotype.DisplayOrder
    );

    public IReadOnlyDictionary<string, CorporationLogotype> Logotypes => _logotypes.Map;
    public IReadOnlyList<KeyValuePair<string, CorporationLogotype>> SortedByOrderLogotypes => _logotypes.Sorted;

    public void GetIconPath(string logotypeId, string defaultLogotypeId, out string iconPath) =>
        iconPath = _logotypes.Lookup(logotypeId, defaultLogotypeId, logotype => logotype.IconPath);

    /// <summary>
    /// Both lookups get the same two ids, so the paths belong to the same logotype, or both are
    /// empty when neither id is known.
    /// </summary>
    public void GetIconPath(string logotypeId, string defaultLogotypeId, out string iconPath, out string bigIconPath)
    {
        iconPath = _logotypes.Lookup(logotypeId, defaultLogotypeId, logotype => logotype.IconPath);
        bigIconPath = _logotypes.Lookup(logotypeId, defaultLogotypeId, logotype => logotype.BigIconPath);
    }
}
