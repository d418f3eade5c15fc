using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// The card of one reward of a pass's strip, a locomotive, a loot box or an amount, in one of five looks that its owner asks for.
/// The background tells the track and the state; a lock and a tick tell them as well, so that colour is never the only sign.
/// Each pass names its own card and tells the kind of its records; the looks are the same for all of them.
/// </summary>
public abstract class PassRewardCardViewModel<TReward> : ReactiveViewModelTemplate<TReward>
    where TReward : class
{
    private const float LockedAlpha = 0.64f;
    private const float CollectedAlpha = 0.32f;
    private const float LootBoxLabelSize = 32;
    private const float CountableLabelSize = 42;
    private const float CollectedLabelSize = 32;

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
    internal Rect? positionStateLootBoxIcon;

    [Wired]
    internal Rect? positionStateLocomotiveIcon;

    [Wired]
    internal Rect? positionStateResourceIcon;

    [Wired]
    internal Rect? positionStateCurrencyIcon;

    /// <summary>The background's size outside the ready looks; none leaves the size to the layout.</summary>
    [Wired]
    internal Vector2? sizeBackgroundCommon;

    /// <summary>The background's size in the two ready looks; none leaves the size to the layout.</summary>
    [Wired]
    internal Vector2? sizeBackgroundReadyToClaim;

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

    private readonly ReactiveProperty<bool> _isLocked = new(false);
    private readonly ReactiveProperty<bool> _isCollected = new(false);
    private readonly ReactiveProperty<bool> _isLocomotive = new(false);
    private float? _layoutLabelSize;

    /// <summary>The card stands on the premium track; its owner sets it.</summary>
    public ReactiveProperty<bool> IsPremium { get; } = new(false);

    public void SetNormalState() => Apply(locked: false, collected: false, colorCommon, 1, ready: false);

    public void SetLockedState() => Apply(locked: true, collected: false, colorLockPremium, LockedAlpha, ready: false);

    public void SetReadyToClaimState() => Apply(locked: false, collected: false, colorCommon, 1, ready: true);

    public void SetReadyToClaimButLockedState() =>
        Apply(locked: true, collected: false, colorLockPremium, LockedAlpha, ready: true, effect: false);

    public void SetCollectedState()
    {
        Apply(locked: false, collected: true, colorCollected, CollectedAlpha, ready: false);
        textAmountOrName.FontSize = CollectedLabelSize;
    }

    /// <summary>Gives the background a size, as the looks do when the layout names one.</summary>
    public void SetBackgroundImage(float width, float height) => backgroundImage.Rect.SizeDelta = new Vector2(width, height);

    protected override void Subscribe(SubscriptionHandler handler)
    {
        _layoutLabelSize ??= textAmountOrName.FontSize;
        handler.BindActivity(_isLocomotive, _objectStatesLocomotive, _objectStatesOther);
        handler.BindActivity(_isLocked, _lockedObjects, null);
        handler.BindActivity(_isCollected, _collectedObjects, null);
        handler.Bind(IconOf(Model), iconImage);
        UpdateState(handler, Model);
    }

    /// <summary>The picture of the reward.</summary>
    protected abstract IReactiveProperty<Sprite?> IconOf(TReward reward);

    /// <summary>Lays the card out for the reward's kind with one of the three below, or fails with "Unknown reward type".</summary>
    protected abstract void UpdateState(SubscriptionHandler handler, TReward reward);

    /// <summary>What the collected look changes beyond the shared ones, and what any other look puts back.</summary>
    protected virtual void ShowCollectedParts(bool collected) { }

    protected void LayOutLocomotive(
        SubscriptionHandler handler,
        IReactiveProperty<Color> rarityColor,
        IReactiveProperty<string> rarityTypeId,
        IReactiveProperty<string> name
    )
    {
        _isLocomotive.Value = true;
        SetImageSize(positionStateLocomotiveIcon);
        // A locomotive's name keeps the size that the layout gave, whatever kind the card showed before.
        textAmountOrName.FontSize = _layoutLabelSize ?? textAmountOrName.FontSize;
        handler.Bind(rarityColor, _colorGraphics.Cast<Graphic?>().ToList());
        handler.BindToText(name, amountProperty);
        handler.BindToText(name, localizationName);
        BindLook(handler, () => UpdateBackgroundImageLocomotive(rarityTypeId.Value));
    }

    protected void LayOutLootBox(SubscriptionHandler handler, IReactiveProperty<string> name)
    {
        _isLocomotive.Value = false;
        SetImageSize(positionStateLootBoxIcon);
        textAmountOrName.FontSize = LootBoxLabelSize;
        handler.BindToText(name, amountProperty);
        handler.BindToText(name, localizationName);
        BindLook(handler, UpdateBackgroundImage);
    }

    /// <summary>An amount; a record that carries no name leaves the name texts as they are.</summary>
    protected void LayOutCountable(
        SubscriptionHandler handler,
        IReactiveProperty<int> amount,
        bool isResource,
        IReactiveProperty<string>? name
    )
    {
        _isLocomotive.Value = false;
        SetImageSize(isResource ? positionStateResourceIcon : positionStateCurrencyIcon);
        textAmountOrName.FontSize = CountableLabelSize;
        handler.BindToText(amount, amountProperty);
        if (name is not null)
            handler.BindToText(name, localizationName);
        BindLook(handler, UpdateBackgroundImage);
    }

    private void SetImageSize(Rect? placeholder)
    {
        if (placeholder is null)
            return;
        iconImage.Rect.AnchoredPosition = placeholder.AnchoredPosition;
        iconImage.Rect.SizeDelta = placeholder.SizeDelta;
    }

    private void BindLook(SubscriptionHandler handler, Action update)
    {
        handler.Subscribe(IsPremium, _ => update());
        handler.Subscribe(_isLocked, _ => update());
        handler.Subscribe(_isCollected, _ => update());
    }

    private void Apply(bool locked, bool collected, Color label, float alpha, bool ready, bool effect = true)
    {
        _isLocked.Value = locked;
        _isCollected.Value = collected;
        if ((ready ? sizeBackgroundReadyToClaim : sizeBackgroundCommon) is { } size)
            SetBackgroundImage(size.X, size.Y);
        textAmountOrName.Color = label;
        canvasGroupIconReward.Alpha = alpha;
        vfxReadyToClaim?.SetActive(ready && effect);
        ShowCollectedParts(collected);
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

    private void UpdateBackgroundImageLocomotive(string rarityTypeId)
    {
        if (ShowCollected())
            return;
        var types = _isLocked.Value ? cardTypesLocked : cardTypes;
        if (types.Find(type => type.id == rarityTypeId) is { } card)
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
