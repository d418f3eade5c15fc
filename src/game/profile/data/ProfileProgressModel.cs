using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.Data.Orders;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.Glimra.Notifiers;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Data.Profile;

/// <summary>What the level bar shows for one level and an amount of experience.</summary>
public sealed class ProfileProgressModel(IPlayerLevelConfig levelConfig) : IProfileProgressModel
{
    private readonly IPlayerLevelConfig _levelConfig = levelConfig;

    public int CurrentExp { get; set; }
    public bool IsMaxLevel => _levelConfig.IsMaxLevel;
    public int Level => _levelConfig.Level;
    public int TargetExp => _levelConfig.Exp;
}
