/*
 * Keeps the list of reward icons apart from what is drawn, so icons can be created and removed
 * while drawing is off. Enable hands the whole list to the icons feature and Disable takes it
 * back, leaving the list itself intact.
 */
using Quarrin.StationIcons;

namespace Quarrin.StationReward;

/// <summary>The reward icons, drawn while the station shows them; one per spot name.</summary>
public sealed class StationRewardIconDataProvider(IStationIconsFeature iconsFeature)
{
    private readonly List<StationRewardIconData> _icons = [];
    private bool _isEnable;

    public IReadOnlyList<StationRewardIconData> Icons => _icons;

    public void CreateIcon(StationRewardData reward, StationRewardViewModel spot)
    {
        // A second icon for the same spot name replaces the first, which is also withdrawn from
        // drawing.
        if (_icons.FirstOrDefault(icon => icon.WorldViewId == spot.WorldViewId) is { } held)
            RemoveIcon(held);
        var created = new StationRewardIconData(reward, spot);
        _icons.Add(created);
        // While drawing is off the icon only joins the list; the next Enable draws it.
        if (_isEnable)
            iconsFeature.Add(created);
    }

    public void RemoveIcon(StationRewardViewModel spot)
    {
        if (_icons.FirstOrDefault(icon => icon.View == spot) is { } held)
            RemoveIcon(held);
    }

    public void RemoveIcon(StationRewardIconData icon)
    {
        _icons.Remove(icon);
        iconsFeature.Remove(icon);
    }

    public void Enable()
    {
        _isEnable = true;
        foreach (var icon in _icons)
            iconsFeature.Add(icon);
    }

    public void Disable()
    {
        _isEnable = false;
        foreach (var icon in _icons)
            iconsFeature.Remove(icon);
    }
}
