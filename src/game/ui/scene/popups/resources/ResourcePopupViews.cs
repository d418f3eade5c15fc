/*
 * Holds the passive side of the resource popups: wired controls, click events read from buttons,
 * and setters that copy ready values into texts, images and nodes. Three of the four redirect
 * popups add setters to the buttons they share through RedirectPopupView, while the full storage
 * popup declares its own set. Presenters subscribe to the events, compute and localize the values,
 * and push them in through the interfaces or the classes. The few decisions made here concern
 * which nodes are active and which colour a price gets.
 */
namespace Quarrin.Popups;

/// <summary>The way out of a popup that asks about one resource: its two close buttons and its redirect.</summary>
public abstract class RedirectPopupView : PopupView
{
    /// <summary>
    /// The null! initializer only quiets the nullable check. The field has to be assigned before
    /// the click events below are read, or the access throws.
    /// </summary>
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _redirect = null!;

    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnCloseButtonClicked => _closeButton.OnClick;
    public UiEvent OnRedirectClicked => _redirect.OnClick;
}

/// <summary>
/// The three click events are satisfied by the public properties inherited from RedirectPopupView,
/// so renaming one there breaks this contract.
/// </summary>
public interface IBuildResourcePopup : IPopup
{
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }
    UiEvent OnRedirectClicked { get; }

    void SetFactoryInfo(string description, Sprite? factoryIcon);
}

/// <summary>The resource comes from a factory that is not built yet.</summary>
public sealed class BuildResourcePopup : RedirectPopupView, IBuildResourcePopup
{
    [Wired]
    internal Text _factoryName = null!;

    [Wired]
    internal Image _factoryIcon = null!;

    public void SetFactoryInfo(string description, Sprite? factoryIcon)
    {
        // Takes the finished sentence with the factory's name already placed in it, not the bare
        // name.
        _factoryName.Value = description;
        _factoryIcon.Sprite = factoryIcon;
    }
}

/// <summary>
/// Has no setters, since nothing in this popup depends on data; the class below gets all three
/// events from its base.
/// </summary>
public interface IIncreasePopulationPopup : IPopup
{
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }
    UiEvent OnRedirectClicked { get; }
}

/// <summary>More residents are needed: the way to the houses.</summary>
public sealed class IncreasePopulationPopup : RedirectPopupView, IIncreasePopulationPopup;

public interface IResourceRedirectPopup : IPopup
{
    UiEvent OnRedirectClicked { get; }
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }

    void SetHeader(string header, Color color);
    void SetDescription(string description);
    void SetFactoryInfo(Sprite? icon);
    /// <summary>
    /// Icon first, background second. IStorageResourcePopup.SetResourceInfo takes them the other
    /// way round, and as both are sprites a swapped call still compiles.
    /// </summary>
    void SetResourceInfo(Sprite? icon, Sprite? bgIcon);
}

/// <summary>Where a resource comes from.</summary>
public sealed class ResourceRedirectPopup : RedirectPopupView, IResourceRedirectPopup
{
    [Wired]
    internal Text _header = null!;

    [Wired]
    internal Text _description = null!;

    [Wired]
    internal Image _resourceBg = null!;

    [Wired]
    internal Image _resourceIcon = null!;

    [Wired]
    internal Image _factiryIcon = null!;

    /// <summary>
    /// Text and colour are set together, so a header cannot keep the colour of a previous resource.
    /// </summary>
    public void SetHeader(string header, Color color) => (_header.Value, _header.Color) = (header, color);

    public void SetDescription(string description) => _description.Value = description;

    public void SetFactoryInfo(Sprite? icon) => _factiryIcon.Sprite = icon;

    public void SetResourceInfo(Sprite? icon, Sprite? bgIcon) => (_resourceIcon.Sprite, _resourceBg.Sprite) = (icon, bgIcon);
}

/// <summary>
/// Its close and redirect events are named differently from those of the other popups, which is why
/// the class has to map them explicitly.
/// </summary>
public interface IStorageResourcePopup : IPopup
{
    UiEvent OnCloseAreaClick { get; }
    UiEvent OnCloseButtonClick { get; }
    UiEvent OnRedirectClick { get; }
    UiEvent OnRemoveFewResource { get; }
    UiEvent OnRemoveManyResources { get; }

    void SetHeader(string name, Color color);
    void SetFactoryName(string factoryName);
    /// <summary>
    /// Background first, the reverse of IResourceRedirectPopup.SetResourceInfo.
    /// </summary>
    void SetResourceInfo(Sprite? bg, Sprite? icon);
    void SetResourceAmount(string amount);
    void SetManyRemoveAvailable(bool isAvailable);
    void SetManyRemoveAmount(string amount);
}

/// <summary>A resource in the storage: throw some away, or go to where it comes from.</summary>
public sealed class StorageResourcePopup : RedirectPopupView, IStorageResourcePopup
{
    [Wired]
    internal Button _removeFew = null!;

    [Wired]
    internal Button _removeMany = null!;

