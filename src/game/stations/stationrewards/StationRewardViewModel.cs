using Quarrin.UI.Providers.Interfaces;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.StationReward;

/// <summary>A spot of the station scene that can show one reward; after each change it rests for a while.</summary>
public sealed class StationRewardViewModel : BaseViewModelTemplate<StationRewardData?>
{
    public const string CooldownKey = "StationRewardViewCooldown";

    [Inject]
    private readonly IConfigService _config = null!;

    [Inject]
    private readonly IWindowState _windowCounter = null!;

    [Wired]
    internal Node? _uiPointTransform;

    private bool _isDisplayed;
    private string _id = "";
    private float _cooldown;
    private Vector3 _uiPosition;

    public bool IsCooldown { get; private set; }

    public string WorldViewId => Node.Name;

    public bool IsDisplayed
    {
        get => _isDisplayed;
        private set => SetField(ref _isDisplayed, value);
    }

    public string Id
    {
        get => _id;
        private set => SetField(ref _id, value);
    }

    public Vector3 UiPosition
    {
        get => _uiPosition;
        private set
        {
            if (Vector3.DistanceSquared(_uiPosition, value) >= 1e-10f)
                SetField(ref _uiPosition, value);
        }
    }

    public override void UpdateModel()
    {
        Refresh();
        if (IsCooldown)
            return;
        IsCooldown = true;
        _cooldown = _config.GetInt(CooldownKey, 0);
    }

    /// <summary>The position counts from the start, so that a spot outside every area is never handed a reward before its first frame.</summary>
    protected override void Awake() => Refresh();

    protected override void Update()
    {
        Refresh();
        if (!IsCooldown)
            return;
        _cooldown -= Clock.DeltaTime;
        IsCooldown = _cooldown > 0;
    }

    private void Refresh()
    {
        Id = Model?.Id ?? "";
        IsDisplayed = Id != "" && _windowCounter.OnMainScreen;
        UiPosition = (_uiPointTransform ?? Node).Position;
    }
}
