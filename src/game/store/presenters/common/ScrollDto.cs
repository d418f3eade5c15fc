using Quarrin.CustomEvents;

namespace Quarrin.ViewLayer.PresentersLayer.Common.Scroll;

/// <summary>A tab of a strip of categories.</summary>
public interface IScrollTabDto
{
    bool IsSelected { get; }
    void SetSelected(bool isSelected);
}

/// <summary>
/// The strip of categories and its selected tab. Each move fires its event before it selects, so a handler still reads the
/// index being left.
/// </summary>
public sealed class ScrollDto
{
    private readonly List<IScrollTabDto> _tabs = [];

    public int SelectedIndex { get; private set; } = -1;
    public IReadOnlyList<IScrollTabDto> Tabs => _tabs;
    public CustomEvent<int> OnSnapped { get; } = new();
    public CustomEvent<int> OnScrolled { get; } = new();
    public CustomEvent<int> OnScrollingFromView { get; } = new();

    public void AddDto(IScrollTabDto tab) => _tabs.Add(tab);

    public void SelectIndex(int index)
    {
        SelectedIndex = index;
        for (var i = 0; i < _tabs.Count; i++)
            _tabs[i].SetSelected(i == index);
    }

    public void SnappToIndex(int index)
    {
        OnSnapped.Fire(index);
        SelectIndex(index);
    }

    public void ScrollToIndex(int index)
    {
        OnScrolled.Fire(index);
        SelectIndex(index);
    }

    public void ScrollingFromView(int index)
    {
        OnScrollingFromView.Fire(index);
        SelectIndex(index);
    }
}
