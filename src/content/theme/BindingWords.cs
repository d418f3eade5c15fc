using System.Globalization;
using Tolvek.Engine.Animation;

namespace Quarrin.Content.Theme;

/// <summary>
/// Ties a piece to members of the nearest view model above it, named with <c>nameof</c>. A word acts on the first text, icon, bar or
/// control in the piece; <c>.At(part, ...)</c> reaches the others.
/// </summary>
public static class BindingWords
{
    public static Node Bind<T>(this Node node, string property, Action<T> apply) =>
        node.With(new ValueBinding<T>(property, apply));

    /// <summary>Copies the value to a property of a component on this node, such as an inner view model.</summary>
    public static Node BindTo<TComponent>(this Node node, string target, string property) =>
        node.With(new PropertyBinding(property, $"{typeof(TComponent).Name}.{target}"));

    /// <summary>Shows the value as it is.</summary>
    public static Node BindText(this Node node, string property) => node.BindText<string?>(property, value => value);

    public static Node BindText<T>(this Node node, string property, Func<T, string?> format)
    {
        var text = node.First<Text>();
        return node.Bind<T>(property, value => text.Value = format(value));
    }

    public static Node BindText(this Node node, string property, IValueAdapter adapter, AdapterOptions? options = null) =>
        node.BindText<object?>(property, value => adapter.Convert(value, options)?.ToString());

    /// <summary>Shows the text whose locale key the property holds.</summary>
    public static Node BindKey(this Node node, string property)
    {
        var text = node.First<Text>();
        return node.Bind<string?>(property, key => Captions.Show(text, key ?? "", []));
    }

    /// <summary>Shows the text of a locale key with the properties as its arguments.</summary>
    public static Node BindFormat(this Node node, string key, params string[] properties)
    {
        var text = node.First<Text>();
        return node.With(new ValuesBinding(properties, values => Captions.Show(text, key, values)));
    }

    /// <summary>Shows a sprite, or the one at a path.</summary>
    public static Node BindIcon(this Node node, string property)
    {
        var image =
            node.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(image => image is not Panel)
            ?? throw new InvalidOperationException($"{node.Path} holds no icon.");
        return node.Bind<Sprite?>(property, sprite => image.Sprite = sprite);
    }

    public static Node BindTint(this Node node, string property)
    {
        var graphic = node.GetAllInChildren<Graphic>(includeInactive: true).First(graphic => graphic is not HitArea);
        return node.Bind<Color>(property, color => graphic.Color = color);
    }

    /// <summary>Fills a bar or an image by a share from 0 to 1.</summary>
    public static Node BindFill(this Node node, string property)
    {
        var fill = FillOf(node);
        return node.Bind<float>(property, share => fill.FillAmount = share);
    }

    /// <summary>Fills a bar or an image by one number out of another.</summary>
    public static Node BindFill(this Node node, string current, string total)
    {
        var fill = FillOf(node);
        return node.With(
            new ValuesBinding([current, total], values => fill.FillAmount = ToNumber(values[0]) / ToNumber(values[1]))
        );
    }

    public static Node BindActive(this Node node, string property) => node.BindActive<bool>(property, value => value);

    public static Node BindHidden(this Node node, string property) => node.BindActive<bool>(property, value => !value);

    /// <summary>Shows the piece while the test holds. Of several such bindings on one piece, all must hold.</summary>
    public static Node BindActive<T>(this Node node, string property, Func<T, bool> test)
    {
        node.SetActive(true);
        node.Ensure(out ActivityBinding activity);
        activity.Add(property, test);
        return node;
    }

    public static Node BindSelected(this Node tab, string property) => tab.At("Selected", mark => mark.BindActive(property));

    public static Node BindInteractable(this Node node, string property)
    {
        var control = node.First<Selectable>();
        return node.Bind<bool>(property, value => control.Interactable = value);
    }

    /// <summary>Turns the control off while the property holds.</summary>
    public static Node BindDisabled(this Node node, string property)
    {
        var control = node.First<Selectable>();
        return node.Bind<bool>(property, value => control.Interactable = !value);
    }

    /// <summary>Binds a switch, a slider or a text box both ways.</summary>
    public static Node BindValue(this Node node, string property)
    {
        var control = node.First<Selectable>();
        var (type, value) = (control.GetType().Name, control is Toggle ? nameof(Toggle.IsOn) : nameof(Slider.Value));
        control.Node.Add(
            new PropertyBinding(property, $"{type}.{value}") { ViewEvent = $"{type}.{nameof(Toggle.OnValueChanged)}" }
        );
        return node;
    }

    /// <summary>Keeps one child, built by the function, for each item of a collection. The item is the view model of its child.</summary>
    public static Node BindItems<TItem>(this Node node, string property, Func<Node> view) =>
        node.With(new CollectionBinding { ViewModelPropertyName = property, Templates = { [typeof(TItem)] = view } });

    /// <summary>Passes a view model's trigger on to the animator, under the property's name unless another is given.</summary>
    public static Node BindTrigger(this Node node, string property, string? trigger = null) =>
        node.With(
            new TriggerBinding(
                property,
                set =>
                {
                    if (set)
                        node.First<Animator>().SetTrigger(trigger ?? property);
                    else
                        node.First<Animator>().ResetTrigger(trigger ?? property);
                }
            )
        );

    public static Node BindAnimatorFlag(this Node node, string property, string? parameter = null) =>
        node.Bind<bool>(property, value => node.First<Animator>().SetBool(parameter ?? property, value));

    /// <summary>Calls a method when the piece is clicked. A piece that is no button becomes one.</summary>
    public static Node OnClick(this Node node, string method, params object?[] arguments) =>
        (node.Get<Button>() is null ? node.Clickable(out _) : node).With(
            new EventBinding($"{nameof(Button)}.{nameof(Button.OnClick)}", method, arguments)
        );

    public static Node OnClose(this Node window, string method) => window.At("Close", close => close.OnClick(method));

    /// <summary>Calls one method each time the piece is shown, and another each time it is hidden.</summary>
    public static Node OnShown(this Node node, string? shown, string? hidden = null) =>
        node.With(new VisibilityBinding(shown, hidden));

    private static Image FillOf(Node node) => node.GetInChildren<Slider>(includeInactive: true)?.Fill ?? node.First<Image>();

    private static float ToNumber(object? value) =>
        value switch
        {
            BigInteger big => (float)big,
            TimeSpan time => (float)time.TotalSeconds,
            _ => Convert.ToSingle(value, CultureInfo.InvariantCulture),
        };
}
