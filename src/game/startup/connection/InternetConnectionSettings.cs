using Tolvek.Core.Api.Features.Settings;

namespace Quarrin.InternetConnection.Impl;

/// <summary>Where the connection probe asks. Empty by default, so that nothing leaves the machine unless the settings name a host.</summary>
public sealed class InternetConnectionSettings : AssetSettings
{
    public string probeAddress = "";
}
