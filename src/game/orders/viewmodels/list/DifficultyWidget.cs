using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.Views.Orders;

/// <summary>A generated order's difficulty as a row of marks. Marks once made are only hidden, so a card that is reused makes none anew.</summary>
public sealed class DifficultyWidget : Component
{
    [Wired]
    internal Node _marksParent = null!;

    [Wired]
    internal Template _markTemplate = null!;

    private readonly List<Node> _instances = [];

    public int ShownMarks => _instances.Count(mark => mark.ActiveSelf);

    public int MadeMarks => _instances.Count;

    public void Subscribe(SubscriptionHandler handler, OrderDifficultyDto difficulty) =>
        handler.Subscribe(difficulty.DifficultyLevel, Show);

    public void Show(int level)
    {
        while (_instances.Count < level)
            _instances.Add(_markTemplate.Instantiate(_marksParent));
        for (var i = 0; i < _instances.Count; i++)
            _instances[i].SetActive(i < level);
    }
}
