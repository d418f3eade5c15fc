/*
 * Keeps the short profiles in a dictionary by player id and feeds it from backend records. A known
 * id keeps its model object, so subscriptions to it survive every update. Depending on the
 * revision, a record changes the whole model or only its online state.
 */
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

public interface IPlayerShortProfileProvider
{
    IReadOnlyDictionary<string, IPlayerShortProfileModel> Profiles { get; }
    void UpdateProfiles(IEnumerable<PlayerShortProfile> profiles);
}

/// <summary>One live model per other player, which the clan screens look up by id; entries are never removed.</summary>
public sealed class PlayerShortProfileProvider(IGlobalTime globalTime) : IPlayerShortProfileProvider
{
    private readonly Dictionary<string, IPlayerShortProfileModel> _profiles = [];

    public IReadOnlyDictionary<string, IPlayerShortProfileModel> Profiles => _profiles;

    public void UpdateProfiles(IEnumerable<PlayerShortProfile> profiles)
    {
        foreach (var profile in profiles)
            UpdateProfile(profile);
    }

    public void UpdateProfile(PlayerShortProfile profile)
    {
        if (_profiles.TryGetValue(profile.Id, out var model))
        {
            // With revision 5 stored, a record of revision 6 updates everything, while one of 5 or
            // 4 touches only the offline fields.
            if (model.Revision < profile.Revision)
                model.Update(profile, globalTime);
            else
                model.UpdateOfflineStatus(profile.Offline, profile.OfflineSeconds, globalTime);
            return;
        }
        model = new PlayerShortProfileModel();
        // Filled before it is added, so a lookup by id does not find a blank model.
        model.Update(profile, globalTime);
        _profiles.Add(profile.Id, model);
    }
}
