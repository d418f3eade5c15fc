/*
 * Connects a reactive collection to something that displays it. Each Bind builds a private handler
 * whose constructor fills the target from the current content, and then subscribes it for the
 * changes that follow. The handlers differ in how they treat a change: a CollectionContainer is
 * synced as a whole, an AnimatedCollectionContainer gets the single change with its index, and
 * fixed slots are set one by one.
 */
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx.Collections;

namespace Quarrin.UiLibrary;

/// <summary>Binds reactive collections to lists on screen.</summary>
public static class RxLibraryExtensions
{
    public static void Bind<T>(
        this SubscriptionHandler handler,
        IReactiveCollection<T> rxCollection,
        CollectionContainer targetContainer
    ) => handler.Subscribe(rxCollection, new ReactiveCollectionExtender<T>(targetContainer, rxCollection));

    public static void Bind<T>(
        this SubscriptionHandler handler,
        IReactiveCollection<T> rxCollection,
        AnimatedCollectionContainer targetContainer
    ) => handler.Subscribe(rxCollection, new AnimatedReactiveCollectionExtender<T>(targetContainer, rxCollection));

    /// <summary>Fixed slots never shift: a change touches only the slot at its own index.</summary>
    public static void Bind<T>(
        this SubscriptionHandler handler,
        IReactiveCollection<T> rxCollection,
        IReadOnlyList<BaseViewModelTemplate> targetCollection
    ) => handler.Subscribe(rxCollection, new StaticReactiveCollectionExtender<T>(targetCollection, rxCollection));

    /// <summary>Does not run the action at once.</summary>
    public static void BindActionToAnyChanges<T>(
        this SubscriptionHandler handler,
        IReactiveCollection<T> rxCollection,
        Action action
    ) =>
        handler.Subscribe(
            rxCollection,
            new ReactiveCollectionHandler<T>((_, _) => action(), (_, _) => action(), (_, _, _) => action(), action)
        );

    private sealed class ReactiveCollectionExtender<T> : IReactiveCollectionHandler<T>
    {
        private readonly CollectionContainer _targetContainer;
        /// <summary>
        /// Read again on every change, so it has to be the live collection itself and not a
        /// snapshot; Bind passes the same object as source and subject.
        /// </summary>
        private readonly IEnumerable<T> _source;

        public ReactiveCollectionExtender(CollectionContainer targetContainer, IEnumerable<T> source)
        {
            (_targetContainer, _source) = (targetContainer, source);
            OnReset();
        }

        /// <summary>
        /// Item and index are ignored, because the sync compares the whole source with the shown
        /// views and keeps those whose model is equal. The source must already contain the change
        /// when this is called.
        /// </summary>
        public void OnAdd(T item, int index) => OnReset();

        public void OnRemove(T item, int index) => OnReset();

        public void OnReplace(T newItem, T oldItem, int index) => OnReset();

        public void OnReset() => _targetContainer.SyncWithCollection(_source);
    }

    private sealed class AnimatedReactiveCollectionExtender<T> : IReactiveCollectionHandler<T>
    {
        private readonly AnimatedCollectionContainer _targetContainer;

        /// <summary>
        /// The source is read just this once, without animations; from then on the container knows
        /// only what the change calls tell it.
        /// </summary>
        public AnimatedReactiveCollectionExtender(AnimatedCollectionContainer targetContainer, IEnumerable<T> source) =>
            (_targetContainer = targetContainer).InitCollection(source);

        /// <summary>
        /// Models must not be null, as the container picks the template by the model's runtime
        /// type.
        /// </summary>
        public void OnAdd(T item, int index) => _targetContainer.OnAdd(item!, index);

        public void OnRemove(T item, int index) => _targetContainer.OnRemove(item!, index);

        public void OnReplace(T newItem, T oldItem, int index) => _targetContainer.OnReplace(newItem!, oldItem!, index);

        /// <summary>
        /// Empties the list without reading the source again; new items arrive through OnAdd.
        /// </summary>
        public void OnReset() => _targetContainer.OnReset();
    }

    private sealed class StaticReactiveCollectionExtender<T> : IReactiveCollectionHandler<T>
    {
        private readonly IReadOnlyList<BaseViewModelTemplate> _targetContainer;

        public StaticReactiveCollectionExtender(IReadOnlyList<BaseViewModelTemplate> targetContainer, IEnumerable<T> source)
        {
            _targetContainer = targetContainer;
            // Counts the models placed, which is also the first slot to empty. With two models and
            // three slots, slots 0 and 1 are filled and EmptyFrom(2) hides the last. More models
            // than slots end in an index error.
            var filled = 0;
            foreach (var model in source)
                Set(filled++, model);
            EmptyFrom(filled);
        }

        public void OnAdd(T item, int index) => Set(index, item);

        public void OnRemove(T item, int index) => Set(index, null);

        public void OnReplace(T newItem, T oldItem, int index) => Set(index, newItem);

        public void OnReset() => EmptyFrom(0);

        private void EmptyFrom(int first)
        {
            for (var index = first; index < _targetContainer.Count; index++)
                Set(index, null);
        }

        /// <summary>
        /// A null model means an empty slot, so the templates must accept null; one typed for a
        /// non-nullable value type would throw in its cast. The model is set before the node is
        /// switched on, so a slot does not appear with its former content.
        /// </summary>
        private void Set(int index, object? model)
        {
            _targetContainer[index].SetModel(model);
            _targetContainer[index].Node.SetActive(model is not null);
        }
    }
}
