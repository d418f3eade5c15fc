/*
 * Copies a resource's icon, opening level and held amount from its config and the wallet into
 * bindable properties whenever UpdateModel runs. It subscribes to neither the wallet nor the
 * player itself, so the values are those of the last UpdateModel call.
 */
using Quarrin.Model.Configs;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Tolvek.Core.Model;

namespace Quarrin.ConstructionOnStation;

/// <summary>A resource in the store's lists: its icon, what the player holds, and the level that opens it.</summary>
public sealed class StoreResourceViewModelTemplate : BaseViewModelTemplate<ResourceConfig>
{
    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IPlayerFeature _player = null!;

    private string _resourceIcon = "";
    private System.Numerics.BigInteger _count;
    private int _level;
    private bool _isClosed;

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public System.Numerics.BigInteger Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public int Level
    {
        get => _level;
        private set => SetField(ref _level, value);
    }

    public bool IsClosed
    {
        get => _isClosed;
        private set => SetField(ref _isClosed, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        ResourceIcon = Model.Icon ?? "";
        Count = _wallet.GetCurrencyAmount(Model.Id);
        Level = Model.PlayerLevel;
        // The opening level itself counts as reached: with PlayerLevel 5, a player at level 4 sees
        // the resource closed and one at level 5 sees it open.
        IsClosed = _player.Level < Model.PlayerLevel;
    }
}
