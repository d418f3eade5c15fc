/*
 * Keeps three things in step: the category selected in the model, the category the scroll stands
 * on, and the marked tab. Taps and drags fire OnSelectedCategoryChangedEvent, which Setup routes
 * back into the model; SwitchTabs then marks the tab. Update compares the selection with the
 * scroll's category and scrolls when they differ, so a tap needs no scrolling code of its own.
 * Cards locked by the model are held in a list that blocks their buttons and the button renewing
 * all deals.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Deals;

/// <summary>
/// All deals of one deals screen: the categories side by side with their tabs kept in step with the scroll, the button that
/// renews every deal, and the cards' buttons. It only raises the player's choices; its owner does the work.
/// </summary>
public sealed class DealsWidget : Component
{
    [Wired]
    internal Image? _updateAllDealsPriceIcon;

    [Wired]
    internal LocalizedProperty? _updateAllDealsPriceCost;

    [Wired]
    internal LocalizedProperty? _notEnoughCost;

    /// <summary>The currency beside the price on the button that shows while the player has too little of it.</summary>
    [Wired]
    internal Image? _notEnoughPriceIcon;

    [Wired]
    internal UntilDateTimeWidget? _allDealsUpdateTimeWidget;

    [Wired]
    internal AnimatedCollectionContainer? _categories;

    [Wired]
    internal AnimatedCollectionContainer? _categoryTabs;

    [Wired]
    internal Button? _updateAllDealsButton;

    [Wired]
    internal Button? _notEnoughCurrency;

    [Wired]
    internal ScrollViewModel? _scroll;

    /// <summary>
    /// Cards locked at present. A list keeps duplicates, so a card locked twice must be unlocked
    /// twice.
    /// </summary>
    private readonly List<DealCardDto> _activeDeals = [];
    /// <summary>
    /// While true, the next snap waits for the end of the frame; any change of the categories sets
    /// it again.
    /// </summary>
    private bool _isFirstOpening = true;
    private AllDealsDto? _allDealsDto;
    /// <summary>
    /// Null means the scroll has no known place, and Update then does nothing until SnapTo or a
    /// drag sets it.
    /// </summary>
    private string? _currentCategoryId;

    public CustomEvent<DealCardDto> OnMakeDealClickEvent { get; } = new();
    public CustomEvent<DealCardDto> OnSpeedUpDealClickEvent { get; } = new();
    public CustomEvent OnUpdateAllDealsClickEvent { get; } = new();
    public CustomEvent<string> OnSelectedCategoryChangedEvent { get; } = new();

    /// <summary>
    /// Empty before Setup and after the handler lets the model go.
    /// </summary>
    public string SelectedCategoryId => _allDealsDto?.SelectedCategoryId.Value ?? "";

    /// <summary>The category that the scroll stands on; none while the widget is hidden.</summary>
    public string? CurrentCategoryId => _currentCategoryId;

    public void Setup(SubscriptionHandler handler, AllDealsDto dto)
    {
        // Comes before the subscriptions because SwitchTabs returns at once while this is null.
        _allDealsDto = dto;
        var price = dto.AllDealsUpdatePrice.InGame;
        if (price is not null)
        {
            handler.Subscribe(price.Icon, ShowPriceIcon);
            handler.BindToText(price.Amount, _updateAllDealsPriceCost);
            handler.BindToText(price.Amount, _notEnoughCost);
        }
        handler.BindOnClick(_updateAllDealsButton, OnUpdateAllDealsClickEvent.Fire);
        // Both buttons raise the same event, so its handler has to deal with a player who cannot
        // pay.
        handler.BindOnClick(_notEnoughCurrency, OnUpdateAllDealsClickEvent.Fire);
        _allDealsUpdateTimeWidget?.Setup(handler, dto.AllDealsUpdateTime);
        if (_categories is not null)
            handler.Bind(dto.ResourceCategories, _categories);
        if (_categoryTabs is not null)
            handler.Bind(dto.ResourceCategoryTabs, _categoryTabs);
        handler.Subscribe(dto.SelectedCategoryId, SwitchTabs);
        if (price is not null)
            handler.BindActivity(price.HasEnough, _updateAllDealsButton?.Node, _notEnoughCurrency?.Node);
        // Closes the loop: whatever this widget fires as the new category becomes the model's
        // selection, beside any outside listener.
        handler.Handle(OnSelectedCategoryChangedEvent.Subscribe(dto.SetSelectedCategory));
        handler.Handle(dto.CardLocked.Subscribe(LockCard));
        handler.Handle(dto.CardUnlocked.Subscribe(UnlockCard));
        handler.BindActionToAnyChanges(dto.ResourceCategories, () => _isFirstOpening = true);
        // From then on lookups find nothing and drags are ignored, even if the component lives on.
        handler.Handle(() => _allDealsDto = null);
    }

    internal void ClickTab(string categoryId) => OnSelectedCategoryChangedEvent.Fire(categoryId);

    internal void ClickMakeDeal(DealCardDto card)
    {
        if (!_activeDeals.Contains(card))
            OnMakeDealClickEvent.Fire(card);
    }

    internal void ClickSpeedUp(DealCardDto card)
    {
        if (!_activeDeals.Contains(card))
            OnSpeedUpDealClickEvent.Fire(card);
    }

    protected override void OnEnable()
    {
        SnapTo(SelectedCategoryId).Forget();
        _scroll?.Draging.AddListener(OnDrag);
    }

    protected override void OnDisable()
    {
        // Stops Update from following the selection while hidden; the next OnEnable snaps anew.
        _currentCategoryId = null;
        _scroll?.Draging.RemoveListener(OnDrag);
    }

    protected override void Update()
    {
        // Differs only when the selection was changed by something other than the scroll, such as
        // a tapped tab.
        if (_currentCategoryId is null || _currentCategoryId == SelectedCategoryId)
            return;
        var id = SelectedCategoryId;
        if (IndexOf(id) is { } index)
            _scroll?.ScrollTo(index);
        // Set even when the category was not found; otherwise the same search and event would
        // repeat every frame.
        _currentCategoryId = id;
        OnSelectedCategoryChangedEvent.Fire(id);
    }

    private async Task SnapTo(string id)
    {
        if (_isFirstOpening)
        {
            // The categories of a list that has just changed take their places by the end of the frame.
            await Wait.EndOfFrame(DestroyToken);
            _isFirstOpening = false;
        }
        if (IndexOf(id) is { } index)
            _scroll?.SnapTo(index);
        _currentCategoryId = id;
        OnSelectedCategoryChangedEvent.Fire(id);
    }

    private void OnDrag()
    {
        if (_scroll is null || _allDealsDto is not { ResourceCategories.Count: > 0 } dto)
            return;
        // The count was checked above because Clamp throws when its upper bound is below its lower
        // one. With three categories, -1 becomes 0 and 3 becomes 2.
        var nearest = Math.Clamp(_scroll.GetNearest(), 0, dto.ResourceCategories.Count - 1);
        var id = dto.ResourceCategories[nearest].Id;
        // Recording the dragged-to category keeps Update from seeing a difference and scrolling
        // against the player's finger.
        _currentCategoryId = id;
        if (id != SelectedCategoryId)
            OnSelectedCategoryChangedEvent.Fire(id);
    }

    /// <summary>
    /// Null when there is no model or no category with this id; callers then leave the scroll where
    /// it is.
    /// </summary>
    private int? IndexOf(string id)
    {
        if (_allDealsDto is null)
            return null;
        for (var i = 0; i < _allDealsDto.ResourceCategories.Count; i++)
            if (_allDealsDto.ResourceCategories[i].Id == id)
                return i;
        return null;
    }

    private void SwitchTabs(string selected)
    {
        if (_allDealsDto is null)
            return;
        foreach (var tab in _allDealsDto.ResourceCategoryTabs)
            tab.SetIsSelected(tab.Id == selected);
    }

    private void LockCard(DealCardDto? card)
    {
        if (card is null)
            return;
        _activeDeals.Add(card);
        RefreshUpdateAllButton();
    }

    private void UnlockCard(DealCardDto? card)
    {
        if (card is null)
            return;
        _activeDeals.Remove(card);
        RefreshUpdateAllButton();
    }

    /// <summary>
    /// Renewing all deals waits for the last locked card: with two locked, the first unlock leaves
    /// the button off.
    /// </summary>
    private void RefreshUpdateAllButton()
    {
        if (_updateAllDealsButton is not null)
            _updateAllDealsButton.Interactable = _activeDeals.Count == 0;
    }

    /// <summary>
    /// One sprite serves both buttons; a path with no asset clears both icons.
    /// </summary>
    private void ShowPriceIcon(string? path)
    {
        var sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        if (_updateAllDealsPriceIcon is not null)
            _updateAllDealsPriceIcon.Sprite = sprite;
        if (_notEnoughPriceIcon is not null)
            _notEnoughPriceIcon.Sprite = sprite;
    }
}