    /// <summary>
    /// Shown in place of the remove-many button while too little is left.
    /// </summary>
    [Wired]
    internal Node _manyResourceNotAvailable = null!;

    [Wired]
    internal Text _header = null!;

    [Wired]
    internal Text _factoryName = null!;

    [Wired]
    internal Text _resourceAmount = null!;

    [Wired]
    internal Image _resourceBg = null!;

    [Wired]
    internal Image _resourceIcon = null!;

    /// <summary>
    /// Several texts repeat the same amount. An empty list is harmless, as SetManyRemoveAmount then
    /// has nothing to loop over.
    /// </summary>
    [Wired]
    internal List<Text> _removeResourcesAmount = [];

    /// <summary>
    /// Explicit implementations that forward to the inherited properties. They are reachable only
    /// through the interface; code holding the class uses the inherited names.
    /// </summary>
    UiEvent IStorageResourcePopup.OnCloseAreaClick => OnCloseAreaClicked;
    UiEvent IStorageResourcePopup.OnCloseButtonClick => OnCloseButtonClicked;
    UiEvent IStorageResourcePopup.OnRedirectClick => OnRedirectClicked;
    public UiEvent OnRemoveFewResource => _removeFew.OnClick;
    public UiEvent OnRemoveManyResources => _removeMany.OnClick;

    public void SetHeader(string name, Color color) => (_header.Value, _header.Color) = (name, color);

    public void SetFactoryName(string factoryName) => _factoryName.Value = factoryName;

    public void SetResourceInfo(Sprite? bg, Sprite? icon) => (_resourceBg.Sprite, _resourceIcon.Sprite) = (bg, icon);

    public void SetResourceAmount(string amount) => _resourceAmount.Value = amount;

    public void SetManyRemoveAvailable(bool isAvailable)
    {
        // Exactly one of the two nodes is active after this call, so the player sees either the
        // button or its replacement.
        _removeMany.Node.SetActive(isAvailable);
        _manyResourceNotAvailable.SetActive(!isAvailable);
    }

    public void SetManyRemoveAmount(string amount) => _removeResourcesAmount.ForEach(text => text.Value = amount);
}

/// <summary>
/// What the player chose in the full storage popup. Expand and NotEnoughCurrency come from the same
/// button and differ by the gem balance; the caller has to carry out the choice.
/// </summary>
public enum StorageIsFullResult
{
    Close,
    NotEnoughCurrency,
    Expand,
    Redirect,
}

public interface IStorageIsFullPopup : IPopup
{
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }
    /// <summary>
    /// The middle and bottom redirects lead to the same answer. They are two buttons because the
    /// layout changes with SetExpandAvailable, which leaves one of them active.
    /// </summary>
    UiEvent OnMiddleRedirectButtonClicked { get; }
    UiEvent OnBottomRedirectButtonClicked { get; }
    UiEvent OnExpandButtonClicked { get; }

    void SetCapacity(string text);
    void SetNextCapacity(string text);
    void SetExpandPrice(string price, bool isEnough);
    void SetExpandAvailable(bool isAvailable);
}

/// <summary>The storage is full: expand it, or go to it.</summary>
public sealed class StorageIsFullPopup : PopupView, IStorageIsFullPopup
{
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _expand = null!;

    [Wired]
    internal Button _redirectMiddle = null!;

    [Wired]
    internal Button _redirectBottom = null!;

    [Wired]
    internal Text _capacity = null!;

    [Wired]
    internal Text _nextCapacity = null!;

    [Wired]
    internal Text _expandPrice = null!;

    /// <summary>
    /// This colour and the next are chosen between in SetExpandPrice.
    /// </summary>
    [Wired]
    internal Color _enoughCurrency;

    [Wired]
    internal Color _notEnoughCurrency;

    [Wired]
    internal Node _arrow = null!;

    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnCloseButtonClicked => _closeButton.OnClick;
    public UiEvent OnMiddleRedirectButtonClicked => _redirectMiddle.OnClick;
    public UiEvent OnBottomRedirectButtonClicked => _redirectBottom.OnClick;
    public UiEvent OnExpandButtonClicked => _expand.OnClick;

    public void SetCapacity(string text) => _capacity.Value = text;

    public void SetNextCapacity(string text) => _nextCapacity.Value = text;

    /// <summary>
    /// isEnough affects only the colour. The expand button stays usable when gems are short, so
    /// that its click can be answered with NotEnoughCurrency.
    /// </summary>
    public void SetExpandPrice(string price, bool isEnough) =>
        (_expandPrice.Value, _expandPrice.Color) = (price, isEnough ? _enoughCurrency : _notEnoughCurrency);

    public void SetExpandAvailable(bool isAvailable)
    {
        // These nodes make sense only while an upgrade can be offered, so they switch as one
        // group, and the middle redirect takes the opposite state. With false, the arrow, next
        // capacity, expand button and bottom redirect go and the middle redirect appears.
        foreach (var node in new[] { _arrow, _nextCapacity.Node, _expand.Node, _redirectBottom.Node })
            node.SetActive(isAvailable);
        _redirectMiddle.Node.SetActive(!isAvailable);
    }
}
