/*
 * Ties the caller's four reactive sources to the elements wired in the layout, all through one
 * SubscriptionHandler, and keeps no model of its own.
 */
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A resource's picture, and its name if the layout has room for one.</summary>
public sealed class ResourceIconWidget : Component
{
    [Wired]
    internal Image _background = null!;

    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal LocalizedProperty? _name;

    [Wired]
    internal Graphic? _nameColor;

    public void SetModel(
        SubscriptionHandler handler,
        IReactiveProperty<Sprite?> background,
        IReactiveProperty<Sprite?> icon,
        IReactiveProperty<string?> name,
        IReactiveProperty<Color> nameColor
    )
    {
        handler.Bind(background, _background);
        handler.Bind(icon, _icon);
        // Name and colour are tested separately, so a layout may wire either one without the
        // other.
        if (_name is not null)
            handler.BindToText(name, _name);
        if (_nameColor is not null)
            handler.Bind(nameColor, _nameColor);
    }
}
