namespace Tolvek.Core.Ui;

/// <summary>Remembers the safe area of each screen orientation.</summary>
public static class SafeAreaHelper
{
    private static readonly Dictionary<ScreenOrientation, Area> SafeZones = [];

    public static Area CurrentSafeArea =>
        SafeZones.TryGetValue(Screen.Orientation, out var known) ? known : SafeZones[Screen.Orientation] = Screen.SafeArea;
}
