/*
 * Builds the cards of the reward track and the tips beside them. A BattlePassCardHolder picks a
 * template by the reward's type, and the spawned card chooses a face from three flags, fills it
 * while it is inactive and then wakes it. From then on a change of a flag runs Switch, which plays
 * the old face out and the new one in. The card does not judge a click beyond dropping it during
 * an animation; its owner listens to Clicked and can open a tip, which is made on first use and
 * kept.
 */
using Quarrin.Presenters.EventPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

/// <summary>One face of a reward card: its picture and text, sized for its kind, with its three animations.</summary>
public sealed class BattlePassRewardViewModel : Component
{
    /// <summary>
    /// Keys the size table below. Locomotive rewards have no entry, since their faces are set up by
    /// rarity instead.
    /// </summary>
    public enum RewardType
    {
        Lootbox = 0,
        Curency = 1,
        Resource = 2,
    }

    public sealed record SizeAndPosIcons(RewardType rewardType, Vector3 posIcon, Vector2 SizeIcon, int SizeText);

    public sealed record CardType(string id, Sprite? sprite);

    [Wired]
    internal Image icon = null!;

    [Wired]
    internal Image? background;

    [Wired]
    internal Rect? iconRect;

    [Wired]
    internal LocalizedProperty? text;

    [Wired]
    internal Text? sizeText;

    /// <summary>
    /// The first row for a kind wins, and a kind without a row keeps the layout of its template.
    /// </summary>
    [Wired]
    internal List<SizeAndPosIcons> iconSizeAndPos = [];

    [Wired]
    internal List<CardType> backgroundsLocomotive = [];

    [Wired]
    internal WidgetAnimation unlockAnimation = new();

    [Wired]
    internal WidgetAnimation hideAnimation = new();

    [Wired]
    internal WidgetAnimation showAnimation = new();

    public bool IsAnimating { get; private set; }

    public void Setup(Sprite? sprite, string textValue)
    {
        icon.Sprite = sprite;
        text?.AddArgs(textValue).Build();
    }

    public void Setup(RewardType rewardType)
    {
        if (iconSizeAndPos.FirstOrDefault(entry => entry.rewardType == rewardType) is not { } size)
            return;
        if (iconRect is not null)
        {
            iconRect.Node.LocalPosition = size.posIcon;
            iconRect.SizeDelta = size.SizeIcon;
        }
        // With best fit on, the font size is the largest that the text may take.
        sizeText?.FontSize = size.SizeText;
    }

    /// <summary>
    /// Ids are compared by exact case, and a rarity with no match clears the background's sprite
    /// instead of keeping the template's.
    /// </summary>
    public void Setup(string rarity)
    {
        if (background is not null)
            background.Sprite = backgroundsLocomotive.FirstOrDefault(type => type.id == rarity)?.sprite;
    }

    public Task PlayShow() => Play(showAnimation);

    public Task PlayHide() => Play(hideAnimation);

    public Task PlayUnlock() => Play(unlockAnimation);

    /// <summary>
    /// A face switched off in mid-animation would otherwise keep the flag up, and the card drops
    /// clicks while it is up.
    /// </summary>
    protected override void OnDisable() => IsAnimating = false;

    private async Task Play(WidgetAnimation animation)
    {
        IsAnimating = true;
        try
        {
            await animation.Play();
        }
        finally
        {
            IsAnimating = false;
        }
    }
}

/// <summary>
/// One reward card: it shows one of five faces by the reward's flags (not reached, ready, claimed, and the two locked ones) and
/// switches between them with their animations, unless the track marks the change as one without.
/// </summary>
public class BaseBattlePassRewardWidget : Component
{
    [Wired]
    internal Template notReachedPrefab = null!;

    [Wired]
    internal Template readyToClaimPrefab = null!;

    [Wired]
    internal Template claimedPrefab = null!;

    [Wired]
    internal Template? notReachedLockedPrefab;

    [Wired]
    internal Template? readyToClaimLockedPrefab;

    [Wired]
    internal Node stateHolder = null!;

    [Wired]
    internal Button button = null!;

    /// <summary>
    /// The template of the face on show, kept so that a flag change which leads to the same
    /// template is recognised and skipped.
    /// </summary>
    private Template? _spawnedPrefab;
    private BattlePassRewardViewModel? _spawnedState;
    private Func<Template?> _getState = () => null;
    private BattlePassRewardDto? _model;

    public Quarrin.CustomEvents.CustomEvent Clicked { get; set; } = new();

