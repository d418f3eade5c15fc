/*
 * Drives the objects bound to the life-cycle interfaces from creation to disposal.
 * CreateEagerInstances makes them and fills the lists, so it must run before Initialize and the
 * ticks, which only walk those lists. An exception while making an object reaches the caller,
 * whereas one thrown by a life-cycle call is logged and the next object still gets its turn.
 */
namespace Tolvek.Engine;

// The life-cycle lists hold only what this container itself binds to those interfaces.
public sealed partial class Container
{
    private readonly List<IInitializable> _initializables = [];
    private readonly List<ITickable> _tickables = [];
    private readonly List<ILateTickable> _lateTickables = [];
    private readonly List<IFixedTickable> _fixedTickables = [];
    private readonly List<IDisposable> _disposables = [];

    /// <summary>Starts a container that has no scene to do it.</summary>
    public void Start()
    {
        CreateEagerInstances();
        Initialize();
    }

    public void Tick() => Each(_tickables, static tickable => tickable.Tick());

    public void LateTick() => Each(_lateTickables, static tickable => tickable.LateTick());

    public void FixedTick() => Each(_fixedTickables, static tickable => tickable.FixedTick());

    /// <summary>Disposes what was bound as disposable, last bound first.</summary>
    public void Dispose()
    {
        // Emptying the lists also ends a tick that is under way, if one of its objects disposes
        // the container.
        _tickables.Clear();
        _lateTickables.Clear();
        _fixedTickables.Clear();
        var disposables = Enumerable.Reverse(_disposables).ToList();
        // Cleared before the calls, so a second or nested Dispose finds nothing to dispose again.
        _disposables.Clear();
        Each(disposables, static disposable => disposable.Dispose());
    }

    internal void CreateEagerInstances()
    {
        // Goes by index because making an object may add bindings, which would break an
        // enumerator; those added are reached too.
        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            if (binding.IsEager)
                binding.Get(new Request(this, binding.Concrete));
            Enlist(binding, _initializables);
            Enlist(binding, _tickables);
            Enlist(binding, _lateTickables);
            Enlist(binding, _fixedTickables);
            Enlist(binding, _disposables);
        }
    }

    internal void Initialize() => Each(_initializables, static initializable => initializable.Initialize());

    private void Enlist<T>(Binding binding, List<T> list)
        where T : class
    {
        // The contract is checked first, so a binding without it is not made here. Comparing
        // references lists an object once even if several bindings give it.
        if (
            binding.Contracts.Contains(typeof(T))
            && binding.Get(new Request(this, binding.Concrete)) is T instance
            && !list.Exists(known => ReferenceEquals(known, instance))
        )
            list.Add(instance);
    }

    private static void Each<T>(List<T> list, Action<T> call)
    {
        for (var i = 0; i < list.Count; i++)
        {
            try
            {
                call(list[i]);
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
            }
        }
    }
}
