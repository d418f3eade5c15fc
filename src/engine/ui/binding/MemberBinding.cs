using System.ComponentModel;
using System.Reflection;

namespace Tolvek.Engine.Ui;

/// <summary>
/// A component that ties its node to members of the nearest view model above it. It is connected from its initialisation until it
/// is destroyed, also while its node is inactive. A member is named "Member" or "Type.Member".
/// </summary>
public abstract class MemberBinding : Engine.Component
{
    private readonly List<IDisposable> _watchers = [];

    /// <summary>The view-model properties that the binding needs, for the content check.</summary>
    protected virtual IEnumerable<string> BoundProperties => [];

    public virtual void Init()
    {
        Disconnect();
        Connect();
    }

    public abstract void Connect();

    /// <summary>Ends all that was handed to <see cref="Keep"/>.</summary>
    public virtual void Disconnect()
    {
        foreach (var watcher in _watchers)
            watcher.Dispose();
        _watchers.Clear();
    }

    /// <summary>What would keep this binding from connecting. It works on a tree that has never been active.</summary>
    public virtual IEnumerable<string> Check() =>
        BoundProperties.Select(name => CheckProperty(name, typeof(object))).OfType<string>();

    protected override void Awake() => Init();

    protected override void OnDestroy() => Disconnect();

    protected void Keep(IDisposable watcher) => _watchers.Add(watcher);

    /// <summary>Runs an action now and after every change of a property, until the binding disconnects.</summary>
    protected void Follow(EndPoint source, Action apply)
    {
        Keep(source.Watch(apply));
        apply();
    }

    protected EndPoint ViewModelEndPoint(string reference, IValueAdapter? adapter = null, AdapterOptions? options = null) =>
        new(
            FindViewModel(reference, Members.Property)?.Model ?? throw new MissingMemberException(Missing(reference)),
            Members.Split(reference).Member,
            adapter,
            options
        );

    /// <summary>The end point of "Component.Property" on this node.</summary>
    protected EndPoint ViewEndPoint(string reference, IValueAdapter? adapter = null, AdapterOptions? options = null) =>
        new(
            FindView(reference) ?? throw new MissingMemberException(MissingView(reference)),
            Members.Split(reference).Member,
            adapter,
            options
        );

    /// <summary>Listens to "Component.Event" on this node.</summary>
    protected IDisposable WatchEvent(string reference, Action listener)
    {
        var name = Members.Split(reference).Member;
        var view = FindView(reference) ?? throw new MissingMemberException(MissingView(reference));
        switch (ViewMember(view.GetType(), name))
        {
            case EventInfo plain when plain.EventHandlerType == typeof(Action):
                plain.AddEventHandler(view, listener);
                return new Watcher(() => plain.RemoveEventHandler(view, listener));
            case var member
                when ((member as PropertyInfo)?.GetValue(view) ?? (member as FieldInfo)?.GetValue(view)) is IUiEvent found:
                return found.Watch(listener);
            default:
                throw new MissingMemberException($"'{reference}' on '{Name}' is not an event.");
        }
    }

    /// <summary>A call of a view-model method. If it returns a task, the task's failure is logged.</summary>
    protected Action ViewModelCall(string reference, params object?[] arguments)
    {
        var found = FindViewModel(reference, (type, name) => Members.Method(type, name, arguments.Length));
        if (found is not { Model: { } model, Member: MethodInfo method })
            throw new MissingMemberException(Missing(reference));
        object?[] all = [.. arguments, .. method.GetParameters().Skip(arguments.Length).Select(_ => Type.Missing)];
        return () => (method.Invoke(model, BindingFlags.DoNotWrapExceptions, null, [.. all], null) as Task)?.Forget();
    }

    protected string? CheckProperty(string reference, Type wanted) =>
        FindViewModel(reference, Members.Property)?.Member switch
        {
            PropertyInfo property when Coercion.Exists(property.PropertyType, wanted) => null,
            PropertyInfo property => $"'{Name}' binds '{reference}' as {wanted.Name}, but it is {property.PropertyType.Name}.",
            _ => Missing(reference),
        };

    protected string? CheckMethod(string reference, int arguments = 0) =>
        FindViewModel(reference, (type, name) => Members.Method(type, name, arguments)) is null ? Missing(reference) : null;

    protected string? CheckView(string reference) => FindView(reference) is null ? MissingView(reference) : null;

    protected Type? ViewPropertyType(string reference) =>
        FindView(reference) is { } view ? Members.Property(view.GetType(), Members.Split(reference).Member)?.PropertyType : null;

    private static MemberInfo? ViewMember(Type type, string name) =>
        Members.Property(type, name)
        ?? type.GetMember(
                name,
                MemberTypes.Property | MemberTypes.Field | MemberTypes.Event,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.IgnoreCase
            )
            .FirstOrDefault();

    private string Missing(string reference) => $"No view model at or above '{Name}' has '{reference}'.";

    private string MissingView(string reference) => $"'{Name}' has no component with '{reference}'.";

    private Engine.Component? FindView(string reference)
    {
        var (type, member) = Members.Split(reference);
        return Node.Components.FirstOrDefault(view =>
            Members.IsNamed(view.GetType(), type) && ViewMember(view.GetType(), member) is not null
        );
    }

    // View models that announce their changes come first, so that a helper component with a member of the same name cannot hide one.
    private (object? Model, MemberInfo Member)? FindViewModel(string reference, Func<Type, string, MemberInfo?> find) =>
        FindViewModel(reference, find, announcing: true) ?? FindViewModel(reference, find, announcing: false);

    private (object? Model, MemberInfo Member)? FindViewModel(
        string reference,
        Func<Type, string, MemberInfo?> find,
        bool announcing
    )
    {
        var (typeName, name) = Members.Split(reference);
        for (var node = Node; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is MemberBinding || announcing != component is INotifyPropertyChanged or IViewModelProvider)
                    continue;
                var (model, type) = component is IViewModelProvider provider
                    ? (provider.ViewModel, provider.ViewModelType)
                    : (component, component.GetType());
                if (typeName.Length > 0 && !Members.IsNamed(type, typeName))
                    continue;
                if (find(type, name) is { } member && member.DeclaringType!.Assembly != typeof(MemberBinding).Assembly)
                    return (model, member);
            }
        }
        return null;
    }
}

/// <summary>A component that stands in for a view model which is a plain object.</summary>
public interface IViewModelProvider
{
    object? ViewModel { get; }
    Type ViewModelType { get; }
}