    /// <summary>
    /// The first face is set without animation and before the flags are listened to. The handler
    /// gets the matching removal, because the reward's events would otherwise keep calling this
    /// card after its subscriptions end.
    /// </summary>
    public void Setup(SubscriptionHandler handler, BattlePassRewardDto model)
    {
        _model = model;
        _getState = () => Pick(model);
        SetState(_getState());
        model.IsReached.OnChange += UpdateState;
        model.IsClaimed.OnChange += UpdateState;
        model.IsAvailable.OnChange += UpdateState;
        handler.Handle(() =>
        {
            model.IsReached.OnChange -= UpdateState;
            model.IsClaimed.OnChange -= UpdateState;
            model.IsAvailable.OnChange -= UpdateState;
        });
        handler.BindOnClick(button, OnClick);
    }

    /// <summary>Fills a face from the reward: picture, text, and the size or rarity that its kind asks for.</summary>
    public virtual void Setup(BattlePassRewardViewModel vm)
    {
        var model = _model!;
        vm.Setup(model.Icon.Value, model.Text);
        // A reward type without a case gets the picture and text alone. Locomotive faces take the
        // rarity's background and no size row.
        switch (model)
        {
            case BattlePassLootboxRewardDto:
                vm.Setup(BattlePassRewardViewModel.RewardType.Lootbox);
                break;
            case BattlePassResourceRewardDto:
                vm.Setup(BattlePassRewardViewModel.RewardType.Resource);
                break;
            case BattlePassCurrencyRewardDto:
                vm.Setup(BattlePassRewardViewModel.RewardType.Curency);
                break;
            case BattlePassLocomotiveRewardDto locomotive:
                vm.Setup(locomotive.Rarity);
                break;
        }
    }

    /// <summary>
    /// Claimed outranks the other two flags. Reached but not available gives
    /// readyToClaimLockedPrefab, and neither reached nor available gives notReachedLockedPrefab.
    /// Both locked templates are optional, and a null one leaves the card without a face.
    /// </summary>
    private Template? Pick(BattlePassRewardDto model) =>
        (model.IsClaimed.Value, model.IsReached.Value, model.IsAvailable.Value) switch
        {
            (true, _, _) => claimedPrefab,
            (false, true, true) => readyToClaimPrefab,
            (false, true, false) => readyToClaimLockedPrefab,
            (false, false, true) => notReachedPrefab,
            _ => notReachedLockedPrefab,
        };

    private void SetState(Template? template)
    {
        if (template == _spawnedPrefab)
            return;
        // The old face goes before the new one is built, and the fields are updated even for a
        // null template, so the card is then empty and a later change starts from there.
        _spawnedState?.Node.Destroy();
        (_spawnedPrefab, _spawnedState) = (template, null);
        if (template is null)
            return;
        var copy = BattlePassCardHolder.Asleep(template, stateHolder);
        _spawnedState = copy.Require<BattlePassRewardViewModel>();
        Setup(_spawnedState);
        copy.SetActive(true);
    }

    private void UpdateState() => Switch().Forget();

    private async Task Switch()
    {
        var next = _getState();
        if (next == _spawnedPrefab)
            return;
        if (_model!.IsAnimationLocked)
        {
            SetState(next);
            return;
        }
        // The exit depends on the target alone: becoming available without being reached leads to
        // notReachedPrefab and plays the unlock, while going from ready to claimed plays the hide.
        // With no face on show there is nothing to play out.
        if (_spawnedState is { } shown)
            await (next == notReachedPrefab ? shown.PlayUnlock() : shown.PlayHide());
        SetState(next);
        if (_spawnedState is { } appeared)
            await appeared.PlayShow();
    }

    private void OnClick()
    {
        // During a switch the face on show may no longer match the reward's flags, so a click is
        // dropped. A card with no face still passes clicks on.
        if (_spawnedState is { IsAnimating: true })
            return;
        Clicked.Fire();
    }
}

/// <summary>The place of one card: it spawns the card that fits the reward's kind, and owns the bubble tip beside it.</summary>
public sealed class BattlePassCardHolder : Component
{
    [Wired]
    internal Template locomotivePrefab = null!;

    [Wired]
    internal Template lootboxPrefab = null!;

    [Wired]
    internal Template resourcePrefab = null!;

    [Wired]
    internal Template currencyPrefab = null!;

    [Wired]
    internal BattlePassRewardBubbleTipWidget? _bubbleTipWidget;

    public BattlePassRewardBubbleTipWidget? BubbleTipWidget => _bubbleTipWidget;

    /// <summary>Builds a card or a face under its parent, hidden, so that it is filled before it wakes.</summary>
    internal static Node Asleep(Template template, Node parent)
    {
        // The copy is made inactive before it goes under the parent, so it cannot wake there
        // early. The caller must activate it after filling it.
        var node = template.Build();
        node.SetActive(false);
        return node.Spawn(parent);
    }

