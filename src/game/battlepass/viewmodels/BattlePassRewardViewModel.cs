using Quarrin.Presenters.BattlePass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewModelsLayer.BattlePassViewModels;

/// <summary>
/// One reward of the pass, a locomotive, a loot box or an amount, in one of five looks that its owner asks for. The background
/// tells the track and the state; a lock and a tick tell them as well, so that colour is never the only sign.
/// </summary>
public sealed class BattlePassRewardViewModel : ReactiveViewModelTemplate<BattlePassRewardDto>
{
    private const float LockedAlpha = 0.64f;
    private const float CollectedAlpha = 0.32f;

    [Wired]
    internal Image backgroundImage = null!;

    [Wired]
    internal Image iconImage = null!;

    [Wired]
    internal Text textAmountOrName = null!;

    [Wired]
    internal CanvasGroup canvasGroupIconReward = null!;

    [Wired]
    internal Node? vfxReadyToClaim;

    [Wired]
    internal string keyCollected = "";

    [Wired]
    internal Color premiumBg;

    [Wired]
    internal Color premiumLockedBg;

    [Wired]
    internal Color freeBg;

    [Wired]
    internal Color collectedBg;

    [Wired]
    internal List<CardType> cardTypes = [];

    [Wired]
    internal List<CardType> cardTypesLocked = [];

    [Wired]
    internal Color colorCommon;

    [Wired]
    internal Color colorLockPremium;

    [Wired]
    internal Color colorCollected;

    [Wired]
    internal List<Node> _objectStatesLocomotive = [];

    [Wired]
    internal List<Node> _objectStatesOther = [];

    [Wired]
    internal List<Graphic> _colorGraphics = [];

    [Wired]
    internal List<LocalizedProperty> amountProperty = [];

    [Wired]
    internal List<LocalizedProperty> localizationName = [];

    [Wired]
    internal List<Node> _lockedObjects = [];

    [Wired]
    internal List<Node> _collectedObjects = [];

    private readonly ReactiveProperty<bool> _isLocked = new();
    private readonly ReactiveProperty<bool> _isCollected = new();
    private readonly ReactiveProperty<bool> _isLocomotive = new();

    public ReactiveProperty<bool> IsPremium { get; } = new();

    public void SetNormalState() => Apply(locked: false, collected: false, colorCommon, 1, ready: false);

    public void SetLockedState() => Apply(locked: true, collected: false, colorLockPremium, LockedAlpha, ready: false);

    public void SetReadyToClaimState() => Apply(locked: false, collected: false, colorCommon, 1, ready: true);

    public void SetReadyToClaimButLockedState() =>
        Apply(locked: true, collected: false, colorLockPremium, LockedAlpha, ready: false);

    public void SetCollectedState()
    {
        Apply(locked: false, collected: true, colorCollected, CollectedAlpha, ready: false);
        if (_colorGraphics.Count > 1)
        {
            _colorGraphics[0].Node.SetActive(false);
            _colorGraphics[1].Color = colorCollected;
        }
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindActivity(_isLocomotive, _objectStatesLocomotive, _objectStatesOther);
        handler.BindActivity(_isLocked, _lockedObjects, null);
        handler.BindActivity(_isCollected, _collectedObjects, null);
        handler.Bind(Model.Icon, iconImage);
        switch (Model)
        {
            case BattlePassLocomotiveRewardDto locomotive:
                _isLocomotive.Value = true;
                handler.Bind(locomotive.LocomotiveRarityColor, _colorGraphics.Cast<Graphic?>().ToList());
                handler.BindToText(locomotive.LocalizationName, amountProperty);
                handler.BindToText(locomotive.LocalizationName, localizationName);
                BindLook(handler, () => UpdateBackgroundImageLocomotive(locomotive));
                break;
            case BattlePassLootBoxRewardDto lootBox:
                _isLocomotive.Value = false;
                handler.BindToText(lootBox.LocalizationName, amountProperty);
                handler.BindToText(lootBox.LocalizationName, localizationName);
                BindLook(handler, UpdateBackgroundImage);
                break;
            case BattlePassCountableRewardDto countable:
                _isLocomotive.Value = false;
                handler.BindToText(countable.Amount, amountProperty);
                handler.BindToText(countable.LocalizationName, localizationName);
                BindLook(handler, UpdateBackgroundImage);
                break;
            default:
                throw new NotImplementedException("Unknown reward type");
        }
    }

    private void BindLook(SubscriptionHandler handler, Action update)
    {
        handler.Subscribe(IsPremium, _ => update());
        handler.Subscribe(_isLocked, _ => update());
        handler.Subscribe(_isCollected, _ => update());
    }

    private void Apply(bool locked, bool collected, Color label, float alpha, bool ready)
    {
        _isLocked.Value = locked;
        _isCollected.Value = collected;
        textAmountOrName.Color = label;
        canvasGroupIconReward.Alpha = alpha;
        vfxReadyToClaim?.SetActive(ready);
        if (!collected && _colorGraphics.Count > 0)
            _colorGraphics[0].Node.SetActive(true);
    }

    private void UpdateBackgroundImage()
    {
        if (ShowCollected())
            return;
        backgroundImage.Color =
            IsPremium.Value && _isLocked.Value ? premiumLockedBg
            : IsPremium.Value ? premiumBg
            : freeBg;
    }

    private void UpdateBackgroundImageLocomotive(BattlePassLocomotiveRewardDto locomotive)
    {
        if (ShowCollected())
            return;
        var types = _isLocked.Value ? cardTypesLocked : cardTypes;
        if (types.Find(type => type.id == locomotive.LocomotiveRarityTypeId.Value) is { } card)
            backgroundImage.Color = card.color;
    }

    /// <summary>A collected card says so in place of its name and amount; any other look has its own keys back.</summary>
    private bool ShowCollected()
    {
        var collected = _isCollected.Value;
        foreach (var text in amountProperty.Concat(localizationName))
            text.AddKey(collected ? keyCollected : null).Build();
        if (collected)
            backgroundImage.Color = collectedBg;
        return collected;
    }

    /// <summary>The background of a locomotive card of one rarity.</summary>
    public sealed class CardType
    {
        public string id = "";
        public Color color;
    }
}
