namespace Tolvek.Engine.Ui;

/// <summary>The UI's share of the frame: input before the updates, layout after them.</summary>
internal static class UiSystem
{
    public static void Install()
    {
        FrameLoop.Add(FramePhase.Input, Canvas.FitAll);
        FrameLoop.Add(FramePhase.Input, Input.BeginFrame);
        FrameLoop.Add(FramePhase.Layout, Settle);
        EngineHost.Stopped += Input.Reset;
        EngineHost.Stopped += Screen.Reset;
        EngineHost.Stopped += Rect.UpdateLayouts;
    }

    /// <summary>Gives every rectangle its final place.</summary>
    public static void Settle()
    {
        Canvas.FitAll();
        Rect.UpdateLayouts();
    }
}
