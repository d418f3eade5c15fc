using Quarrin.Tests.Engine.Ui;
using SkiaSharp;
using Tolvek.Engine.World;

namespace Quarrin.Tests.World;

/// <summary>When the world's last picture may be shown again behind a window, and when it must be drawn anew.</summary>
public sealed class SamePictureTests : UiTest
{
    private static readonly Mesh Cube = new([
        .. from face in Enumerable.Range(0, 12)
        from corner in Enumerable.Range(0, 3)
        select new MeshVertex(new Vector3(face % 2, corner % 2, corner / 2) - new Vector3(0.5f), Vector3.UnitY, Vector4.One),
    ]);

    /// <summary>From above: the world's x and z to the map's x and y, its height to the map's depth.</summary>
    private static readonly Matrix4x4 MapFromAbove = new(0.02f, 0, 0, 0, 0, 0, 0.02f, 0, 0, 0.02f, 0, 0, 0, 0, 0, 1);

    /// <summary>A crate's shape, twice as tall.</summary>
    private static readonly Mesh Tall = new([
        .. from face in Enumerable.Range(0, 12)
        from corner in Enumerable.Range(0, 3)
        select new MeshVertex(new Vector3(face % 2, corner % 2 * 2, corner / 2) - new Vector3(0.5f), Vector3.UnitY, Vector4.One),
    ]);

    private readonly WorldFrame _frame = new() { Pose = CameraPose.Orbit(Vector3.Zero, 40, pitch: 50), Aspect = 1280f / 720 };
    private readonly List<(float Order, int Item)> _drawn = [];
    private readonly SamePicture _same = new();
    private readonly UiPainter _painter = new();
    private readonly Node _window;

    public SamePictureTests()
    {
        // The ground, wider than the window, and a crate in the middle, behind it.
        _frame.Items.Add(new(Cube, Matrix4x4.CreateScale(80, 1, 80), Vector4.One));
        _frame.Items.Add(new(Cube, Matrix4x4.CreateTranslation(0, 1, 0), Vector4.One));
        _window = Box(Root, new(340, 160, 600, 400), new Panel { Color = Color.White });
    }

    public override void Dispose()
    {
        _painter.Dispose();
        base.Dispose();
    }

    private bool Check(params Bounds[] moved)
    {
        _painter.Refresh();
        _frame.ListVisible(_drawn);
        _frame.LeaveOutHidden(_drawn, _painter.Opaque, 1280, 720);
        return _same.Check(_frame, _drawn, new ShadowChange(MapFromAbove, 1, 0.05f, 2048, moved, _painter.Opaque), 1280, 720);
    }

    [Fact]
    public void ThePictureHoldsUntilTheViewOrWhatIsDrawnChanges()
    {
        Assert.Equal([false, true, true], [Check(), Check(), Check()]);

        _frame.Items[0] = _frame.Items[0] with { Tint = new(1, 0, 0, 1) };
        Assert.Equal([false, true], [Check(), Check()]);

        _frame.Pose = CameraPose.Orbit(Vector3.Zero, 41, pitch: 50);
        Assert.Equal([false, true], [Check(), Check()]);

        _same.Forget();
        Assert.False(Check());
    }