    /// <summary>
    /// Matches the reward's runtime type, so a new kind of reward needs a branch and a template
    /// here, or it throws. The holder does not track what it spawned: the caller keeps the card and
    /// destroys it before asking for another.
    /// </summary>
    public BaseBattlePassRewardWidget Spawn(SubscriptionHandler handler, BattlePassRewardDto reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var template = reward switch
        {
            BattlePassLocomotiveRewardDto => locomotivePrefab,
            BattlePassLootboxRewardDto => lootboxPrefab,
            BattlePassResourceRewardDto => resourcePrefab,
            BattlePassCurrencyRewardDto => currencyPrefab,
            _ => throw new UnhandledCaseException("reward type " + reward.GetType().Name + " not implemented"),
        };
        var copy = Asleep(template, Node);
        var card = copy.Require<BaseBattlePassRewardWidget>();
        card.Setup(handler, reward);
        copy.SetActive(true);
        return card;
    }
}

/// <summary>A small tip beside a card that cannot be taken: the chances of a box, the level it needs, or a hint to buy premium.</summary>
public sealed class BattlePassRewardBubbleTipWidget : Component
{
    [Inject]
    private readonly IContentLoader _contentLoader = null!;

    [Wired]
    internal Template tipBuyPremiumPrefab = null!;

    [Wired]
    internal Template tipRequiredLevelPrefab = null!;

    [Wired]
    internal Template tipChancesPrefab = null!;

    /// <summary>
    /// A tip is built at its first request and then reused, so its Show must refresh whatever
    /// differs between rewards.
    /// </summary>
    private BattlePassRewardBubbleTipBuyPremiumViewModel? _tipBuyPremium;
    private BattlePassRewardBubbleTipRequiredLevelViewModel? _tipRequiredLevel;
    private BattlePassRewardBubbleTipChancesViewModel? _tipChances;

    public void ShowChances(BattlePassLootboxRewardDto lootbox) =>
        (_tipChances ??= Make<BattlePassRewardBubbleTipChancesViewModel>(tipChancesPrefab)).Show(lootbox);

    public void ShowRequiredLevel(int level) =>
        (_tipRequiredLevel ??= Make<BattlePassRewardBubbleTipRequiredLevelViewModel>(tipRequiredLevelPrefab)).Show(level);

    public void ShowBuyPremium() =>
        (_tipBuyPremium ??= Make<BattlePassRewardBubbleTipBuyPremiumViewModel>(tipBuyPremiumPrefab)).Show();

    private T Make<T>(Template template)
        where T : Component
    {
        var tip = _contentLoader.Instantiate(template, Node).Require<T>();
        tip.Node.SetActive(true);
        return tip;
    }
}

/// <summary>
/// Its message does not depend on the reward, so Show just plays the panel, where the other two
/// tips fill their texts first.
/// </summary>
public sealed class BattlePassRewardBubbleTipBuyPremiumViewModel : Component
{
    [Wired]
    internal ExpandPanelWidget expandWidget = null!;

    public void Show() => expandWidget.PlayShow();
}

public sealed class BattlePassRewardBubbleTipRequiredLevelViewModel : Component
{
    [Wired]
    internal ExpandPanelWidget expandWidget = null!;

    [Wired]
    internal List<LocalizedProperty> levelProperties = [];

    /// <summary>
    /// The texts are built before the panel opens, so it does not open on the level of the card
    /// asked about before.
    /// </summary>
    public void Show(int level)
    {
        foreach (var property in levelProperties)
            property.AddArgs(level).Build();
        expandWidget.PlayShow();
    }
}

public sealed class BattlePassRewardBubbleTipChancesViewModel : Component
{
    [Wired]
    internal ExpandPanelWidget expandWidget = null!;

    [Wired]
    internal List<LocalizedProperty> nameProperties = [];

    [Wired]
    internal CollectionContainer chanceViewContainer = null!;

    /// <summary>
    /// One tip serves different boxes, so rows and name are brought in line with the given box at
    /// each call. The box's text is added as a key, unlike the level tip's plain argument.
    /// </summary>
    public void Show(BattlePassLootboxRewardDto model)
    {
        chanceViewContainer.SyncWithCollection(model.Chances);
        foreach (var property in nameProperties)
            property.AddKey(model.Text).Build();
        expandWidget.PlayShow();
    }
}

/// <summary>One line of a box's chances: the rarity's colour and its percent.</summary>
public sealed class ChanceViewModel : ReactiveViewModelTemplate<ChanceDto>
{
    [Wired]
    internal List<Graphic> graphics = [];

    [Wired]
    internal LocalizedProperty text = null!;

    /// <summary>The rarity's name beside its colour, so that the rarity shows by word as well.</summary>
    [Wired]
    internal LocalizedProperty? rarityText;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Color, graphics);
        subscriptionHandler.BindToText(Model.Percent, text);
        // An id of Epic becomes the key rarity_epic, and the invariant lower case keeps that key
        // the same under any system language. An empty id leaves the text as it stands.
        if (rarityText is not null && Model.RarityId.Length > 0)
            rarityText.AddKey("rarity_" + Model.RarityId.ToLowerInvariant()).Build();
    }
}
