namespace Quarrin.Popups;

/// <summary>A row with a currency's or a resource's icon and an amount.</summary>
public sealed class CurrencyView : PopupItemView
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal Text _amount = null!;

    public void SetAmount(string amount) => _amount.Value = amount;

    public void SetIcon(Sprite? icon) => _icon.Sprite = icon;

    public void SetColor(Color color) => _amount.Color = color;
}

/// <summary>A row of what selling pays, written one way while there is something to get and another while there is not.</summary>
public sealed class RecycleCurrencyView : PopupItemView
{
    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal Text _enoughAmount = null!;

    [Wired]
    internal Text _notEnoghAmount = null!;

    public void SetIcon(Sprite? icon) => _icon.Sprite = icon;

    public void SetAmount(string amount) => _enoughAmount.Value = _notEnoghAmount.Value = amount;

    public void SetEnough(bool isEnough)
    {
        _enoughAmount.Node.SetActive(isEnough);
        _notEnoghAmount.Node.SetActive(!isEnough);
    }
}

/// <summary>The colours of amounts that the player has and lacks. The theme sets them when it registers the rows.</summary>
public static class CurrencyTemplateColors
{
    public static Color Enoush { get; set; } = new(0.56f, 0.86f, 0.004f, 1);
    public static Color NotEnoush { get; set; } = new(1, 0.3f, 0.08f, 1);
}
