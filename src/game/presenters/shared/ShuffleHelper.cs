namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>Picks and shuffles with the game's chance.</summary>
public static class ShuffleHelper
{
    public static T GetRandomElement<T>(IReadOnlyList<T> list) => list[Chance.Range(0, list.Count)];

    public static void MoveToAnotherList<T>(T element, ICollection<T> source, ICollection<T> target)
    {
        source.Remove(element);
        target.Add(element);
    }

    /// <summary>Each place swaps with any place of the whole list, so not every order is equally likely.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Chance.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
