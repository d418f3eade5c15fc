using Quarrin.Tests.Engine.Ui;
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

/// <summary>What the world leaves undrawn behind a window that covers it.</summary>
public sealed class HiddenBehindUiTests : UiTest
{
    private static readonly Mesh Cube = new([
        .. from face in Enumerable.Range(0, 12)
        from corner in Enumerable.Range(0, 3)
        select new MeshVertex(new Vector3(face % 2, corner % 2, corner / 2) - new Vector3(0.5f), Vector3.UnitY, Vector4.One),
    ]);

    [Fact]
    public void OnlyWhatLiesWhollyBehindTheOpaqueWindowIsLeftOut()
    {
        var frame = new WorldFrame { Pose = CameraPose.Orbit(Vector3.Zero, 40, pitch: 50), Aspect = 1280f / 720 };
        Matrix4x4[] places =
        [
            // In the middle of the view, small: behind the window.
            Matrix4x4.CreateTranslation(0, 0, 0),
            // So wide that it shows beyond the window's edges.
            Matrix4x4.CreateScale(60, 1, 1),
            // Round the eye, partly behind it.
            Matrix4x4.CreateScale(4) * Matrix4x4.CreateTranslation(frame.Pose.Position),
        ];
        foreach (var place in places)
            frame.Items.Add(new(Cube, place, Vector4.One));
        List<(float Order, int Item)> visible = [];

        Box(Root, new(240, 120, 800, 480), new Panel { Color = Color.White });
        using var painter = new UiPainter();
        painter.Refresh();
        frame.ListVisible(visible);
        Assert.Equal(3, visible.Count);
        frame.LeaveOutHidden(visible, painter.Opaque, 1280, 720);
        Assert.Equal([1, 2], visible.Select(each => each.Item).Order());

        // The same window at half strength covers nothing.
        Root.Add(new CanvasGroup { Alpha = 0.5f });
        painter.Refresh();
        frame.ListVisible(visible);
        frame.LeaveOutHidden(visible, painter.Opaque, 1280, 720);
        Assert.Equal(3, visible.Count);
    }
}
