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
        var matching = _tutorialHandPointers
            .Where(pointer => pointer.Id == id)
            .OrderBy(pointer => pointer.Node.SiblingIndex)
            .ToList();
        if (index >= 0 && index < matching.Count)
            return matching[index];
        Log.Warning($"Not found pointer {id} at index {index}, register count {matching.Count}");
        return null;
    }
}
