namespace Tolvek.Core.Ui.Interfaces;

/// <summary>Holds a window in its opening or closing for as long as it is in the window's list of blockers.</summary>
public interface IWindowBlocker;
