/*
 * Ties reactive properties, events and buttons to the controls of one component. Show and
 * ShowOnAll turn a property and its targets into a call of Subscribe, while clicks and text input
 * go through Bind; each leaves its undo step in the set by way of Handle, so disposing the set
 * ends them together. The struct holds only references, so copies passed to helpers such as
 * ViewModelState fill the same set. Show checks its target once, when it is bound, and not again
 * when a value arrives.
 */
using System.Diagnostics.CodeAnalysis;
using Quarrin.CustomEvents;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ActionDisposable = Tolvek.Core.Api.Utils.ActionDisposable;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>
/// Binds controls to data on behalf of one component, and puts what undoes each binding into that component's set.
/// A property's current value is applied at once. A missing reference is a warning, and the other bindings go on.
/// </summary>
public readonly struct SubscriptionHandler(CompositeDisposable subscriptions, Component behaviour)
{
    public void Handle(IDisposable disposable) => subscriptions.Add(disposable);

    /// <summary>Runs the action when the set is disposed.</summary>
    public void Handle(Action onDispose) => Handle(new ActionDisposable(onDispose));

    /// <summary>Also runs the action once, now.</summary>
    public void Handle(CustomEvent hub, Action action)
    {
        // Subscribed before the first run, so an event raised while the action runs is not missed.
        Handle(hub.Subscribe(action));
        action();
    }

    /// <summary>Also runs the action once, now, with the given value.</summary>
    public void Handle<T>(CustomEvent<T> hub, Action<T> action, T value)
    {
        Handle(hub.Subscribe(action));
        action(value);
    }

    public void Subscribe<T>(IReactiveProperty<T>? property, Action<T> action)
    {
        if (IsValid(property))
            Handle(property.Subscribe(action));
    }

    /// <summary>
    /// The collection has to exist: it is not checked here as a property is.
    /// </summary>
    public void Subscribe<T>(IReactiveCollection<T> collection, IReactiveCollectionHandler<T> handler) =>
        Handle(collection.Subscribe(handler));

    public void Bind(UiEvent? uiEvent, Action listener)
    {
        if (!IsValid(uiEvent))
            return;
        // Add and remove get the same delegate, which is how the event finds the listener to take
        // out.
        Handle(() => uiEvent.RemoveListener(listener));
        uiEvent.AddListener(listener);
    }

    public void Bind<T>(UiEvent<T>? uiEvent, Action<T> listener)
    {
        if (!IsValid(uiEvent))
            return;
        Handle(() => uiEvent.RemoveListener(listener));
        uiEvent.AddListener(listener);
    }

    public void Bind(Button? button, Action listener) => BindOnClick(button, listener);

    public void BindOnClick(Button? button, Action listener)
    {
        if (IsValid(button))
            Bind(button.OnClick, listener);
    }

    public void BindOnClick(IReadOnlyList<Button?> buttons, Action listener)
    {
        // Each button is checked by itself, so an empty slot costs a warning and the rest are
        // still bound.
        foreach (var button in buttons)
            BindOnClick(button, listener);
    }

    public void BindOnValueChanged(InputField? field, Action<string> listener)
    {
        if (IsValid(field))
            Bind(field.OnValueChanged, listener);
    }

    public void BindActivity(IReactiveProperty<bool>? property, Node? node) => BindActivity(property, value => value, node);

    public void BindActivity<T>(IReactiveProperty<T>? property, Func<T, bool> predicate, Node? node) =>
        Show(property, node, (target, value) => target.SetActive(predicate(value)));

    public void BindActivity(IReactiveProperty<bool>? property, IReadOnlyList<Node?> nodes)
    {
        foreach (var node in nodes)
            BindActivity(property, node);
    }

    public void BindActivity(IReactiveProperty<bool> property, IReadOnlyList<Node>? toShow, IReadOnlyList<Node>? toHide)
    {
        ShowOnAll(property, toShow, (node, value) => node.SetActive(value));
        ShowOnAll(property, toHide, (node, value) => node.SetActive(!value));
    }

    /// <summary>
    /// A missing node becomes a null list, which ShowOnAll passes over without a warning, so a
    /// caller may wire one side only. On true the first node is shown and the second hidden; on
    /// false the reverse.
    /// </summary>
    public void BindActivity(IReactiveProperty<bool> property, Node? toShow, Node? toHide) =>
        BindActivity(property, toShow.IsAlive() ? [toShow] : null, toHide.IsAlive() ? [toHide] : null);

    /// <summary>
    /// One flag drives both lists in opposite ways: on true the buttons can be pressed and the
    /// opposites cannot. Either list may be null.
    /// </summary>
    public void BindInteractable(
        IReactiveProperty<bool> property,
        IReadOnlyList<Button>? buttons,
        IReadOnlyList<Button>? opposites = null
    )
    {
        ShowOnAll(property, buttons, (button, value) => button.Interactable = value);
        ShowOnAll(property, opposites, (button, value) => button.Interactable = !value);
    }

    /// <summary>The value becomes the text's only argument.</summary>
    public void BindToText<T>(IReactiveProperty<T>? property, LocalizedProperty? text) => Show(property, text, ShowArgument);

    public void BindToText<T>(IReactiveProperty<T>? property, IReadOnlyList<LocalizedProperty> texts) =>
        ShowOnAll(property, texts, ShowArgument);

    public void BindToText<T>(IReactiveProperty<T>? property, Text? text) =>
        Show(property, text, (target, value) => target.Value = value?.ToString() ?? "");

    /// <summary>
    /// The text goes into a list without a check, so it must not be null.
    /// </summary>
    public void BindToTextKey(IReactiveProperty<string?>? property, LocalizedProperty text) => BindToTextKey(property, [text]);

    public void BindToTextKey(IReactiveProperty<string?>? property, IReadOnlyList<LocalizedProperty> texts) =>
        ShowOnAll(property, texts, (text, key) => text.AddKey(key ?? "").Build());

    /// <summary>No sprite hides the image.</summary>
    public void Bind(IReactiveProperty<Sprite?> property, Image? image) =>
        Show(property, image, (target, sprite) => (target.Sprite, target.Enabled) = (sprite, sprite is not null));

    public void Bind(IReactiveProperty<Sprite?> property, IReadOnlyList<Image?> images)
    {
        foreach (var image in images)
            Bind(property, image);
    }

    public void Bind(IReactiveProperty<Color> property, Graphic? graphic) =>
        Show(property, graphic, (target, color) => target.Color = color);

    public void Bind(IReactiveProperty<Color> property, IReadOnlyList<Graphic?> graphics)
    {
        foreach (var graphic in graphics)
            Bind(property, graphic);
    }

    public void BindImageFill(IReactiveProperty<float> property, Image? image) =>
        Show(property, image, (target, fill) => target.FillAmount = fill);

    public void BindSliderFill(IReactiveProperty<float> property, Slider? slider) =>
        Show(property, slider, (target, value) => target.Value = value);

    /// <summary>
    /// ViewModelState applies the present value with force before it subscribes, so a node shown
    /// from the start skips its enter animation.
    /// </summary>
    public void BindState(IReactiveProperty<bool> property, ViewModelState state) => state.Subscribe(this, property);

    /// <summary>Never plays the state's enter animation.</summary>
    public void Bind(IReactiveProperty<bool> property, SingleState state) =>
        Subscribe(property, value => state.SetActive(value, force: true).Forget());

    /// <summary>Keeps one instance of the current template under the parent, and tells the callback of each.</summary>
    public void BindTemplateAsChild(
        IReactiveProperty<Template?>? property,
        Node? parent,
        Container? container,
        Action<Node?>? callback = null
    )
    {
        if (!IsValid(property) || !IsValid(parent))
            return;
        // Captured by Replace, so the call at disposal destroys whichever instance came last.
        Node? instance = null;
        Handle(property.Subscribe(Replace));
        Handle(() => Replace(null));

        void Replace(Template? template)
        {
            // The old instance goes before the new one is made. The callback runs after each
            // change and gets null when there is no template, also at disposal, so it has to
            // accept null.
            instance?.Destroy();
            instance = template?.Instantiate(parent, container);
            callback?.Invoke(instance);
        }
    }

    private static void ShowArgument<T>(LocalizedProperty text, T value) => text.AddArgs(value).Build();

    private void Show<T, TTarget>(IReactiveProperty<T>? property, TTarget? target, Action<TTarget, T> show)
        where TTarget : class
    {
        // The target is checked first, so when both are missing only the target is reported.
        if (IsValid(target))
            Subscribe(property, value => show(target, value));
    }

    /// <summary>
    /// A null list is taken as nothing to bind and gives no warning. The entries are not checked,
    /// so they must not be null.
    /// </summary>
    private void ShowOnAll<T, TTarget>(IReactiveProperty<T>? property, IReadOnlyList<TTarget>? targets, Action<TTarget, T> show)
    {
        if (targets is not null)
            Subscribe(
                property,
                value =>
                {
                    // The list is read afresh for each value, so a later change of its contents
                    // counts from the next value on.
                    for (var i = 0; i < targets.Count; i++)
                        show(targets[i], value);
                }
            );
    }

    /// <summary>
    /// A destroyed node or component can still be a non-null reference, so these are asked whether
    /// they are alive; other objects are only compared with null. A true result also lets the
    /// compiler treat the argument as not null.
    /// </summary>
    private bool IsValid([NotNullWhen(true)] object? reference)
    {
        var isValid = reference switch
        {
            Node node => node.IsAlive(),
            Component component => component.IsAlive(),
            _ => reference is not null,
        };
        if (!isValid)
            Log.Warning($"Reference is not valid ({behaviour})");
        return isValid;
    }
}
