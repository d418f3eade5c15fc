/*
 * Reads, writes, copies and watches one property of one object through an accessor looked up at
 * construction, which throws if the property is missing. An adapter converts only what is written
 * to its own end point, never what is read from it. Watch reports changes only if the owner
 * implements INotifyPropertyChanged; otherwise its callback never runs.
 */
using System.ComponentModel;

namespace Tolvek.Engine.Ui;

/// <summary>One end of a binding: a property of an object, whose incoming values may pass through an adapter.</summary>
public sealed class EndPoint
{
    private readonly Accessor _accessor;
    private readonly IValueAdapter? _adapter;
    private readonly AdapterOptions? _options;

    public EndPoint(object owner, string propertyName, IValueAdapter? adapter = null, AdapterOptions? options = null)
    {
        (Owner, PropertyName, _adapter, _options) = (owner, propertyName, adapter, options);
        _accessor = Accessor.For(
            Members.Property(owner.GetType(), propertyName)
                ?? throw new MissingMemberException($"{owner.GetType().Name} has no property '{propertyName}'.")
        );
    }

    public object Owner { get; }
    public string PropertyName { get; }
    public Type Type => _accessor.Type;

    public object? GetValue() => _accessor.GetBoxed(Owner);

    public T GetValue<T>() => _accessor is Accessor<T> typed ? typed.Get(Owner) : Coercion.To<T>(GetValue());

    public void SetValue(object? value) =>
        _accessor.SetBoxed(Owner, _adapter is null ? value : _adapter.Convert(value, _options));

    public void CopyTo(EndPoint target)
    {
        // An adapter on the target needs the boxed value, so the direct copy between accessors is
        // tried only without one; if that is refused, SetValue takes over.
        if (target._adapter is not null || !_accessor.TryCopy(Owner, target._accessor, target.Owner))
            target.SetValue(GetValue());
    }

    /// <summary>Calls back whenever the owner announces a change of this property, or of all of them.</summary>
    public IDisposable Watch(Action changed)
    {
        if (Owner is not INotifyPropertyChanged source)
            return new Watcher(null);
        PropertyChangedEventHandler? handler = null;
        handler = (_, change) =>
        {
            // A raise already under way still calls handlers removed during it. The watcher
            // therefore also clears this captured variable, which keeps a disposed binding from
            // being called.
            if (handler is not null && (change.PropertyName == PropertyName || string.IsNullOrEmpty(change.PropertyName)))
                changed();
        };
        source.PropertyChanged += handler;
        return new Watcher(() =>
        {
            source.PropertyChanged -= handler;
            handler = null;
        });
    }
}
