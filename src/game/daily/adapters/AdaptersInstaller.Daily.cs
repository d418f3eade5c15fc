/*
 * Implements the installer's BindDaily hook by binding the chain-day and milestone adapters in the
 * container.
 */
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindDaily()
    {
        Container.BindAll<DailyRewardAdapter>();
        Container.BindAll<DailyRewardMilestoneAdapter>();
    }
}
