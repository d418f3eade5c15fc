/*
 * Registers the clan adapters and their analytics helpers with the container, as one part of the
 * partial installer.
 */
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    /// <summary>
    /// Without this body, calls to the partial method would vanish without an error.
    /// </summary>
    partial void BindCorporations()
    {
        Container.BindAll<CorporationAdapter>();
        Container.BindAll<CorporationChatAdapter>();
        Container.BindAll<CorporationsAnalytics>();
        Container.BindAll<CorporationsAnalyticsPlayerEnterSourceProvider>();
        Container.BindAll<CorporationsAnalyticsLastMessageDateProvider>();
    }
}
