using Quarrin.Adapters.Core;

namespace Quarrin.Adapters.Profile;

/// <summary>Loads what start-up needs from the server, the profile among it, and starts online play.</summary>
public interface IServerDataLoader
{
    Task InitialLoad(ResolveProfileDelegate resolveConflictInProfiles);
}
