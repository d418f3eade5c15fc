namespace Quarrin.Tutorial.Pointers;

/// <summary>The live targets that a tutorial hand can point at, found by id.</summary>
public sealed class PointerProvider
{
    private readonly List<TutorialHandPointer> _tutorialHandPointers = [];

    public void RegisterPointer(TutorialHandPointer handPointer)
    {
        if (_tutorialHandPointers.Contains(handPointer))
            throw new InvalidOperationException("This pointer is already registered!");
        _tutorialHandPointers.Add(handPointer);
    }

    public void UnregisterPointer(TutorialHandPointer handPointer)
    {
        if (!_tutorialHandPointers.Remove(handPointer))
            throw new InvalidOperationException("This pointer is not registered!");
    }

    /// <summary>Targets that share an id are counted in their order among their siblings.</summary>
    public TutorialHandPointer? GetPointer(string id, int index)
    {
        var found = FindPointer(id, index, out var count);
        if (found is null)
            Log.Warning($"Not found pointer {id} at index {index}, register count {count}");
        return found;
    }

    /// <summary>The same search without a warning, for a follower whose target is still on its way to the screen.</summary>
    public TutorialHandPointer? FindPointer(string id, int index, out int count)
    {
        var matching = _tutorialHandPointers
            .Where(pointer => pointer.Id == id)
            .OrderBy(pointer => pointer.Node.SiblingIndex)
            .ToList();
        count = matching.Count;
        return index >= 0 && index < matching.Count ? matching[index] : null;
    }
}