    /// <summary>The crate behind the window is not drawn, and so may move; the frame that the window starts to close shows it.</summary>
    [Fact]
    public void WhatTheWindowHidesMayChangeUntilItStartsToClose()
    {
        Check();
        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(1, 1, 0) };
        Assert.True(Check());

        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.False(Check());
    }

    /// <summary>
    /// A window that grows over the crate, as one does while it opens, leaves the picture as it was: the crate is then drawn only
    /// under the window, wherever it moves there. A crate that leaves the view where the world shows, or a change to the ground,
    /// needs a new picture.
    /// </summary>
    [Fact]
    public void AWindowThatGrowsOverTheWorldKeepsThePicture()
    {
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.Equal([false, true], [Check(), Check()]);

        _window.LocalScale = Vector3.One;
        Assert.Equal([true, true], [Check(), Check()]);

        // The picture kept is still the one with the crate drawn.
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.True(Check());

        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(0, 1, -500) };
        Assert.False(Check());

        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(0, 1, 0) };
        Check();
        _window.LocalScale = Vector3.One;
        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(1, 1, 0) };
        Assert.True(Check());
        _frame.Items[0] = _frame.Items[0] with { Tint = new(1, 0, 0, 1) };
        Assert.False(Check());
    }

    /// <summary>
    /// A popup that opens over the crate right after the world changed, as one does over a window, has the picture kept without
    /// the crate: once the popup has gone, the crate shows again only in a picture drawn anew.
    /// </summary>
    [Fact]
    public void WhatAPopupHidWhenThePictureWasKeptIsDrawnAgainOnceItGoes()
    {
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.False(Check());

        _window.LocalScale = Vector3.One;
        Assert.True(Check());

        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.Equal([false, true], [Check(), Check()]);
    }

    /// <summary>A shadow that moves under the window leaves the picture as it was; one that moves where the ground shows does not.</summary>
    [Fact]
    public void OnlyAShadowThatMovesWhereTheWorldShowsChangesThePicture()
    {
        Bounds under = new(Vector3.Transform(new Vector3(0, 0, 0), MapFromAbove), new(0.04f, 0.04f, 0.1f)),
            beside = new(Vector3.Transform(new Vector3(-18, 0, 0), MapFromAbove), new(0.04f, 0.04f, 0.1f)),
            offTheMap = new(new(1.5f, 0, 0), new(0.04f, 0.04f, 0.1f));
        Check();

        Assert.Equal([true, false, true], [Check(under), Check(beside), Check(offTheMap)]);
    }

    private SKRectI Place(int item) => WorldFrame.OnScreen(_frame.Items[item].Bounds, _frame.ViewProjection, 1280, 720)!.Value;

    /// <summary>
    /// A boat that moves where the world shows differs from the picture only round where it was and where it is; a view that
    /// moves differs everywhere.
    /// </summary>
    [Fact]
    public void AnItemThatMovesDiffersOnlyRoundWhereItWasAndIs()
    {
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Check();
        var was = Place(1);
        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(2, 1, 0) };

        Assert.False(Check());
        var differs = Assert.NotNull(_same.Differs);
        Assert.True(differs.Contains(was) && differs.Contains(Place(1)), $"{differs} holds {was} and {Place(1)}");
        Assert.True(differs.Width * differs.Height < 1280 * 720 / 20, $"{differs} is small");

        Assert.True(Check());
        Assert.Equal(SKRectI.Empty, _same.Differs);

        _frame.Pose = CameraPose.Orbit(Vector3.Zero, 41, pitch: 50);
        Assert.False(Check());
        Assert.Null(_same.Differs);
    }

    /// <summary>
    /// A crate that moved under the window while a boat beside it moved too is still in the picture where it was: once the window
    /// shrinks, that place differs as well as its new one.
    /// </summary>
    [Fact]
    public void WhatMovedUnderTheWindowDiffersWhereThePictureStillShowsIt()
    {
        _frame.Items.Add(new(Cube, Matrix4x4.CreateTranslation(13, 1, -3), Vector4.One));
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Check();
        var was = Place(1);

        _window.LocalScale = Vector3.One;
        _frame.Items[1] = _frame.Items[1] with { Transform = Matrix4x4.CreateTranslation(3, 1, -3) };
        _frame.Items[2] = _frame.Items[2] with { Transform = Matrix4x4.CreateTranslation(13, 1, -2) };
        Assert.False(Check());
        Assert.False(Assert.NotNull(_same.Differs).IntersectsWith(was), $"{_same.Differs} beside {was}");

        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.False(Check());
        var differs = Assert.NotNull(_same.Differs);
        Assert.True(differs.Contains(was) && differs.Contains(Place(1)), $"{differs} holds {was} and {Place(1)}");
    }

    /// <summary>A shadow that moves differs round what it falls on, under the window or not.</summary>
    [Fact]
    public void AMovedShadowDiffersRoundWhatItFallsOn()
    {
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Bounds beside = new(Vector3.Transform(new Vector3(-12, 0, 0), MapFromAbove), new(0.04f, 0.04f, 0.1f));
        Check();

        Assert.False(Check(beside));
        var differs = Assert.NotNull(_same.Differs);
        var ground = WorldFrame.OnScreen(new Bounds(new(-12, 0, 0), new(1, 1, 1)), _frame.ViewProjection, 1280, 720)!.Value;
        Assert.True(differs.IntersectsWith(ground) && !differs.Contains(Place(1)), $"{differs} holds {ground}, not the crate");
    }

    /// <summary>
    /// A crate kept under the window stays in the picture only while nothing draws over it: a part drawn anew across it, a shadow
    /// that moved onto it, or the whole picture drawn anew leave it out, so the frame that the window shrinks off it differs there.
    /// </summary>
    [Theory]
    [InlineData("part")]
    [InlineData("shadow")]
    [InlineData("whole")]
    public void ACrateKeptUnderTheWindowDiffersOnceItWasDrawnOver(string over)
    {
        // A boat on the lake, beside the window.
        _frame.Items.Add(new(Cube, Matrix4x4.CreateTranslation(14, 1, 0), Vector4.One));
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Check();
        Check();
        var crate = Place(1);
        _window.LocalScale = Vector3.One;
        Assert.True(Check());

        // The boat crosses, its place drawn anew from one side of the crate to the other, or a step beside it.
        var to = over == "part" ? new Vector3(-14, 1, 0) : new Vector3(15, 1, 0);
        _frame.Items[2] = new(Cube, Matrix4x4.CreateTranslation(to), Vector4.One);
        Bounds onTheCrate = new(Vector3.Transform(Vector3.Zero, MapFromAbove), new(0.04f, 0.04f, 0.1f));
        Assert.False(over == "shadow" ? Check(onTheCrate) : Check());
        var differs = Assert.NotNull(_same.Differs);
        if (over != "shadow")
            Assert.True(over == "part" == differs.IntersectsWith(crate), $"{differs} beside {crate}");
        if (over == "whole")
            _same.DrawnWhole(_frame, _drawn);

        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.False(Check());
        Assert.True(Assert.NotNull(_same.Differs).Contains(crate), $"{_same.Differs} holds {crate}");
    }

    /// <summary>
    /// A crate that changes where the world shows, in size, shape, colour or light as well as in place, differs round all it covered
    /// and covers; a change to the sun or the view differs everywhere.
    /// </summary>
    [Theory]
    [InlineData("grows")]
    [InlineData("shrinks")]
    [InlineData("another shape")]
    [InlineData("tint")]
    [InlineData("light from above")]
    [InlineData("lamp moves")]
    [InlineData("lamp goes")]
    [InlineData("sun")]
    public void ACrateThatChangesDiffersRoundAllItCoveredAndCovers(string change)
    {
        _frame.Items[1] = _frame.Items[1] with { LampPositions = [new(0, 2, 0, 1)], LampRadii = [3] };
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Check();
        Check();
        var was = Place(1);
        var crate = _frame.Items[1];
        _frame.Items[1] = change switch
        {
            "grows" => crate with { Transform = Matrix4x4.CreateScale(3) * crate.Transform },
            "shrinks" => crate with { Transform = Matrix4x4.CreateScale(0.3f) * crate.Transform },
            "another shape" => new DrawItem(Tall, crate.Transform, crate.Tint)
            {
                LampPositions = crate.LampPositions,
                LampRadii = crate.LampRadii,
            },
            "tint" => crate with { Tint = new(1, 0, 0, 1) },
            "light from above" => crate with { VerticalLight = 0.5f },
            "lamp moves" => crate with { LampPositions = [new(0, 2, 1, 1)] },
            "lamp goes" => crate with { LampPositions = [], LampRadii = [] },
            _ => crate,
        };
        if (change == "sun")
            _frame.SunDirection = Vector3.Normalize(new(1, -1, 0));

        Assert.False(Check());
        if (change == "sun")
        {
            Assert.Null(_same.Differs);
            return;
        }
        var differs = Assert.NotNull(_same.Differs);
        Assert.True(differs.Contains(was) && differs.Contains(Place(1)), $"{differs} holds {was} and {Place(1)}");
        Assert.True(Check());
    }

    /// <summary>
    /// A shadow that moved under the window, where the picture was not drawn anew, is still the old one there: once the window
    /// shrinks off that ground, it differs there, with or without a crate standing in it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShadowThatMovedUnderTheWindowDiffersOnceTheWindowShrinksOffIt(bool crate)
    {
        if (!crate)
            _frame.Items.RemoveAt(1);
        Bounds patch = new(Vector3.Transform(Vector3.Zero, MapFromAbove), new(0.1f, 0.1f, 0.1f));
        var ground = WorldFrame.OnScreen(new Bounds(Vector3.Zero, new(4.5f, 1, 4.5f)), _frame.ViewProjection, 1280, 720)!.Value;
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Check();
        Check();
        _window.LocalScale = Vector3.One;
        Assert.True(Check());

        Assert.True(Check(patch));
        _window.LocalScale = new(0.2f, 0.2f, 1);
        Assert.False(Check());
        var differs = Assert.NotNull(_same.Differs);
        Assert.True(differs.Contains(ground), $"{differs} holds {ground}");
        if (crate)
            Assert.True(differs.Contains(Place(1)), $"{differs} holds {Place(1)}");
        Assert.True(Check());
    }
}
